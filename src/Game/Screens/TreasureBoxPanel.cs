using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Quarnet;

/// <summary>
/// A full treasure box: it opens, shows its gold and hints, and pays them, doubled for a video, through the collect
/// effect; then home when the same win completed a journey stage, else straight into the next level.
/// </summary>
public class TreasureBoxPanel : PanelBase
{
    public const string AD_SCENE = "box";
    public const string SHOW_SOUND = "treasure_box_show";
    public const string OPEN_SOUND = "treasure_box_open";

    private const string SILENT_QUERY = "mute";
    private const float PLAIN_CLAIM_DELAY = 1.5f;

    public SceneObject? m_root;
    public SceneObject? m_getBtn;
    public SceneObject? m_adsGetBtn;
    private System.Numerics.Vector2? m_getHome;
    public SceneObject? m_goldItem;
    public SceneObject? m_hintItem;

    private int m_gold;
    private int m_hint;
    private bool m_showJourney;
    private RoutineHandle? m_delay;

    public int gold => m_gold;

    public int hint => m_hint;

    public override void Initialize()
    {
        base.Initialize();
        PanelButtons.Wire(m_getBtn, OnClickGet);
        PanelButtons.Wire(m_adsGetBtn, OnClickAdsGet);
    }

    /// <summary>The box's rewards and whether its win also completed a journey stage; set before the panel opens.</summary>
    public void SetReward(int gold, int hint, bool showJourney)
    {
        m_gold = gold;
        m_hint = hint;
        m_showJourney = showJourney;
        ShowSlot(m_goldItem, gold);
        ShowSlot(m_hintItem, hint);
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            m_delay?.Stop();
            m_delay = null;
            return;
        }
        m_root?.SetActive(true);
        m_getBtn?.SetActive(false);
        var doubled = QuarnetADManager.Instance.IsRewardReady(AD_SCENE, GAME_TYPE);
        m_adsGetBtn?.SetActive(doubled);
        m_getHome ??= m_getBtn?.Rect.AnchoredPosition;
        PanelButtons.PlaceClaim(m_getBtn, m_adsGetBtn, doubled, m_getHome ?? default);
        GameController.Instance.PlaySound(SHOW_SOUND);
    }

    /// <summary>Animation event: the lid flies open.</summary>
    public void OnAnimationBoxOpen() => GameController.Instance.PlaySound(OPEN_SOUND);

    /// <summary>Animation event at the end of the opening: the plain claim shows, 1.5 s after the doubled one when that is offered.</summary>
    public void OnAnimationShowGet()
    {
        if (m_adsGetBtn is not { ActiveSelf: true })
        {
            m_getBtn?.SetActive(true);
            return;
        }
        m_getBtn?.SetActive(false);
        m_delay?.Stop();
        m_delay = StartRoutine(PanelButtons.ShowLater(m_getBtn, PLAIN_CLAIM_DELAY));
    }

    public void OnClickGet()
    {
        PlayTap();
        m_root?.SetActive(false);
        GoldCollect();
    }

    /// <summary>The doubled claim: only after a video whose reward was earned.</summary>
    public void OnClickAdsGet()
    {
        var ads = QuarnetADManager.Instance;
        if (!ads.IsRewardReady(SILENT_QUERY, GAME_TYPE))
        {
            return;
        }
        ads.ShowReward(AD_SCENE, rewarded =>
        {
            if (!rewarded)
            {
                return;
            }
            m_root?.SetActive(false);
            m_gold *= 2;
            m_hint *= 2;
            GoldCollect();
            DataCenter.Instance.WatchAd();
        }, GAME_TYPE);
    }

    /// <summary>Plays the collect effect, pays the box when it ends (settling the box owed since it filled), then moves on.</summary>
    public void GoldCollect()
    {
        var (gold, hint) = (m_gold, m_hint);
        var controller = GameController.Instance;
        controller.GoldCollect(gold, hint, () =>
        {
            var data = DataCenter.Instance;
            data.PayReward(data.FindOwedReward(DataCenter.OWED_BOX)?.ticket ?? 0, gold, hint);
            controller.PanelRefreshGold();
            Show(false);
            if (gold != 0)
            {
                controller.LogEventGetCoin(gold, "box");
            }
            if (hint != 0)
            {
                controller.LogEventGetHint(hint, "box");
            }
            if (m_showJourney)
            {
                // The main panel presents the completed journey stage.
                controller.CloseVictoryPanel();
                controller.OpenMainPanel();
            }
            else
            {
                controller.EnterLevel(controller.CloseVictoryPanel);
            }
        });
    }

    private static void ShowSlot(SceneObject? slot, int amount)
    {
        if (slot is null)
        {
            return;
        }
        if (slot.Find("Count")?.GetComponent<Label>() is { } count)
        {
            count.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
        slot.SetActive(amount != 0);
    }
}
