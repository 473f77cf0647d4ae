namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// What an ad shows: the advertiser's name, the sprites of its pictures (shown one after another), and the colour
/// that fills a banner's strip beside its picture.
/// </summary>
public sealed record AdCreative(string advertiser, IReadOnlyList<string> sprites, string backdrop = "#4A2270")
{
    /// <summary>The demo campaign drawn by the content tool; no real product.</summary>
    public static AdCreative Demo(AdFormat format) => format switch
    {
        AdFormat.Rewarded => new("Bramblefizz (demo)", ["ad_demo_video_1", "ad_demo_video_2", "ad_demo_video_3"]),
        AdFormat.Banner => new("Bramblefizz (demo)", ["ad_demo_banner"]),
        _ => new("Bramblefizz (demo)", ["ad_demo_inter"]),
    };
}
