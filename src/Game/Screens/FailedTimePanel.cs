/*
 * Showing the panel starts a countdown, kept in m_timer, beside the video offer. If it runs out,
 * the failed panel opens; the video's callback instead closes the panel and continues the level.
 */
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>The five-second offer, when the lives run out, to go on with full lives for a video.</summary>
public class FailedTimePanel : DialogPanel
{
    public const float OFFER_SECONDS = 5f;

    /// <summary>The share of the level's differences found, in whole percent.</summary>
    public int m_percent;

    public SceneObject? m_AdsBtn;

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
        if (show)
        {
            // Showing the panel again restarts the full wait, and the earlier countdown cannot
            // open the failed panel.
            m_timer?.Stop();
            m_timer = StartRoutine(TimeStart());
            OfferRewardedAd("free_live", m_AdsBtn);
        }
        else
        {
            m_timer?.Stop();
        }
    }

    /// <summary>
    /// Only stored here; it is read when the countdown ends, so set it before then.
    /// </summary>
    public void SetPercent(int percent) => m_percent = percent;

    private IEnumerator<Wait> TimeStart()
    {
        yield return Wait.Seconds(OFFER_SECONDS);
        // Cleared first, because Show(false) would otherwise call Stop on the very routine running
        // it.
        m_timer = null;
        Show(false);
        GameController.Instance.OpenFailedPanel(m_percent);
    }

    private void OnClickContinueAds() => ShowRewardedAd("free_live", m_AdsBtn, () =>
    {
        // Hiding also stops the countdown, before the level goes on.
        Show(false);
        GameController.Instance.LevelContinue(false);
        DataCenter.Instance.WatchAd();
        m_timer?.Stop();
    });
}
