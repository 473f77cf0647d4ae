using RealTimeData;

public partial class DataCenter
{
    private LevelWin? m_win;

    /// <summary>Whether a win was recorded whose screens have not yet handed out all of it in memory.</summary>
    public bool winInFlight => m_win is not null;

    /// <summary>
    /// The level being played is won: its gold, the level advance and, for a main level, the treasure-box star and
    /// the journey step (for a special level, the picture's collection date) are written in one batch of the store
    /// now, so that ending the game at any moment later can neither replay a paid level nor lose a step. In memory
    /// the records stay as they were: the screens hand out each part in their own order (<see cref="CollectWinGold"/>,
    /// <see cref="NextLevel"/>, <see cref="StarChange"/>, <see cref="AddJourney"/>), and meanwhile every save writes
    /// the records with the parts still owed.
    /// </summary>
    public void RecordWin(int gold)
    {
        // The screens of an earlier win were cut short: what they still owed is handed out first.
        SettleWin();
        var main = !m_levelData.isSpecialLevel;
        var stage = main ? GetCurJourneyData() : null;
        m_win = new LevelWin(gold, Advanced(m_levelData), main, stage is not null);
        using (Store.BeginBatch())
        {
            SaveLevelData();
            SaveResourcesData();
            SaveJourneyData();
            if (stage is not null)
            {
                Store.SetString(Const.JOURNEY_DATE_SAVE_KEY + stage.id, ShortDate(Now));
            }
            if (!main)
            {
                NewPictureDate(ShortDate(Now));
            }
        }
    }

    /// <summary>The gold of the recorded win arrives in the counter; returns how much (0 when none was owed).</summary>
    public int CollectWinGold()
    {
        if (m_win is not { gold: > 0 } win)
        {
            return 0;
        }
        var gold = win.gold;
        win.gold = 0;
        GoldChange(gold);
        ForgetSettledWin();
        return gold;
    }

    /// <summary>Hands out in memory whatever the recorded win still owes; the store has it already.</summary>
    public void SettleWin()
    {
        if (m_win is not { } win)
        {
            return;
        }
        CollectWinGold();
        if (win.level is not null)
        {
            NextLevel();
        }
        if (win.star)
        {
            StarChange(1);
        }
        if (win.journey)
        {
            AddJourney();
        }
        m_win = null;
    }

    // The level record as NextLevel leaves it.
    private LevelData Advanced(LevelData level)
    {
        var next = new LevelData
        {
            curMainLevelIndex = level.curMainLevelIndex,
            curSpecialLevelIndex = level.curSpecialLevelIndex,
            isSpecialLevel = level.isSpecialLevel,
        };
        if (next.isSpecialLevel)
        {
            next.curSpecialLevelIndex = Saturating.Add(next.curSpecialLevelIndex, 1);
        }
        else
        {
            next.curMainLevelIndex = Saturating.Add(next.curMainLevelIndex, 1);
        }
        next.isSpecialLevel = IsSpecialDue(next.curSpecialLevelIndex, next.curMainLevelIndex);
        return next;
    }

    // What the level record is stored as: the advance of a win in flight is stored from the moment of the win.
    private LevelData StoredLevelData() => m_win?.level ?? m_levelData;

    private ResourcesData StoredResourcesData()
    {
        if (m_win is not { } win || (win.gold == 0 && !win.star))
        {
            return m_resourcesData;
        }
        var stored = SerializeAble<ResourcesData>.Deserialize(m_resourcesData.Serialize());
        stored.gold = Saturating.Add(stored.gold, win.gold);
        if (win.star)
        {
            AddStar(stored, 1);
        }
        return stored;
    }

    private RealTimeData.JourneyData StoredJourneyData()
    {
        if (m_win is not { journey: true })
        {
            return m_journeyData;
        }
        var stored = SerializeAble<RealTimeData.JourneyData>.Deserialize(m_journeyData.Serialize());
        if (GetJourneyStage(stored) is { } stage)
        {
            AdvanceJourney(stored, stage);
        }
        return stored;
    }

    private void ForgetSettledWin()
    {
        if (m_win is { gold: 0, level: null, star: false, journey: false })
        {
            m_win = null;
        }
    }

    /// <summary>What a recorded win still owes the records in memory.</summary>
    private sealed class LevelWin(int gold, LevelData level, bool star, bool journey)
    {
        public int gold = gold;
        public LevelData? level = level;
        public bool star = star;
        public bool journey = journey;
    }
}
