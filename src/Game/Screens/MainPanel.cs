using System.Globalization;
using System.Numerics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// The home screen between levels: the next level's play button, the player's gold, and the buttons to the
/// meta-game screens. Hiding it is how the game enters the next level. The journey block is not built yet.
/// </summary>
public class MainPanel : PanelBase
{
    public const string CONTROLS = "Node";

    public RectTransform? m_bg;
    public Label? m_normalLevelText;
    public Label? m_specialLevelText;
    public Label? m_goldCountText;
    public SceneObject? m_task;
    public SceneObject? m_gift;
    public SceneObject? m_normalLevelBtn;
    public SceneObject? m_specialLevelBtn;
    public SceneObject? m_newTaskOver;
    public SceneObject? m_journeyBtn;

    private bool m_bgSized;

    public override void Initialize()
    {
        base.Initialize();
        Wire(m_normalLevelBtn, OnClickLevel);
        Wire(m_specialLevelBtn, OnClickLevel);
        Wire(m_task, () => Tapped(GameController.Instance.OpenDailyTaskPanel));
        Wire(m_gift, () => Tapped(GameController.Instance.OpenGreatDealPanel));
        WireButton("Node/SettingsBtn", () => Tapped(GameController.Instance.OpenSettingsPanel));
        WireButton("Node/Gold", () => Tapped(GameController.Instance.OpenGoldPanel));
        WireButton("Node/BookBtn", () => Tapped(GameController.Instance.OpenCollectionPanel));
        Wire(m_journeyBtn, () => Tapped(GameController.Instance.OpenJourneyPanel));
        DataCenter.Instance.TaskViewsChanged += RefreshNewTaskOver;
    }

    /// <summary>Hiding the main panel always enters the next level; showing it refreshes the play button and the gold.</summary>
    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            GameController.Instance.EnterLevel();
            return;
        }
        RefreshLevelButton();
        RefreshGold();
        RefreshNewTaskOver();
        m_journeyBtn?.SetActive(DataCenter.Instance.GetCurJourneyIndex() != 0);
    }

    public void RefreshGold()
    {
        if (m_goldCountText is not null)
        {
            m_goldCountText.Text = DataCenter.Instance.gold.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The task badge shows while some task is complete and not yet claimed; an empty list leaves it as it is.</summary>
    public void RefreshNewTaskOver()
    {
        foreach (var task in DataCenter.Instance.dailyTaskListData.TaskStateList)
        {
            if (task.taskCanClaim && !task.taskOver)
            {
                m_newTaskOver?.SetActive(true);
                return;
            }
            m_newTaskOver?.SetActive(false);
        }
    }

    /// <summary>The sequence after the journey reward; until the journey block is built it only gives the controls back.</summary>
    public IEnumerator<Wait> JourneyGetContinue()
    {
        Owner.Find(CONTROLS)?.SetActive(true);
        yield break;
    }

    protected override void OnAnimationPanelClose()
    {
        base.OnAnimationPanelClose();
        GameController.Instance.EnterLevel();
    }

    protected override void OnEnable()
    {
        // The background keeps its 1500 × 2400 aspect at the panel's width.
        if (!m_bgSized && m_bg is not null)
        {
            var width = Rect.Size.X;
            m_bg.SizeDelta = new Vector2(width, width * 2400f / 1500f);
            m_bgSized = true;
        }
    }

    private void RefreshLevelButton()
    {
        var data = DataCenter.Instance;
        var special = data.curLevelIsSpecial;
        m_specialLevelBtn?.SetActive(special);
        m_normalLevelBtn?.SetActive(!special);
        var label = special ? m_specialLevelText : m_normalLevelText;
        if (label is not null)
        {
            label.Text = data.GetCurLevelName();
        }
        if (!special)
        {
            m_normalLevelBtn?.Find("Node/Hard")?.SetActive(data.curLevelIsHard);
        }
    }

    private void OnClickLevel()
    {
        PlayTap();
        ShowInterstitialAd("game_start");
        Show(false);
    }

    private static void Tapped(Action action)
    {
        PlayTap();
        action();
    }

    private static void Wire(SceneObject? target, Action onClick)
    {
        if (target?.GetComponent<Button>() is { } button)
        {
            button.Clicked += onClick;
        }
    }
}
