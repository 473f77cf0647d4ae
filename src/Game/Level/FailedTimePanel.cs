using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// The lives ran out: for five seconds the player may watch a video and go on with full lives; then the failure
/// panel takes over.
/// </summary>
public class FailedTimePanel : DialogPanel
{
    public const string AD_SCENE = "free_live";
    public const float OFFER_SECONDS = 5f;

    /// <summary>The share of the level's differences found, in whole percent; the game controller sets it.</summary>
    public int m_percent;

    public SceneObject? m_AdsBtn;

    /// <summary>The seconds left, written as the offer runs down; scene content, may be absent.</summary>
    public Label? m_countdown;

    /// <summary>The ring that empties as the offer runs down; scene content, may be absent.</summary>
    public Image? m_countdownRing;

    private RoutineHandle? m_timer;

    public override void Initialize()
    {
        base.Initialize();
        if (m_AdsBtn?.GetComponent<Button>() is { } button)
        {
            button.Clicked += OnClickContinueAds;
        }
    }

    public override void Show(bool show)
    {
        base.Show(show);
        m_timer?.Stop();
        m_timer = null;
        if (show)
        {
            m_timer = StartRoutine(TimeStart());
            OfferRewardedAd(AD_SCENE, m_AdsBtn);
        }
    }

    public void SetPercent(int percent) => m_percent = percent;

    /// <summary>True while the five seconds run.</summary>
    public bool isCounting => m_timer is { IsRunning: true };

    private IEnumerator<Wait> TimeStart()
    {
        var start = World!.Clock.Time;
        while (World!.Clock.Time - start < OFFER_SECONDS)
        {
            ShowTimeLeft(OFFER_SECONDS - (float)(World!.Clock.Time - start));
            yield return Wait.NextFrame;
        }
        m_timer = null;
        Show(false);
        GameController.Instance.OpenFailedPanel(m_percent);
    }

    private void ShowTimeLeft(float seconds)
    {
        if (m_countdown is not null)
        {
            m_countdown.Text = ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);
        }
        if (m_countdownRing is not null)
        {
            m_countdownRing.FillAmount = seconds / OFFER_SECONDS;
        }
    }

    private void OnClickContinueAds() => ShowRewardedAd(AD_SCENE, m_AdsBtn, () =>
    {
        Show(false);
        GameController.Instance.LevelContinue(false);
        DataCenter.Instance.WatchAd();
        m_timer?.Stop();
    });
}
