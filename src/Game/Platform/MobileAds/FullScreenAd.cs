namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// A loaded interstitial or rewarded ad: shown once, full-screen in the game window, with events for its opening,
/// impression, revenue, clicks and close. A destroyed or shown ad, or one the network has withdrawn, cannot be shown.
/// </summary>
public abstract class FullScreenAd
{
    private readonly SimulatedAdService m_service;
    private readonly int m_generation;
    private bool m_destroyed;
    private bool m_shown;

    private protected FullScreenAd(SimulatedAdService service, AdFormat format, string unitId, AdCreative creative, ResponseInfo response)
    {
        m_service = service;
        m_generation = service.generation;
        this.format = format;
        this.unitId = unitId;
        this.creative = creative;
        this.response = response;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public AdFormat format { get; }

    public string unitId { get; }

    public AdCreative creative { get; }

    private protected ResponseInfo response { get; }

    public bool CanShow() => !m_destroyed && !m_shown && m_generation == m_service.generation;

    public ResponseInfo GetResponseInfo() => response;

    public void Destroy() => m_destroyed = true;

    private protected SimulatedAdService service => m_service;

    private protected void ShowFullScreen()
    {
        if (!CanShow())
        {
            m_service.Deliver(() => FailedToShow?.Invoke(new AdError(AdError.NOT_READY, m_shown ? "The ad has already been shown." : "The ad is no longer available.")));
            return;
        }
        m_shown = true;
        m_service.screen.Present(this);
    }

    internal void RaiseOpened() => m_service.Deliver(() => Opened?.Invoke());

    internal void RaiseImpression()
    {
        var value = m_service.Revenue(format);
        m_service.Deliver(() =>
        {
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(value);
        });
    }

    internal void RaiseClicked() => m_service.Deliver(() => Clicked?.Invoke());

    internal void RaiseClosed() => m_service.Deliver(() => Closed?.Invoke());

    internal void RaiseFailedToShow(AdError error) => m_service.Deliver(() => FailedToShow?.Invoke(error));

    /// <summary>The video has run to its end; only a rewarded ad grants anything for it.</summary>
    internal virtual void RaiseWatched()
    {
    }

    /// <summary>Seconds the ad runs, and after how many its close button shows; null for a close button from the start.</summary>
    internal abstract (double Length, double? CloseAfter) Timing(SimulatedNetworkSettings settings);
}
