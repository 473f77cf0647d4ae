using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Tests.Analytics;
using Microsoft.Extensions.Time.Testing;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

[Collection(SingletonState.Name)]
public sealed class QuarnetADManagerTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
    private readonly QuarnetADManager _ads = QuarnetADManager.Instance;

    public QuarnetADManagerTests()
    {
        SingletonState.Reset();
        StatisticsController.clock = _clock;
        AnalyticsHarness.Start(_analytics, new MemoryPreferenceStore());
    }

    public void Dispose() => SingletonState.Reset();

    [Fact]
    public void With_no_ad_ever_ready_rewards_are_never_granted_and_interstitials_fall_through()
    {
        var rewards = new List<bool>();
        var interCalls = 0;

        Assert.False(_ads.IsRewardReady("mute", "default"));
        _ads.ShowReward("free_hint", rewards.Add, "default");
        Assert.False(_ads.IsInterReady("game_next", "default"));
        _ads.ShowInter("game_next", () => interCalls++, true, 0.7f, "default");

        Assert.Empty(rewards);
        Assert.Equal(1, interCalls);
        Assert.DoesNotContain(_analytics.Events, e => (string)e.Parameters!["event_type"] == "show");
    }

    [Theory]
    [InlineData("mute", 0)]
    [InlineData("free_hint", 1)]
    public void A_readiness_query_is_recorded_unless_muted(string position, int events)
    {
        _ads.IsRewardReady(position, "default");

        Assert.Equal(events, _analytics.Events.Count);
        Assert.All(_analytics.Events, e =>
        {
            Assert.Equal("quarnet_ad_event", e.Id);
            Assert.Equal("is_ready", e.Parameters!["event_type"]);
            Assert.Equal(position, e.Parameters["position"]);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ready_reward_answers_once_with_the_configured_result(bool earned)
    {
        _ads.Configure(new StandInAdSettings(adsReady: true, rewardEarned: earned));
        var rewards = new List<bool>();

        Assert.True(_ads.IsRewardReady("mute", "default"));
        _ads.ShowReward("spin", rewards.Add, "default");

        Assert.Equal([earned], rewards);
        Assert.Equal("spin", _ads.currentPosition);
    }

    [Theory]
    [InlineData(90, 30, false)]
    [InlineData(90, 89, false)]
    [InlineData(90, 90, true)]
    [InlineData(0, 0, true)]
    public void Interstitials_wait_out_the_pause_after_any_close(int protect, int secondsLater, bool ready)
    {
        _ads.Configure(new StandInAdSettings(adsReady: true, rewardEarned: true));
        _ads.interAdProtectTime = protect;
        _ads.ShowReward("bonus", _ => { }, "default");

        _clock.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(ready, _ads.IsInterReady("game_next", "default"));
    }

    [Fact]
    public void An_interstitial_in_the_pause_calls_back_at_once_and_shows_nothing()
    {
        _ads.Configure(new StandInAdSettings(adsReady: true, rewardEarned: true));
        _ads.interAdProtectTime = 60;
        _ads.ShowInter("game_next", null, true, 0.7f, "default");
        _analytics.Events.Clear();
        var calls = 0;

        _ads.ShowInter("game_retry", () => calls++, true, 0.7f, "default");

        Assert.Equal(1, calls);
        Assert.Empty(_analytics.Events);
    }

    [Fact]
    public void A_failing_callback_does_not_escape_the_facade()
    {
        _ads.Configure(new StandInAdSettings(adsReady: true, rewardEarned: true));

        _ads.ShowReward("box", _ => throw new InvalidOperationException("panel bug"), "default");
        _ads.ShowInter("game_quit", () => throw new InvalidOperationException("panel bug"), true, 0.7f, "default");
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("{ broken", false, false)]
    [InlineData("""{"standIn":{"adsReady":true}}""", true, false)]
    [InlineData("""{"standIn":{"adsReady":true,"rewardEarned":true}}""", true, true)]
    [InlineData("""{"standIn":{"adsReady":"yes"}}""", false, false)]
    public void Settings_read_from_the_ads_file(string? text, bool ready, bool earned) =>
        Assert.Equal(new StandInAdSettings(ready, earned), StandInAdSettings.Parse(text));

    [Fact]
    public void The_committed_settings_have_no_ad_ready()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Settings", "ads.json");
        Assert.False(StandInAdSettings.Parse(File.ReadAllText(path)).adsReady);
    }
}
