using DoubleTake.Game.Analytics;

namespace Quarnet.Utils;

/// <summary>Asks the platform for the install's advertising identifier.</summary>
public static class AdvertisingIdFetcher
{
    /// <summary>Delivers the identifier to <paramref name="callback"/>, possibly on another thread; empty when no platform is bound.</summary>
    public static void RequestAdvertisingId(Action<string> callback)
    {
        if (AnalyticsPlatform.Current is { } platform)
        {
            platform.advertisingId.RequestAdvertisingId(callback);
        }
        else
        {
            callback("");
        }
    }
}
