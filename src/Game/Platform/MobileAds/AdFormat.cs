namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>The kinds of ad the simulated network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
