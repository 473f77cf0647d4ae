using System.Globalization;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using Korrin.Core;

/// <summary>
/// The home screen between levels: the next level's play button, the player's gold, the journey block (the stage
/// being travelled, its picture and progress) and the buttons to the meta-game screens. Hiding it is how the game
/// enters the next level. A completed stage is counted up here and handed to the journey reward; after the reward,
/// the next stage's picture is revealed over it. The controls under "Node" stay hidden in between, so that the
/// player cannot leave halfway.
/// </summary>
public class MainPanel : PanelBase
{
    public const float JOURNEY_COUNT_SECONDS = 1f;
    public const float JOURNEY_REWARD_DELAY = 2f;
    public const float JOURNEY_REVEAL_SECONDS = 1f;
    public const float JOURNEY_NEXT_DELAY = 0.8f;
    public const string JOURNEY_COMPLETE_SOUND = "success";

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
    public SceneObject? m_journeyObj;
    public Label? m_journeyTitle;
    public Label? m_journeyProgress;
    public Slider? m_journeySlider;
    public SceneObject? m_journeyLoading;
    public Image? m_journeyPic;
    public Image? m_journeyPic2;
    public SceneObject? m_journeyEff1;
    public SceneObject? m_journeyEff2;
    public SceneObject? m_journeyEff3;

    private RoutineHandle? m_journeyPicLoad;
    private bool m_journeyPresenting;
    private string? m_journeyPicId;

    /// <summary>True while a journey picture is loading.</summary>
    public bool journeyPicLoading => m_journeyPicLoad is { IsRunning: true };

    /// <summary>True from the count-up of a completed stage until the next stage is shown.</summary>
    public bool journeyPresenting => m_journeyPresenting;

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
        UpdateJourney();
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

    /// <summary>
    /// Shows the stage being travelled with its progress, or the completed stage that waits for its reward, whose
    /// count-up then starts; with every stage done the block is hidden.
    /// </summary>
    public void UpdateJourney()
    {
        var data = DataCenter.Instance;
        var waiting = data.JourneyNeedShowGet();
        TemplateData.JourneyData? journey;
        var progress = 0;
        if (waiting)
        {
            journey = data.GetShowJourneyData();
        }
        else
        {
            m_journeyBtn?.SetActive(data.GetCurJourneyIndex() != 0);
            journey = data.GetCurJourneyData();
            progress = data.GetCurJourneyProgress();
        }
        if (journey is null)
        {
            m_journeyObj?.SetActive(false);
            return;
        }

        var total = journey.levelCount;
        m_journeyObj?.SetActive(true);
        if (m_journeyTitle is not null)
        {
            m_journeyTitle.Text = journey.journey;
        }
        SetJourneyProgress(progress, total, total > 0 ? progress / (float)total : 0f);
        ShowJourneyPicture(journey.id);
        m_journeyPic2?.Owner.SetActive(false);

        if (waiting && !m_journeyPresenting)
        {
            m_journeyPresenting = true;
            ShowControls(false);
            CoreMain.Instance.StartRoutine(ShowGetJourney(total));
        }
    }

    /// <summary>The completed stage counts up to full, its effects play, and after a pause its reward opens.</summary>
    public IEnumerator<Wait> ShowGetJourney(int count)
    {
        var value = 0f;
        var countUp = Tweens.To(() => value, v =>
        {
            value = v;
            SetJourneyProgress((int)(v * count), count, v);
        }, 1f, JOURNEY_COUNT_SECONDS);
        yield return Wait.For(countUp);
        SetJourneyProgress(count, count, 1f);
        m_journeyEff1?.SetActive(true);
        m_journeyEff2?.SetActive(true);
        GameController.Instance.PlaySound(JOURNEY_COMPLETE_SOUND);
        yield return Wait.Seconds(JOURNEY_REWARD_DELAY);
        GameController.Instance.OpenGetJourneyPanel();
    }

    /// <summary>
    /// After the journey reward: the next stage's picture is revealed over the completed one, then the block shows
    /// the next stage and the controls come back. After the last stage the block goes.
    /// </summary>
    public IEnumerator<Wait> JourneyGetContinue()
    {
        var data = DataCenter.Instance;
        // Another completed stage may still wait for its reward (an old save); it comes next.
        var next = data.JourneyNeedShowGet() ? data.GetShowJourneyData() : data.GetCurJourneyData();
        if (next is null)
        {
            m_journeyPresenting = false;
            ShowControls(true);
            m_journeyObj?.SetActive(false);
            m_journeyBtn?.SetActive(data.GetCurJourneyIndex() != 0);
            yield break;
        }

        m_journeyEff3?.SetActive(true);
        var reveal = m_journeyPic2;
        yield return Wait.Run(data.LoadJourneyPicture(next.id, texture =>
        {
            if (reveal is null)
            {
                return;
            }
            reveal.Sprite = texture is null ? null : Sprite.FromTexture(next.id, texture);
            reveal.FillAmount = 0f;
            reveal.Owner.SetActive(texture is not null);
        }));
        if (reveal is not null)
        {
            var fill = Tweens.To(() => reveal.FillAmount, v => reveal.FillAmount = v, 1f, JOURNEY_REVEAL_SECONDS).SetEase(Ease.Linear);
            yield return Wait.For(fill);
            if (reveal.Sprite is { } shown)
            {
                // The revealed picture is the one the block shows next: it needs no second load.
                PutJourneyPicture(next.id, shown);
            }
        }
        yield return Wait.Seconds(JOURNEY_NEXT_DELAY);
        m_journeyPresenting = false;
        UpdateJourney();
        if (!m_journeyPresenting)
        {
            ShowControls(true);
        }
    }

    protected override void OnAnimationPanelClose()
    {
        base.OnAnimationPanelClose();
        GameController.Instance.EnterLevel();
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

    // The picture of stage `id`: kept when it already shows, else loaded on the framework root, where a load
    // still running for an earlier call is stopped first so that one load runs at a time.
    private void ShowJourneyPicture(string id)
    {
        if (m_journeyPicId == id && m_journeyPic?.Sprite is not null && !journeyPicLoading)
        {
            m_journeyPic.Owner.SetActive(true);
            m_journeyLoading?.SetActive(false);
            return;
        }
        m_journeyPic?.Owner.SetActive(false);
        m_journeyLoading?.SetActive(true);
        m_journeyPicLoad?.Stop();
        m_journeyPicId = null;
        m_journeyPicLoad = CoreMain.Instance.StartRoutine(DataCenter.Instance.LoadJourneyPicture(id, texture =>
        {
            m_journeyLoading?.SetActive(false);
            PutJourneyPicture(id, texture is null ? null : Sprite.FromTexture(id, texture));
            m_journeyPicLoad = null;
        }));
    }

    private void PutJourneyPicture(string id, Sprite? sprite)
    {
        m_journeyPicId = sprite is null ? null : id;
        if (m_journeyPic is not null)
        {
            m_journeyPic.Sprite = sprite;
            m_journeyPic.Owner.SetActive(sprite is not null);
        }
    }

    private void SetJourneyProgress(int progress, int total, float fill)
    {
        if (m_journeyProgress is not null)
        {
            m_journeyProgress.Text = progress.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        }
        if (m_journeySlider is not null)
        {
            m_journeySlider.Value = fill;
        }
    }

    private void ShowControls(bool show) => Owner.Find(CONTROLS)?.SetActive(show);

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
