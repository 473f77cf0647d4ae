using System.Globalization;
using DoubleTake.Engine.Routines;

public partial class LevelPanel
{
    public const float WIN_EFFECT_DELAY = 0.5f;
    public const float MARKER_WAVE_SECONDS = 0.1f;
    public const float REWARD_DELAY = 0.8f;
    public const float COMPLETE_SECONDS = 1.75f;
    public const float SKIP_STEP_SECONDS = 0.05f;

    private readonly List<DiffInfo> m_diffSort = [];
    private List<bool> m_taskList = [];

    /// <summary>Gold the level pays: its record's reward, where −1 means one gold a difference; 0 for any other series.</summary>
    public int goldReward => m_levelType switch
    {
        LevelType.MAIN => GoldOf(m_mainLevelData?.goldReward ?? 0),
        LevelType.SPECIAL => GoldOf(m_specialLevelData?.goldReward ?? 0),
        _ => 0,
    };

    /// <summary>Lives run out: full lives again; found differences, flags, combo and timers stay.</summary>
    public void LevelContinue(bool fromGold) => ResetLives();

    /// <summary>The same level again from its loaded data; failure and hint counts are kept and no start is reported.</summary>
    public void LevelRetry() => UpdateLevel();

    /// <summary>Reveals every difference still hidden, one after another, and ends the level as won.</summary>
    public void SkipLevel() => StartRoutine(CompleteAllDiff());

    /// <summary>The skip itself: each hidden difference is found in turn, with its sound, star, flag and combo.</summary>
    public IEnumerator<Wait> CompleteAllDiff()
    {
        m_isSkip = true;
        try
        {
            foreach (var slot in m_allDiffInfo)
            {
                if (slot.m_find)
                {
                    yield return Wait.NextFrame;
                    continue;
                }
                OnClickDiff(slot.m_index, slot.m_point1.obj.Rect.WorldPosition);
                yield return Wait.Seconds(SKIP_STEP_SECONDS);
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            // Also when the routine is stopped half way: a skip flag left up would turn the next level's finds into a skip.
            m_isSkip = false;
        }
    }

    /// <summary>The winning sequence: the boards glide home, the win effect, a wave over the markers and flags, the frame effects.</summary>
    public IEnumerator<Wait> LevelFinished()
    {
        if (m_levelType == LevelType.MAIN && m_mainLevelData is { } main)
        {
            StatisticsController.Instance.SetUserProperty("max_level", main.index.ToString(CultureInfo.InvariantCulture));
        }
        StatisticsController.Instance.LogEvent("game_finish", new Dictionary<string, object>
        {
            ["stage"] = m_logLevel,
            ["time"] = SecondsPlayed(),
            ["result"] = "success",
            ["failed"] = m_failedCount,
            ["hint"] = m_useHintCount,
        });
        m_boardCtrl.Reset(0.1f);
        yield return Wait.Seconds(WIN_EFFECT_DELAY);

        m_winEffect.SetActive(true);
        Game.PlaySound("success");
        m_diffSort.Clear();
        m_diffSort.AddRange(m_allDiffInfo.Take(m_diffCount));
        m_diffSort.Sort((a, b) => a.m_point1.obj.Rect.WorldPosition.X.CompareTo(b.m_point1.obj.Rect.WorldPosition.X));
        for (var i = 0; i < m_diffSort.Count; i++)
        {
            m_diffSort[i].m_point1.PlayMarker(LEVEL_FINISHED_STATE);
            m_diffSort[i].m_point2.PlayMarker(LEVEL_FINISHED_STATE);
            m_allFlagInfo[i].PlayFinished();
            yield return Wait.Seconds(MARKER_WAVE_SECONDS);
        }
        foreach (var effect in m_frameEffectForComplete)
        {
            effect.SetActive(true);
        }
    }

    /// <summary>The reward: the gold flies to the counter, and only when it has arrived does the counter show it (it was stored at the win).</summary>
    public IEnumerator<Wait> GoldReward()
    {
        yield return Wait.Seconds(REWARD_DELAY);
        var gold = goldReward;
        Game.GoldCollect(gold, 0, () =>
        {
            Data.CollectWinGold();
            RefreshGold();
            StartRoutine(ShowComplete());
            Game.LogEventGetCoin(gold, "level");
        });
    }

    /// <summary>The banner, then the hand-over to the bonus panel (special level) or the victory panel (main level).</summary>
    public IEnumerator<Wait> ShowComplete()
    {
        m_complete.SetActive(true);
        Game.PlaySound("complete");
        yield return Wait.Seconds(COMPLETE_SECONDS);
        m_complete.SetActive(false);

        if (m_levelType == LevelType.SPECIAL)
        {
            Data.GainCollection();
            Data.NewPictureDate(DataCenter.ShortDate(Platform.clock.GetLocalNow().DateTime));
            Game.OpenBonusPanel();
            Data.AddLevel();
        }
        else
        {
            Game.OpenEvaluatePanel();
            Game.OpenVictoryPanel();
            Data.PassMainLevel();
        }
        AnnounceCompletedTask();
    }

    // The last find: the winning sequence and the reward side by side, and the differences count for the day's tasks.
    private void StartLevelEnd()
    {
        StartRoutine(LevelFinished());
        StartRoutine(GoldReward());
        Data.SolveDiff(m_diffCount);
    }

    private int GoldOf(int reward) => reward == -1 ? m_diffCount : reward;

    // The first task that this level made claimable, in list order.
    private void AnnounceCompletedTask()
    {
        var now = GetNowTaskData();
        var tasks = Data.dailyTaskListData.TaskStateList;
        for (var i = 0; i < now.Count && i < tasks.Count; i++)
        {
            var before = i < m_taskList.Count && m_taskList[i];
            if (now[i] && !before)
            {
                Game.VictoryShowTaskOver(tasks[i].Id);
                return;
            }
        }
    }

    /// <summary>
    /// For every daily task in list order: could its reward be claimed now? Its target is reached, it is not claimed
    /// yet, and it is listed (a follow-up shows only once its parent task is claimed).
    /// </summary>
    private static List<bool> GetNowTaskData()
    {
        var tasks = Data.dailyTaskListData.TaskStateList;
        return [.. tasks.Select(t => !t.taskOver && TaskCounter(t.Type) >= t.needCount
            && (t.parent == 0 || tasks.Any(p => p.Id == t.parent && p.taskOver)))];
    }

    private static int TaskCounter(int type) => type switch
    {
        1 => Data.login,
        2 => Data.watchAd,
        3 => Data.passMainLevel,
        4 => Data.useItem,
        5 => Data.solveDiff,
        6 => Data.completeAllDailyTasks,
        7 => Data.passLevel,
        8 => Data.gainCollection,
        _ => 0,
    };
}
