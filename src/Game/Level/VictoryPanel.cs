/*
 * Presents a win by first filling the panel with the counts from before this level, then letting
 * timed routines catch them up. Show picks one forward button and sets both bars, then starts
 * BoxAndJourneyReward (main levels) and UpdateTaskComplete. The first moves the bars one step,
 * decides whether a box or stage was completed, and only then grants the star and journey step.
 * OnClickNextStep later reads the flags that routine left behind. HaveCurLevelOverTask feeds the
 * second routine and must be called before its delay ends.
 */
using System.Globalization;
using System.Numerics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;

/// <summary>
/// The won level: its picture and name, a star for the treasure box and a step of the journey (main levels), a
/// daily task it completed, and the way on: the next level, the next reward step, the task list or home. It opens
/// before the level index moves on, so everything it reads on opening is about the level just won.
/// </summary>
public class VictoryPanel : PanelBase
{
    public const string VICTORY_SOUND = "victory";
    public const string BUTTON_ROW = "Root/Btn";

    /// <summary>Where the button row stands under the content.</summary>
    public static readonly Vector3 BUTTON_ROW_POSITION = new(0f, -622f, 0f);

    /// <summary>
    /// Seconds before the bars move. With SLIDER_SECONDS added, the rewards are settled about 1.4
    /// seconds after opening, and the control mask stays active until then.
    /// </summary>
    private const float REWARD_DELAY = 1.1f;
    private const float SLIDER_SECONDS = 0.3f;
    private const float TASK_DELAY = 0.9f;
    private const float TASK_FADE_SECONDS = 0.7f;
    private const float TASK_FILL_SECONDS = 2f;
    private const float TASK_OK_SCALE = 2f;
    private const float TASK_OK_SECONDS = 0.5f;

    public RectTransform? m_bg;
    public SceneObject? m_nextLevelMain;
    public SceneObject? m_nextLevelSpecial;
    public SceneObject? m_nextStepBtn;
    public SceneObject? m_normalNode;
    public SceneObject? m_specialNode;
    public Slider? m_boxSlider;
    public Label? m_boxSliderText;
    public Slider? m_journeySlider;
    public Label? m_journeySliderText;
    public SceneObject? m_controlMask;
    public SceneObject? m_taskComplete;

    /// <summary>
    /// Set by HaveCurLevelOverTask and cleared when the panel is hidden, so one announcement serves
    /// one win.
    /// </summary>
    private bool m_haveCurLevelOverTask;
    private int m_maxTaskValue;
    private bool m_showBox;
    private bool m_showJourney;
    /// <summary>
    /// Meaningful only while m_showBox is true; otherwise this and the hint count may still hold an
    /// earlier win's amounts.
    /// </summary>
    private int m_showBoxGold;
    private int m_showBoxHint;

    /// <summary>Set by the reward routine when this level filled the treasure box.</summary>
    public bool showBox => m_showBox;

    /// <summary>Set by the reward routine when this level finished the current journey stage.</summary>
    public bool showJourney => m_showJourney;

    public bool haveCurLevelOverTask => m_haveCurLevelOverTask;

    /// <summary>
    /// Wire adds handlers with +=, so a second run would make a single click act twice.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/HomeBtn", OnClickHome);
        Wire(m_taskComplete, OnClickTask);
        Wire(m_nextLevelMain, OnClickNextLevel);
        Wire(m_nextLevelSpecial, OnClickNextLevel);
        Wire(m_nextStepBtn, OnClickNextStep);
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            // Cleared on hiding, not on opening: a task announced just before the panel opens has
            // to survive until UpdateTaskComplete looks at it.
            m_haveCurLevelOverTask = false;
            return;
        }
        GameController.Instance.PlaySound(VICTORY_SOUND);
        // Decided afresh by this win's reward routine: a box or a stage of an earlier win must not lead this one.
        m_showBox = false;
        m_showJourney = false;
        ChooseForwardButton();
        ShowContent();
        if (Owner.Find(BUTTON_ROW) is { } row)
        {
            row.Rect.LocalPosition = BUTTON_ROW_POSITION;
        }
        var special = DataCenter.Instance.curLevelIsSpecial;
        // The mask is lifted at the end of the reward routine. A special level does not start that
        // routine, so its mask has to be off from the beginning.
        m_controlMask?.SetActive(!special);
        if (!special)
        {
            StartRoutine(BoxAndJourneyReward());
        }
        StartRoutine(UpdateTaskComplete());
    }

    /// <summary>Announces the daily task that the level just won completed.</summary>
    public void HaveCurLevelOverTask(int id)
    {
        EnsureBuilt();
        m_haveCurLevelOverTask = true;
        // An id that is not in today's list leaves the notice's name and target count unchanged.
        var task = DataCenter.Instance.dailyTaskListData.TaskStateList.FirstOrDefault(t => t.Id == id);
        if (task is null)
        {
            return;
        }
        if (m_taskComplete?.Find("name")?.GetComponent<Label>() is { } name)
        {
            name.Text = task.text;
        }
        m_maxTaskValue = task.needCount;
    }

    public bool VictoryIsShow() => Owner.ActiveSelf;

    /// <summary>
    /// True when the level just won, a main level, completes the treasure box or the journey stage: its forward
    /// button is then the next reward step. Counts are taken before this level's star and journey step.
    /// </summary>
    public static bool IsRewardStep(DataCenter data)
    {
        // Special levels run no reward routine and earn no star or step here, so they cannot
        // complete anything.
        if (data.curLevelIsSpecial)
        {
            return false;
        }
        // The +1 stands for the star about to be granted: with 4 stars and a box of 5, 4 + 1 == 5
        // makes this a reward step. BoxAndJourneyReward repeats the same comparison, and the two
        // must agree, or the next-step button would appear with no flag set for it.
        var boxFull = data.GetCurTreasureBoxData() is { } box && data.star + 1 == box.starCount;
        var journeyDone = data.GetCurJourneyData() is { } stage && data.GetCurJourneyProgress() + 1 == stage.levelCount;
        return boxFull || journeyDone;
    }

    private void ChooseForwardButton()
    {
        var data = DataCenter.Instance;
        var rewardStep = IsRewardStep(data);
        m_nextStepBtn?.SetActive(rewardStep);
        // A reward step outranks a special level, and the main button takes what is left, so
        // exactly one of the three is chosen.
        var special = !rewardStep && data.IsNextSpecialLevel();
        m_nextLevelSpecial?.SetActive(special);
        m_nextLevelMain?.SetActive(!rewardStep && !special);
        // Only the main button carries a level name and a hard mark, so the other two cases end
        // here.
        if (rewardStep || special || m_nextLevelMain is null)
        {
            return;
        }
        if (m_nextLevelMain.Find("Node/Text")?.GetComponent<Label>() is { } name)
        {
            name.Text = data.GetNextLevelName();
        }
        m_nextLevelMain.Find("Node/Hard")?.SetActive(data.IsNextHardLevel());
    }

    private void ShowContent()
    {
        var data = DataCenter.Instance;
        var special = data.curLevelIsSpecial;
        m_boxSlider?.Owner.SetActive(!special);
        m_journeySlider?.Owner.SetActive(!special);
        m_specialNode?.SetActive(special);
        m_normalNode?.SetActive(!special);
        if (special)
        {
            ShowPicture(m_specialNode?.Find("LevelPicture"));
        }
        else
        {
            ShowPicture(m_normalNode?.Find("Picture/LevelPicture"));
            if (m_normalNode?.Find("Picture/Level")?.GetComponent<Label>() is { } level)
            {
                level.Text = data.GetCurLevelName();
            }
        }

        // Shows the count before this win, for example 4/5; the reward routine then moves it to
        // 5/5.
        if (data.GetCurTreasureBoxData() is { } box)
        {
            SetProgress(m_boxSlider, m_boxSliderText, data.star, box.starCount);
        }
        if (data.GetCurJourneyData() is { } stage)
        {
            SetProgress(m_journeySlider, m_journeySliderText, data.GetCurJourneyProgress(), stage.levelCount);
        }
        else if (data.GetPrevJourneyData() is { } last)
        {
            // Every stage is done: the bar stays full.
            SetProgress(m_journeySlider, m_journeySliderText, last.levelCount, last.levelCount);
        }
    }

    private IEnumerator<Wait> BoxAndJourneyReward()
    {
        yield return Wait.Seconds(REWARD_DELAY);
        // The counts are copied once before the animation, so bars, texts and flags all describe
        // the same starting point even if the records change meanwhile.
        var data = DataCenter.Instance;
        var box = data.GetCurTreasureBoxData();
        var stage = data.GetCurJourneyData();
        var stars = data.star;
        var progress = data.GetCurJourneyProgress();
        if (box is not null)
        {
            AnimateProgress(m_boxSlider, stars, box.starCount);
        }
        if (stage is not null)
        {
            AnimateProgress(m_journeySlider, progress, stage.levelCount);
        }
        yield return Wait.Seconds(SLIDER_SECONDS);

        if (box is not null)
        {
            SetText(m_boxSliderText, stars + 1, box.starCount);
            // With stars = 4 and starCount = 5 the text reads 5/5 and the flag becomes true; with
            // stars = 2 it reads 3/5 and stays false.
            m_showBox = stars + 1 == box.starCount;
            if (m_showBox)
            {
                // Copied ahead of the grant, for OnClickNextStep to hand over when the player
                // clicks.
                m_showBoxGold = box.goldReward;
                m_showBoxHint = box.hintReward;
            }
        }
        if (stage is not null)
        {
            SetText(m_journeySliderText, progress + 1, stage.levelCount);
            m_showJourney = progress + 1 == stage.levelCount;
        }
        m_controlMask?.SetActive(false);
        // Granting must follow the comparisons above, which add the 1 themselves. The lucky draw
        // opens only when neither a box nor a stage is waiting to be presented.
        GrantStarAndJourneyStep();
        if (!m_showBox && !m_showJourney)
        {
            GameController.Instance.OpenLuckyDrawPanel();
        }
    }

    // Stored with the win already: this brings the records in memory level with the store.
    private void GrantStarAndJourneyStep()
    {
        DataCenter.Instance.StarChange(1);
        DataCenter.Instance.AddJourney();
    }

    private IEnumerator<Wait> UpdateTaskComplete()
    {
        if (m_taskComplete is null)
        {
            yield break;
        }
        var group = m_taskComplete.GetComponent<TransparencyGroup>();
        // Made transparent and inactive before the wait, so a notice left from an earlier win does
        // not show during the delay.
        if (group is not null)
        {
            group.Alpha = 0f;
        }
        m_taskComplete.SetActive(false);
        yield return Wait.Seconds(TASK_DELAY);
        // The announcement is checked once, here; one that arrives later in the same showing is
        // not displayed.
        if (!m_haveCurLevelOverTask)
        {
            yield break;
        }
        m_taskComplete.SetActive(true);
        group?.TweenAlpha(1f, TASK_FADE_SECONDS);

        var ok = m_taskComplete.Find("Ok");
        ok?.SetActive(false);
        var slider = m_taskComplete.Find("Slider")?.GetComponent<Slider>();
        var count = m_taskComplete.Find("slideText")?.GetComponent<Label>();
        // A local copy keeps the target steady through the animation if another task is announced
        // meanwhile.
        var target = m_maxTaskValue;
        SetText(count, 0, target);
        if (slider is not null)
        {
            slider.Value = 0f;
        }
        // This tween also serves as the clock for the wait below: without a slider it still runs
        // its 2 seconds, reading 0 and writing nowhere.
        var fill = Tweens.To(() => slider?.Value ?? 0f, v => slider?.Value = v, 1f, TASK_FILL_SECONDS).SetEase(Ease.Linear);
        // Counts as a float and is cut to a whole number for display: halfway to a target of 5 it
        // holds 2.5 and shows 2/5. The exact target is written after the wait, so the final text
        // does not depend on the last update.
        var counter = 0f;
        Tweens.To(() => counter, v => counter = v, target, TASK_FILL_SECONDS).SetEase(Ease.Linear)
            .OnUpdate(() => SetText(count, (int)counter, target));
        yield return Wait.For(fill);
        SetText(count, target, target);
        if (ok is not null)
        {
            ok.SetActive(true);
            // The mark appears at double size and shrinks to normal, like a stamp coming down.
            ok.Rect.LocalScale = new Vector3(TASK_OK_SCALE);
            ok.Rect.TweenScale(1f, TASK_OK_SECONDS);
        }
    }

    private void OnClickHome()
    {
        PlayTap();
        ShowInterstitialAd("game_return");
        Show(false);
        GameController.Instance.OpenMainPanel();
    }

    private void OnClickNextLevel()
    {
        PlayTap();
        ShowInterstitialAd("game_next");
        var controller = GameController.Instance;
        // Without a connection nothing further happens and the panel stays open, so the player can
        // click again.
        if (controller.CheckInternet())
        {
            // Closed only once the next level is ready, so it stays under the loading mask until then.
            controller.EnterLevel(() => Show(false));
        }
    }

    private void OnClickNextStep()
    {
        var controller = GameController.Instance;
        // The box goes first when both are due, and m_showJourney is passed along so the box panel
        // knows a stage is finished too. Until the reward routine has set a flag, a click does
        // nothing.
        if (m_showBox)
        {
            controller.OpenTreasureBoxPanel(m_showBoxGold, m_showBoxHint, m_showJourney);
        }
        else if (m_showJourney)
        {
            // The main panel presents the finished journey stage.
            Show(false);
            controller.OpenMainPanel();
        }
    }

    private void OnClickTask()
    {
        PlayTap();
        m_taskComplete?.SetActive(false);
        GameController.Instance.OpenDailyTaskPanel();
    }

    private void ShowPicture(SceneObject? target)
    {
        if (target?.GetComponent<RawImage>() is not { } picture)
        {
            return;
        }
        picture.Texture = DataCenter.Instance.curLevelPicture;
        // With no picture the image is switched off rather than drawn without a texture.
        picture.Enabled = picture.Texture is not null;
    }

    private static void Wire(SceneObject? button, Action onClick)
    {
        if (button?.GetComponent<Button>() is { } b)
        {
            b.Clicked += onClick;
        }
    }

    private static void SetProgress(Slider? slider, Label? text, int value, int total)
    {
        if (slider is not null)
        {
            // The cast avoids whole-number division: 3 of 5 gives 0.6, where 3 / 5 would give 0. A
            // total of zero shows an empty bar.
            slider.Value = total > 0 ? (float)value / total : 0f;
        }
        SetText(text, value, total);
    }

    private static void AnimateProgress(Slider? slider, int from, int total)
    {
        if (slider is null || total <= 0)
        {
            return;
        }
        // The start is written first so the tween begins from a known place: from 4 of 5 it runs
        // 0.8 to 1. A total of zero or less leaves the bar alone, avoiding a division by zero.
        slider.Value = (float)from / total;
        Tweens.To(() => slider.Value, v => slider.Value = v, (float)(from + 1) / total, SLIDER_SECONDS).SetEase(Ease.Linear);
    }

    private static void SetText(Label? label, int value, int total)
    {
        if (label is not null)
        {
            // The invariant culture keeps the number format the same whatever the device's
            // regional settings.
            label.Text = value.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        }
    }
}
