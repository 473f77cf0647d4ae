using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>A unit's paid impression, handed to its network in currency units with the ad source that filled it.</summary>
internal static class PaidEvent
{
    public static void Report(AdUnitBase unit, AdType type, ResponseInfo? response, AdValue value) =>
        unit.AdNetwork.OnPaidEvent(type, "admob", response?.loadedAdSourceName ?? "unknown", unit.UnitId, value.currencyCode, value.valueMicros / 1_000_000.0);
}
