namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// A banner at the bottom (or top) of the window. It shows once it has loaded and is not hidden; while on screen
/// it records a fresh impression, with its revenue, every refresh period. A click opens the advertiser's page over
/// the game until the player comes back.
/// </summary>
public sealed class BannerView(string unitId, AdSize size, AdPosition position)
{
    private bool m_destroyed;

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public string unitId { get; } = unitId;

    public AdSize size { get; } = size;

    public AdPosition position { get; private set; } = position;

    /// <summary>Asked to be on screen (it shows once it has an ad).</summary>
    public bool visible { get; private set; } = true;

    public AdCreative? creative { get; private set; }

    public ResponseInfo? response { get; private set; }

    public void Load(AdRequest request)
    {
        if (MobileAds.service is not { } service)
        {
            LoadFailed?.Invoke(AdError.NotRunning);
            return;
        }
        service.Load(AdFormat.Banner, unitId, (loaded, info, error) =>
        {
            if (m_destroyed)
            {
                return;
            }
            if (loaded is null)
            {
                service.Deliver(() => LoadFailed?.Invoke(error ?? AdError.NoFill));
                return;
            }
            creative = loaded;
            response = info;
            service.screen.UpdateBanner(this);
            service.Deliver(() => Loaded?.Invoke());
        });
    }

    public void Show()
    {
        visible = true;
        MobileAds.service?.screen.UpdateBanner(this);
    }

    public void Hide()
    {
        visible = false;
        MobileAds.service?.screen.UpdateBanner(this);
    }

    public void SetPosition(AdPosition newPosition)
    {
        position = newPosition;
        MobileAds.service?.screen.UpdateBanner(this);
    }

    public void Destroy()
    {
        m_destroyed = true;
        visible = false;
        MobileAds.service?.screen.UpdateBanner(this);
    }

    public ResponseInfo? GetResponseInfo() => response;

    /// <summary>Has an ad and is not destroyed.</summary>
    internal bool loaded => !m_destroyed && creative is not null;

    /// <summary>On screen: loaded and not hidden.</summary>
    internal bool onScreen => loaded && visible;

    /// <summary>The strip has shown this ad for a refresh period: the next one comes in.</summary>
    internal void Refresh(string responseId) => response = new ResponseInfo(responseId, response?.loadedAdSourceName ?? SimulatedAdService.SOURCE_NAME);

    internal void RaiseImpression(AdValue value)
    {
        Deliver(() =>
        {
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(value);
        });
    }

    internal void RaiseClicked() => Deliver(() =>
    {
        Clicked?.Invoke();
        Opened?.Invoke();
    });

    internal void RaiseClosed() => Deliver(() => Closed?.Invoke());

    private static void Deliver(Action answer)
    {
        if (MobileAds.service is { } service)
        {
            service.Deliver(answer);
        }
    }
}
