using DoubleTake.Game.Analytics;
using Quarnet;

namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class InstallReferrerTests : IDisposable
{
    private readonly AnalyticsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_referrer_is_cut_into_properties_of_36_and_event_pieces_of_100_characters()
    {
        var referrer = string.Concat(Enumerable.Range(0, 250).Select(i => (char)('a' + (i % 26))));
        var click = new DateTime(2026, 2, 3, 14, 5, 6, DateTimeKind.Utc);
        AnalyticsPlatform.Current = new AnalyticsPlatform(_world.Store, _world.Platform.mainThread, AnalyticsSettings.None)
        {
            installReferrer = new KnownReferrer(new InstallReferrerDetails("1.0.0", click.AddMinutes(-1), referrer, click, click.AddSeconds(2))),
        };

        _world.Statistics.logInstallReferrerAndroid();

        var properties = _world.Analytics.Lines.Where(l => l.StartsWith("property", StringComparison.Ordinal)).ToList();
        Assert.Equal(
        [
            "property install_version=1.0.0",
            "property install_time=02/03/2026 14:04:06",
            .. Enumerable.Range(0, 5).Select(i => $"property install_referrer_{i}={referrer.Substring(i * 36, 36)}"),
            "property install_clicktime=02/03/2026 14:05:06",
            "property install_clickservertime=02/03/2026 14:05:08",
        ], properties);
        var pieces = Assert.Single(_world.Analytics.Events, e => e.Id == "install_referrer").Parameters;
        Assert.Equal(["p_1", "p_2", "p_3"], pieces.Keys);
        Assert.Equal(referrer, string.Concat(pieces.Values));
    }

    [Fact]
    public void A_desktop_has_no_referrer_so_nothing_is_reported()
    {
        _world.Statistics.logInstallReferrerAndroid();
        _world.Settle(0.1);

        Assert.Empty(_world.Analytics.Lines);
    }

    [Fact]
    public void The_missing_TikTok_plug_in_is_reported_through_the_callback()
    {
        var answers = new List<(bool, string)>();
        QuarnetTTSDK.Init((ok, message) => answers.Add((ok, message)));
        AnalyticsPlatform.Current = new AnalyticsPlatform(_world.Store, _world.Platform.mainThread, AnalyticsSettings.None)
        {
            readTextResource = name => name == QuarnetTiktokSettings.RESOURCE ? """{"tiktokAndroidAppId":"tt1"}""" : null,
        };
        QuarnetTTSDK.Init((ok, message) => answers.Add((ok, message)));

        Assert.Equal([(false, "TiktokSettings or android id not found or empty"), (false, "the TikTok business plug-in is not available on this platform")], answers);
        Assert.True(QuarnetTTSDK.Exists());
    }

    private sealed class KnownReferrer(InstallReferrerDetails details) : IInstallReferrerService
    {
        public void Request(Action<InstallReferrerDetails?> answer) => answer(details);
    }
}
