using System.Globalization;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using Quarnet;

/// <summary>
/// The once-a-day lucky draw after a won main level: a row of face-down cards, one of which the player turns to win
/// gold, doubled for a video when one was ready as the panel opened. It has no way out but a claim.
/// </summary>
public class LuckyDrawPanel : PanelBase
{
    public const string AD_SCENE = "lucky_draw";
    public const string LUCKY_SOUND = "lucky";
    public const string STOP_STATE = "Stop";
    public const string OPEN_CARD_STATE = "Open";
    public const string WAIT_STATE = "Wait";

    private const string SILENT_QUERY = "mute";
    private const float CLAIM_DELAY = 1f;
    private const float PLAIN_CLAIM_DELAY = 1.5f;

    public SceneObject? m_root;
    public SceneObject? m_claimBtn;
    public SceneObject? m_adsClaimBtn;
    private System.Numerics.Vector2? m_claimHome;
    public SceneObject[] m_cardObjs = [];

    private int m_gold;
    private bool m_adsReady;
    private bool m_clicked;
    private int m_ticket;

    public int gold => m_gold;

    public bool clicked => m_clicked;

    public override void Initialize()
    {
        base.Initialize();
        PanelButtons.Wire(m_claimBtn, OnClickClaim);
        PanelButtons.Wire(m_adsClaimBtn, OnClickAdsClaim);
        for (var i = 0; i < m_cardObjs.Length; i++)
        {
            var index = i;
            var card = m_cardObjs[i];
            card.Find("Close")?.GetComponent<DoubleTake.Engine.UI.Button>()?.Clicked += () => OnClickCard(index);
            card.Find("Close")?.SetActive(true);
            card.Find("Open")?.SetActive(false);
        }
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            return;
        }
        var min = StaticValues.Int("lucky_draw_reward_min");
        var max = StaticValues.Int("lucky_draw_reward_max");
        m_gold = max > min ? World!.Random.Range(min, max) : min;
        m_adsReady = QuarnetADManager.Instance.IsRewardReady(AD_SCENE, GAME_TYPE);
        m_claimHome ??= m_claimBtn?.Rect.AnchoredPosition;
        PanelButtons.PlaceClaim(m_claimBtn, m_adsClaimBtn, m_adsReady, m_claimHome ?? default);
        m_root?.SetActive(true);
        m_claimBtn?.SetActive(false);
        m_adsClaimBtn?.SetActive(false);
        foreach (var card in m_cardObjs)
        {
            if (card.Find("Open/Count")?.GetComponent<DoubleTake.Engine.UI.Label>() is { } count)
            {
                count.Text = "x" + m_gold.ToString(CultureInfo.InvariantCulture);
            }
            card.GetComponent<AnimationController>()?.Play(STOP_STATE);
        }
        m_clicked = false;
        m_ticket = 0;
    }

    /// <summary>The first tap on a card turns it; later taps do nothing.</summary>
    public void OnClickCard(int index)
    {
        if (!m_clicked)
        {
            // Taken at once: a second tap before the reveal's first step must not turn a second card.
            m_clicked = true;
            StartRoutine(ShowCard(index));
        }
    }

    /// <summary>Animation event at the end of a card's turn: the card settles into its waiting state.</summary>
    public void OnAnimationCard(int index)
    {
        if (index >= 0 && index < m_cardObjs.Length)
        {
            m_cardObjs[index].GetComponent<AnimationController>()?.Play(WAIT_STATE);
        }
    }

    public void OnClickClaim()
    {
        PlayTap();
        HideClaims();
        GoldCollect();
    }

    /// <summary>The doubled claim: only after a video whose reward was earned; with no video ready nothing happens.</summary>
    public void OnClickAdsClaim()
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
            HideClaims();
            m_gold *= 2;
            DataCenter.Instance.RaiseOwedReward(m_ticket, m_gold, 0);
            GoldCollect();
            DataCenter.Instance.WatchAd();
        }, GAME_TYPE);
    }

    /// <summary>Plays the collect effect; when it ends the gold is paid and the panel closes.</summary>
    public void GoldCollect()
    {
        var amount = m_gold;
        var ticket = m_ticket;
        var controller = GameController.Instance;
        controller.GoldCollect(amount, 0, () =>
        {
            DataCenter.Instance.PayReward(ticket, amount, 0);
            controller.PanelRefreshGold();
            Show(false);
            if (amount != 0)
            {
                controller.LogEventGetCoin(amount, "lucky_draw");
            }
        });
    }

    private IEnumerator<Wait> ShowCard(int index)
    {
        GameController.Instance.PlaySound(LUCKY_SOUND);
        for (var i = 0; i < m_cardObjs.Length; i++)
        {
            m_cardObjs[i].GetComponent<AnimationController>()?.Play(i == index ? OPEN_CARD_STATE : STOP_STATE);
        }
        // The day's draw is used up and its gold owed in one write: the game ending now loses nothing.
        m_ticket = DataCenter.Instance.UseLuckyDraw(m_gold);
        yield return Wait.Seconds(CLAIM_DELAY);
        if (m_adsReady)
        {
            m_adsClaimBtn?.SetActive(true);
            yield return Wait.Seconds(PLAIN_CLAIM_DELAY);
        }
        m_claimBtn?.SetActive(true);
    }

    private void HideClaims()
    {
        m_claimBtn?.SetActive(false);
        m_adsClaimBtn?.SetActive(false);
    }
}
