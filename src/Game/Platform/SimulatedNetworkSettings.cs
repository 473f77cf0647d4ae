namespace DoubleTake.Game.Platform;

/// <summary>
/// How the simulated ad network behaves: the share of loads that get an ad, how long a load takes, how long its ads
/// run, and what an impression earns (in <paramref name="currency"/>, per impression, before a random spread).
/// </summary>
/// <param name="fillRate">The chance, 0 to 1, that a load gets an ad.</param>
/// <param name="loadDelaySeconds">Real seconds a load takes (give or take a quarter).</param>
/// <param name="interstitialSeconds">How long an interstitial runs.</param>
/// <param name="interstitialCloseAfterSeconds">When an interstitial's close button appears.</param>
/// <param name="rewardedSeconds">How long a rewarded video must be watched to earn its reward.</param>
/// <param name="bannerRefreshSeconds">How often a banner on screen shows a fresh impression.</param>
/// <param name="currency">The currency of the revenue.</param>
/// <param name="interRevenue">What an interstitial's impression earns.</param>
/// <param name="rewardRevenue">What a rewarded video's impression earns.</param>
/// <param name="bannerRevenue">What a banner's impression earns.</param>
public sealed record SimulatedNetworkSettings(
    double fillRate,
    double loadDelaySeconds,
    double interstitialSeconds,
    double interstitialCloseAfterSeconds,
    double rewardedSeconds,
    double bannerRefreshSeconds,
    string currency,
    double interRevenue,
    double rewardRevenue,
    double bannerRevenue)
{
    public static readonly SimulatedNetworkSettings Default = new(0.9, 1.5, 8, 3, 15, 45, "USD", 0.006, 0.012, 0.0004);

    internal static SimulatedNetworkSettings Read(SettingsReader r)
    {
        var d = Default;
        var interstitial = r.Number("interstitialSeconds", d.interstitialSeconds, 1, 120);
        return new SimulatedNetworkSettings(
            r.Number("fillRate", d.fillRate, 0, 1),
            r.Number("loadDelaySeconds", d.loadDelaySeconds, 0, 60),
            interstitial,
            r.Number("interstitialCloseAfterSeconds", Math.Min(d.interstitialCloseAfterSeconds, interstitial), 0, interstitial),
            r.Number("rewardedSeconds", d.rewardedSeconds, 1, 120),
            r.Number("bannerRefreshSeconds", d.bannerRefreshSeconds, 10, 600),
            r.Text("currency", d.currency),
            r.Number("interRevenue", d.interRevenue, 0, 10),
            r.Number("rewardRevenue", d.rewardRevenue, 0, 10),
            r.Number("bannerRevenue", d.bannerRevenue, 0, 10));
    }
}
