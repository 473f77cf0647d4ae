namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>Where a banner stands on the screen.</summary>
public enum AdPosition
{
    Bottom,
    Top,
}
