using System.Globalization;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// The gold offer: "free_gold" gold for a rewarded video, "free_gold_count" times a day. The gold is credited when
/// the collect effect has played.
/// </summary>
public class GetGoldPanel : DialogPanel
{
    public const string AD_SCENE = "free_gold";
    public const string GOLD_LABEL = "Root/List/Free/Gold";

    // A badge has room for one digit.
    private const int BADGE_LIMIT = 10;

    /// <summary>The free-gold row; its "NotReady" says that no video is ready.</summary>
    public SceneObject? m_freeNode;

    /// <summary>The badge of the claims left today, with its label "Text".</summary>
    public SceneObject? m_freeCount;

    public Button? m_freeBtn;

    public override void Initialize()
    {
        base.Initialize();
        if (m_freeBtn is not null)
        {
            m_freeBtn.Clicked += OnClickFree;
        }
        if (Owner.Find(GOLD_LABEL)?.GetComponent<Label>() is { } gold)
        {
            gold.Text = FreeGold().ToString(CultureInfo.InvariantCulture);
        }
        RefreshFreeGold();
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
        {
            // The game may have stayed open past midnight; the new day brings the claims back.
            DataCenter.Instance.CheckDailyData();
            RefreshFreeGold();
            OfferRewardedAd(AD_SCENE, m_freeNode);
        }
    }

    /// <summary>Shows the claims left today; none left (or fewer than none, after a smaller allowance) disables the button.</summary>
    public void RefreshFreeGold()
    {
        var left = Math.Max(0, StaticValues.Int("free_gold_count") - DataCenter.Instance.goldAdsCount);
        if (m_freeCount?.Find("Text")?.GetComponent<Label>() is { } badge)
        {
            badge.Text = left.ToString(CultureInfo.InvariantCulture);
        }
        if (left != 0)
        {
            if (m_freeBtn is not null)
            {
                m_freeBtn.Interactable = true;
            }
            m_freeCount?.SetActive(left < BADGE_LIMIT);
        }
        else
        {
            if (m_freeBtn is not null)
            {
                m_freeBtn.Interactable = false;
            }
            m_freeNode?.SetActive(true);
        }
    }

    private void OnClickFree() => ShowRewardedAd(AD_SCENE, m_freeNode, () =>
    {
        var gold = FreeGold();
        var controller = GameController.Instance;
        controller.GoldCollect(gold, 0, () =>
        {
            var data = DataCenter.Instance;
            data.GoldChange(gold);
            controller.PanelRefreshGold();
            data.AdsGold();
            RefreshFreeGold();
            controller.LogEventGetCoin(gold, "free");
            data.WatchAd();
        });
    });

    private static int FreeGold() => StaticValues.Int("free_gold");
}
