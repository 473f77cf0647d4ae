using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;

public partial class LevelPanel
{
    /// <summary>A second find within this many seconds of real time continues the combo.</summary>
    public const float COMBO_SECONDS = 8f;

    /// <summary>Combo counts with a number picture of their own.</summary>
    public const int MAX_COMBO_SHOWN = 9;

    /// <summary>The combo label's largest scale, as it pops in.</summary>
    public const float COMBO_PEAK_SCALE = 1.15f;

    /// <summary>The find sound is this and the combo count it reaches, "right_1" to "right_9": a rising ladder.</summary>
    public const string RIGHT_SOUND = "right_";

    private int m_curLiveCount;
    private int m_combo;
    private float m_comboTime;
    private bool m_isSkip;

    public int curLiveCount => m_curLiveCount;

    public int combo => m_combo;

    public bool isSkip => m_isSkip;

    /// <summary>All the level's differences are found.</summary>
    public bool IsFinished() => m_findedDiffCount == m_diffCount;

    /// <summary>
    /// Slot <paramref name="index"/> was tapped (or revealed by a hint ring or a skip) at the world position
    /// <paramref name="position"/>. Ignored once the level is won, and while the tutorial's zoom guide asks for a drag.
    /// </summary>
    public void OnClickDiff(int index, Vector3 position)
    {
        if (IsFinished() || m_guideZoom.ActiveSelf)
        {
            return;
        }
        Game.PlaySound(RIGHT_SOUND + Math.Min(ComboOfNextFind(index), MAX_COMBO_SHOWN));
        StopHintPulse();
        FindDiffCorrect(index, position);
        if (m_isSkip)
        {
            HideHintMasks();
            m_guideZoom.SetActive(false);
            m_guideZoomUp.SetActive(false);
        }
        else if (IsTutorialLevel())
        {
            TutorialContinue();
        }
    }

    /// <summary>A tap on a picture outside every difference: a wrong tap.</summary>
    public void OnClickBlankSpace(SceneObject go, EventData data)
    {
        if (IsFinished() || data is not PointerEventData pointer)
        {
            return;
        }
        Game.PlaySound("wrong");
        FindDiffWrong(pointer.Position);
    }

    /// <summary>Marks slot <paramref name="index"/> found on both boards and sends its star to the next flag.</summary>
    public void FindDiffCorrect(int index, Vector3 position)
    {
        Vibrate();
        var slot = m_allDiffInfo[index];
        if (slot.m_find)
        {
            return;
        }
        slot.ShowFound();
        var flagIndex = m_findedDiffCount;
        m_findedDiffCount++;
        var from = EffectSpace.FromCanvas(new Vector2(position.X, position.Y));
        var flag = m_allFlagInfo[flagIndex].obj.Rect.WorldPosition;
        var to = EffectSpace.FromCanvas(new Vector2(flag.X, flag.Y));
        var last = IsFinished();
        if (last)
        {
            // The win is stored whole at once; the effects and screens that follow only show it.
            Data.RecordWin(goldReward);
        }
        if (m_showFinalDiffEffect && last)
        {
            StartRoutine(FindFinalDiffEffect(from, to, flagIndex, StartLevelEnd));
        }
        else
        {
            StartRoutine(FindDiffEffect(from, to, flagIndex));
            if (last)
            {
                StartLevelEnd();
            }
        }
        m_hintHand.SetActive(false);
        m_hintHandPassTime = 0;
        CountCombo(from);
    }

    /// <summary>The effect of a wrong tap at a screen point; it costs a life while any is left.</summary>
    public void FindDiffWrong(Vector2 screenPos)
    {
        Vibrate();
        if (m_canvas is not null && Rect.TryScreenToLocal(screenPos, m_canvas, out var local))
        {
            var effect = m_wrongEffectPool.Get();
            effect.Rect.WorldPosition = new Vector3(Rect.LocalToWorld(local), 0f);
        }
        if (m_curLiveCount <= 0)
        {
            return;
        }
        m_curLiveCount--;
        m_allLiveInfo[m_curLiveCount].Lost();
        if (m_curLiveCount == 0)
        {
            Game.PlaySound("fail");
            Game.OpenFailedTimePanel(percent);
            StatisticsController.Instance.LogEvent("game_finish", new Dictionary<string, object>
            {
                ["stage"] = m_logLevel,
                ["time"] = SecondsPlayed(),
                ["result"] = "fail",
            });
            m_failedCount++;
        }
        m_hintHand.SetActive(true);
        m_combo = 0;
    }

    /// <summary>One short pulse of the haptics, unless the player turned vibration off.</summary>
    public void Vibrate()
    {
        if (!Data.GetSettingsData().vibrateMute)
        {
            Haptics.Pulse();
        }
    }

    public void OnClickPause()
    {
        if (IsFinished())
        {
            return;
        }
        Game.PlaySound("tap");
        Game.OpenPausePanel(percent);
    }

    public void OnClickGold()
    {
        if (IsFinished())
        {
            return;
        }
        Game.PlaySound("tap");
        Game.OpenGoldPanel();
    }

    // A find within 8 s of the last counted one continues the chain; the label shows from the second find on.
    // The combo a find of slot index reaches; a difference found already counts nothing and keeps the current rung.
    private int ComboOfNextFind(int index)
    {
        if (index >= 0 && index < m_allDiffInfo.Count && m_allDiffInfo[index].m_find)
        {
            return Math.Max(1, m_combo);
        }
        return ComboContinues((float)Time.RealtimeSinceStartup) ? m_combo + 1 : 1;
    }

    private bool ComboContinues(float now) => m_combo != 0 && now - m_comboTime < COMBO_SECONDS;

    private void CountCombo(Vector2 at)
    {
        var now = (float)Time.RealtimeSinceStartup;
        if (ComboContinues(now))
        {
            m_combo++;
            m_comboTime = now;
            if (m_combo <= MAX_COMBO_SHOWN)
            {
                ShowCombo(at);
            }
        }
        else
        {
            m_combo = 1;
            m_comboTime = now;
        }
    }

    private void ShowCombo(Vector2 at)
    {
        if (m_comboNumImg.GetComponent<Sprites>() is { } numbers && m_combo < numbers.sprites.Count)
        {
            m_comboNumImg.Sprite = numbers.sprites[m_combo];
        }
        var y = at.Y > 2.7f ? at.Y - 0.8f : at.Y + 0.8f;
        var world = EffectSpace.ToCanvas(new Vector2(Math.Clamp(at.X, -ComboLimitX(), ComboLimitX()), y));
        m_comboObj.Rect.WorldPosition = new Vector3(world, 0f);
        m_comboObj.GetComponent<AnimationController>()?.Play(COMBO_STATE);
    }

    // How far from the centre the label may stand and still be whole in the window at the top of its pop, on the
    // left as on the right (a find at the left edge once cut "COMBO" to "OMBO"); a wide window lends it its sides.
    private float ComboLimitX()
    {
        var halfWidth = m_comboObj.Rect.SizeDelta.X * COMBO_PEAK_SCALE / 2f;
        var halfWindow = m_canvas is { } canvas ? canvas.VisibleRect.Width / 2f : EffectSpace.Origin.X;
        return MathF.Max(0f, halfWindow - halfWidth) / EffectSpace.UNIT;
    }

    private float SecondsPlayed() => (float)Time.TimeSinceLevelLoad - m_levelStartTime;

    private bool IsTutorialLevel() => m_levelType == LevelType.MAIN && Data.curMainLevelIndex == 1;
}
