using Ad;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>Starts the ad service for the Google channel, makes its units and builds its requests.</summary>
public static class GgoAdBroker
{
    public const string NETWORK = "admob";

    public static ADUnitBase? GenUnit(AdUnitRawData info) => info.adType switch
    {
        AD_TYPE.BANNER => GgoBannerView.GenUint(info),
        AD_TYPE.INTERSTITIAL => GgoInterstitialAd.GenUint(info),
        AD_TYPE.VIDEO => GgoRewardBasedVideoAd.GenUint(info),
        _ => null,
    };

    /// <summary>Starts the service and logs how each of its ad sources came up. <paramref name="appId"/> is the platform's business.</summary>
    public static void InitMob(string appId)
    {
        MobileAds.SetIosAppPauseOnBackground(true);
        MobileAds.SetEventsOnMainThread(true);
        MobileAds.Initialize(status =>
        {
            Log.Info("initStatus:" + status);
            foreach (var (name, adapter) in status.adapters)
            {
                Log.Info(adapter.ready
                    ? "Adapter: " + name + " is initialized."
                    : $"Adapter: {name} not ready. {adapter.description} Latency:{adapter.latencyMillis}");
            }
        });
    }

    public static AdRequest CreateAdRequest() => AdRequest.Plain;

    /// <summary>A paid impression, in currency units, reported as revenue of <paramref name="format"/>.</summary>
    internal static void LogRevenue(AdValue value, string format) =>
        StatisticsController.Instance.LogAdRevenue(value.valueMicros / 1_000_000f, value.currencyCode, format, NETWORK, "");
}
