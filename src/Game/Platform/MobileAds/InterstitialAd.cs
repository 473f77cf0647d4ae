namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>A full-screen ad between two moments of play; its close button shows after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(SimulatedAdService service, string unitId, AdCreative creative, ResponseInfo response)
        : base(service, AdFormat.Interstitial, unitId, creative, response)
    {
    }

    /// <summary>Loads an interstitial for the unit; <paramref name="done"/> gets the ad, or the error that kept it from loading.</summary>
    public static void Load(string unitId, AdRequest request, Action<InterstitialAd?, AdError?> done)
    {
        if (MobileAds.service is not { } service)
        {
            done(null, AdError.NotRunning);
            return;
        }
        service.Load(AdFormat.Interstitial, unitId, (creative, response, error) =>
        {
            var ad = creative is null ? null : new InterstitialAd(service, unitId, creative, response!);
            service.Deliver(() => done(ad, error));
        });
    }

    public void Show() => ShowFullScreen();

    internal override (double Length, double? CloseAfter) Timing(SimulatedNetworkSettings settings) =>
        (settings.interstitialSeconds, settings.interstitialCloseAfterSeconds);
}
