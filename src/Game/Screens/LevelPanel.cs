/*
 * Holds one level's data from its start until it is won. An UpdateLevel overload stores the level
 * and starts a routine that fills in title and gold a frame later, then reports back through the
 * callback. Win and SkipLevel share one path: the gold effect runs, its callback pays the reward,
 * and Complete opens the closing panels and advances the data center. Losing and pausing only open
 * panels through the game controller.
 */
using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.UI;
using Korrin.Core;
using TemplateData;

/// <summary>
/// The level board. A placeholder until the board is built: it names the level and lets the player win it (through
/// the same reward and completion steps as the board), lose it, or pause it, so that the flow around levels runs.
/// </summary>
public partial class LevelPanel : PanelBase
{
    // Half of the differences, as the pause and failure panels show it.
    private const int PLACEHOLDER_PERCENT = 50;

    public Label? m_title;
    public Label? m_goldCountText;

    /// <summary>
    /// At most one of these two is set, since each UpdateLevel overload clears the other; Complete
    /// takes a non-null special level as the sign of a bonus win.
    /// </summary>
    private MainLevelData? m_mainLevelData;
    private SpecialLevelData? m_specialLevelData;

    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/WinBtn", OnClickWin);
        WireButton("Root/LoseBtn", OnClickLose);
        WireButton("Root/PauseBtn", OnClickPause);
    }

    public override void Show(bool show)
    {
        // Tested before base.Show, so a call on an already active panel leaves the playlist alone.
        if (!Owner.ActiveInHierarchy)
        {
            GameController.Instance.ChangePlaylist(GameController.GAME_PLAYLIST);
        }
        base.Show(show);
    }

    public void UpdateLevel(MainLevelData mLevelData, Action callback)
    {
        m_mainLevelData = mLevelData;
        m_specialLevelData = null;
        CoreMain.Instance.StartRoutine(LoadAndInitLevel(callback));
    }

    public void UpdateLevel(SpecialLevelData sLevelData, Action callback)
    {
        m_specialLevelData = sLevelData;
        m_mainLevelData = null;
        CoreMain.Instance.StartRoutine(LoadAndInitLevel(callback));
    }

    public void RefreshGold()
    {
        if (m_goldCountText is not null)
        {
            m_goldCountText.Text = DataCenter.Instance.gold.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void LevelRetry()
    {
    }

    public void LevelContinue(bool fromGold)
    {
    }

    /// <summary>
    /// Skipping pays the level's full reward, exactly as a win does.
    /// </summary>
    public void SkipLevel() => Win();

    private IEnumerator<Wait> LoadAndInitLevel(Action callback)
    {
        yield return Wait.NextFrame;
        if (m_title is not null)
        {
            // The name comes from the data center's current level, not from the data given to
            // UpdateLevel.
            m_title.Text = DataCenter.Instance.GetCurLevelName();
        }
        RefreshGold();
        callback();
    }

    private void OnClickWin()
    {
        PlayTap();
        Win();
    }

    private void OnClickLose()
    {
        PlayTap();
        GameController.Instance.OpenFailedTimePanel(PLACEHOLDER_PERCENT);
    }

    private void OnClickPause()
    {
        PlayTap();
        GameController.Instance.OpenPausePanel(PLACEHOLDER_PERCENT);
    }

    private void Win()
    {
        // The special level's reward comes first, then the main one's; with neither set, or a
        // negative value such as -5, it is 0.
        var reward = Math.Max(0, m_specialLevelData?.goldReward ?? m_mainLevelData?.goldReward ?? 0);
        GameController.Instance.GoldCollect(reward, 0, () =>
        {
            DataCenter.Instance.GoldChange(reward);
            // Must follow GoldChange, as the label reads the stored total.
            RefreshGold();
            GameController.Instance.LogEventGetCoin(reward, "level");
            Complete();
        });
    }

    private void Complete()
    {
        var data = DataCenter.Instance;
        var controller = GameController.Instance;
        if (m_specialLevelData is not null)
        {
            data.GainCollection();
            data.NewPictureDate(DateTime.Now.ToString("d", CultureInfo.CurrentCulture));
            controller.OpenBonusPanel();
            // Runs after the panel call, as PassMainLevel does below, so the panels open before
            // the level advances.
            data.AddLevel();
        }
        else
        {
            controller.OpenEvaluatePanel();
            controller.OpenVictoryPanel();
            data.PassMainLevel();
        }
    }
}
