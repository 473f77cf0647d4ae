namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>How one of the service's ad sources started: ready or not, why, and how long it took.</summary>
public sealed record AdapterStatus(bool ready, string description, int latencyMillis);
