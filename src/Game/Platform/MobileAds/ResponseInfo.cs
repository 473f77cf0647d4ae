namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>Where a loaded ad came from: the answer's identifier and the ad source that filled it.</summary>
public sealed record ResponseInfo(string responseId, string loadedAdSourceName);
