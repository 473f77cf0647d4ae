namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>What a load asks of the network: a plain request, or one with keywords for targeting.</summary>
public sealed record AdRequest(IReadOnlyList<string> keywords)
{
    public static AdRequest Plain => new([]);
}
