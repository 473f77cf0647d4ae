using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class FirebaseManagerTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly MemoryPreferenceStore _preferences = new();

    public FirebaseManagerTests() => SingletonState.Reset();

    public void Dispose() => SingletonState.Reset();

    [Fact]
    public void Reports_made_before_the_start_arrive_in_order_after_it_and_later_ones_go_straight_through()
    {
        var parameters = new Dictionary<string, object> { ["level"] = 3 };
        StatisticsController.Instance.LogEvent("game_start", parameters);
        parameters["level"] = 99; // the caller reuses its map; the held event keeps what was sent
        StatisticsController.Instance.SetUserProperty("ram_size", "8192");
        StatisticsController.Instance.LogEventWithParam("use_hint", null);
        Assert.Empty(_analytics.Lines);

        FirebaseManager.Initialize(_analytics, LocalRemoteConfig.Empty, _preferences);
        StatisticsController.Instance.LogEvent("game_finish", new Dictionary<string, object> { ["win"] = true });

        Assert.Equal(["property ram_size=8192", "game_start(level=3)", "use_hint", "game_finish(win=True)"], _analytics.Lines);
    }

    [Fact]
    public void A_failing_service_never_reaches_the_caller()
    {
        FirebaseManager.Initialize(new ThrowingAnalytics(), LocalRemoteConfig.Empty, _preferences);

        StatisticsController.Instance.LogEvent("game_start", null);
        StatisticsController.Instance.SetUserProperty("ram_size", "1");
    }

    [Fact]
    public void Remote_values_exist_only_for_registered_keys_once_started()
    {
        var remote = LocalRemoteConfig.Parse("""{"ad_policy":"delay","other":"x"}""");
        FirebaseManager.InitRemoteConfigKeys(["ad_policy"]);
        Assert.Equal("", FirebaseManager.GetRemoteConfigValue("ad_policy"));

        FirebaseManager.Initialize(_analytics, remote, _preferences);

        Assert.Equal("delay", FirebaseManager.GetRemoteConfigValue("ad_policy"));
        Assert.Equal("", FirebaseManager.GetRemoteConfigValue("other"));
        Assert.Equal("", FirebaseManager.GetRemoteConfigValue("never_registered"));
        Assert.Equal("delay", _preferences.GetString("RemoteConfig_ad_policy"));
    }

    [Theory]
    [InlineData("delay", """{"ad_policy":"none"}""", "delay")]
    [InlineData("", """{"ad_policy":"none"}""", "none")]
    [InlineData("", "{}", "")]
    public void The_first_value_an_install_saw_wins_over_later_ones(string stored, string remoteText, string expected)
    {
        if (stored.Length > 0)
        {
            _preferences.SetString("RemoteConfig_ad_policy", stored);
        }
        FirebaseManager.InitRemoteConfigKeys(["ad_policy"]);
        FirebaseManager.Initialize(_analytics, LocalRemoteConfig.Parse(remoteText), _preferences);

        Assert.Equal(expected, FirebaseManager.GetRemoteConfigValue("ad_policy"));
        Assert.Equal(expected.Length > 0, _preferences.HasKey("RemoteConfig_ad_policy"));
    }

    private sealed class ThrowingAnalytics : IAnalyticsService
    {
        public void LogEvent(string eventId, IReadOnlyDictionary<string, object>? parameters) => throw new InvalidOperationException("down");

        public void SetUserProperty(string name, string value) => throw new InvalidOperationException("down");
    }
}
