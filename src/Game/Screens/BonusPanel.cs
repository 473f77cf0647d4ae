using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core;
using Quarnet;
using TemplateData;

/// <summary>
/// The gifts of a won special level. Some levels' gifts are unlocked by a video, and then the player may give them
/// up. Either way the panel leads on to the new picture and the victory.
/// </summary>
public class BonusPanel : PanelBase
{
    public const string AD_SCENE = "bonus";
    public const string OPEN_SOUND = "treasure_box_open";

    private const string SILENT_QUERY = "mute";
    private const float LOSE_DELAY = 1.5f;

    public SceneObject? m_root;
    public SceneObject? m_claimBtn;
    public SceneObject? m_adsClaimBtn;
    public SceneObject? m_loseBtn;
    public Label? m_description;
    public SceneObject[] m_rewards = [];
    public SceneObject? m_notAdReady;

    private int m_gold;
    private int m_hint;
    private bool m_adsReady;
    private int m_ticket;
    private RoutineHandle? m_delay;

    public int gold => m_gold;

    public int hint => m_hint;

    public override void Initialize()
    {
        base.Initialize();
        PanelButtons.Wire(m_claimBtn, OnClickClaim);
        PanelButtons.Wire(m_adsClaimBtn, OnClickAdsClaim);
        PanelButtons.Wire(m_loseBtn, OnClickLose);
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
        FillGifts();
    }

    /// <summary>Animation event at the end of the opening: the plain claim shows, or the give-up 1.5 s after the video claim.</summary>
    public void OnAnimationShowGet()
    {
        if (m_adsClaimBtn is not { ActiveSelf: true })
        {
            m_claimBtn?.SetActive(true);
            return;
        }
        m_loseBtn?.SetActive(false);
        m_delay?.Stop();
        m_delay = StartRoutine(PanelButtons.ShowLater(m_loseBtn, LOSE_DELAY));
    }

    public void OnClickClaim()
    {
        PlayTap();
        m_root?.SetActive(false);
        GoldCollect();
    }

    /// <summary>The video unlocks the gifts (it does not double them); with none ready a notice says so.</summary>
    public void OnClickAdsClaim()
    {
        var ads = QuarnetADManager.Instance;
        if (!ads.IsRewardReady(SILENT_QUERY, GAME_TYPE))
        {
            m_notAdReady?.SetActive(true);
            return;
        }
        ads.ShowReward(AD_SCENE, rewarded =>
        {
            if (!rewarded)
            {
                return;
            }
            m_root?.SetActive(false);
            m_ticket = DataCenter.Instance.OweReward(DataCenter.OWED_BONUS, m_gold, m_hint);
            GoldCollect();
            DataCenter.Instance.WatchAd();
        }, GAME_TYPE);
    }

    /// <summary>Gives the gifts up: nothing is paid, and the game goes on to the new picture and the victory.</summary>
    public void OnClickLose()
    {
        Show(false);
        LeaveLevel();
    }

    /// <summary>Plays the collect effect; when it ends the gifts are paid and the game goes on.</summary>
    public void GoldCollect()
    {
        var (gold, hint, ticket) = (m_gold, m_hint, m_ticket);
        var controller = GameController.Instance;
        controller.GoldCollect(gold, hint, () =>
        {
            DataCenter.Instance.PayReward(ticket, gold, hint);
            controller.PanelRefreshGold();
            Show(false);
            LeaveLevel();
            if (gold != 0)
            {
                controller.LogEventGetCoin(gold, "bonus");
            }
            if (hint != 0)
            {
                controller.LogEventGetHint(hint, "bonus");
            }
        });
    }

    private void FillGifts()
    {
        m_gold = 0;
        m_hint = 0;
        m_ticket = 0;
        m_adsReady = QuarnetADManager.Instance.IsRewardReady(AD_SCENE, GAME_TYPE);
        var data = DataCenter.Instance;
        var tables = TemplateDataManager.Instance;
        var level = tables.GetModelValue<SpecialLevelData>(data.curSpecialLevelIndex);
        var gifts = level?.giftId ?? [];
        var needAd = level?.giftNeedAd == true;
        for (var i = 0; i < m_rewards.Length; i++)
        {
            var gift = i < gifts.Length ? tables.GetModelValue<GiftData>(gifts[i]) : null;
            m_rewards[i].SetActive(gift is not null);
            if (gift is not null)
            {
                FillSlot(m_rewards[i], gift, needAd);
            }
        }
        if (m_description is not null)
        {
            m_description.Text = data.GetLanguageText("bonus_description").Replace("{0}", gifts.Length.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        m_adsClaimBtn?.SetActive(needAd);
        m_loseBtn?.SetActive(needAd);
        m_claimBtn?.SetActive(!needAd);
        m_root?.SetActive(true);
        m_notAdReady?.SetActive(false);
        GameController.Instance.PlaySound(OPEN_SOUND);
        if (!needAd)
        {
            // Gifts that need no video are the player's from now on: owed until the effect has paid them.
            m_ticket = data.OweReward(DataCenter.OWED_BONUS, m_gold, m_hint);
        }
    }

    // Gold, or a hint; a hint that would pay nothing, behind a video that is not ready, is worth a hint's price in gold.
    private void FillSlot(SceneObject slot, GiftData gift, bool needAd)
    {
        bool showsGold;
        var shown = gift.count;
        if (gift.type == GiftType.GOLD)
        {
            m_gold += gift.count;
            showsGold = true;
        }
        else if (!m_adsReady && needAd && gift.count <= 0)
        {
            // The slot shows the gold it pays, not the hint count of 0.
            shown = StaticValues.Int("hint_cost_gold");
            m_gold += shown;
            showsGold = true;
        }
        else
        {
            m_hint += gift.count;
            showsGold = false;
        }
        if (slot.Find("Item/Count")?.GetComponent<Label>() is { } count)
        {
            count.Text = shown.ToString(CultureInfo.InvariantCulture);
        }
        slot.Find("Item/Gold")?.SetActive(showsGold);
        slot.Find("Item/Hint")?.SetActive(!showsGold && gift.type == GiftType.HINT);
    }

    // Undoes the board's advance, so that the victory's advance moves the special series on by exactly one.
    private static void LeaveLevel()
    {
        DataCenter.Instance.RemoveLevel();
        var controller = GameController.Instance;
        controller.OpenNewPicturePanel();
        controller.OpenVictoryPanel();
    }
}
