/*
 * Drives the mediation engine by hand, with the test playing the ad network. The constructor
 * resets the singletons, hooks a fake platform, an event log and a collector into ADUtil, and then
 * deploys a small JSON configuration. A test asks a scene to load or show, answers through the
 * fake units (Fill, Fail, Reward, Close) and reads the scene's state and the recorded events.
 * Engine time is a number that the test holds and passes on through ADUtil.OnUpdate. The engine is
 * shared by the whole process, so the singletons are reset again on Dispose.
 */
using Ad;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Framework;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>The mediation engine on units whose loads and shows the test answers.</summary>
[Collection(SingletonState.Name)]
public sealed class ADTraderTests : IDisposable
{
    /// <summary>
    /// Scenes name groups by code, and groups name units by code. "main_inter" and "local" share
    /// the group "fall", so one filled inter_a serves both unless a country limit steps in. The
    /// tests lean on two numbers: a load may stand for 10 seconds (unitStandLoadSec), and a unit
    /// refuses a second request within 5 seconds (reqcd). The unit native_x belongs to no group.
    /// </summary>
    private const string Config = """
        {
          "unitStandLoadSec": 10,
          "scenes": [
            { "name": "main_inter", "code": "mi", "groups": [{ "group": "fall", "weight": 1 }] },
            { "name": "main_reward", "code": "mr", "groups": [{ "group": "both", "weight": 1 }] },
            { "name": "banner", "code": "ba", "groups": [{ "group": "strip", "weight": 1 }] },
            { "name": "local", "code": "lo", "groups": [{ "group": "fall" }], "countries": ["DE", "AT"], "regions": ["CH"] }
          ],
          "groups": [
            { "code": "fall", "policy": "SEQUENCE", "units": [{ "unit": "inter_a" }, { "unit": "inter_b" }] },
            { "code": "both", "policy": "PARALLE", "units": [{ "unit": "reward_low" }, { "unit": "reward_high" }] },
            { "code": "strip", "policy": "SEQUENCE", "units": [{ "unit": "banner_a" }] }
          ],
          "units": [
            { "reqcd": 5, "code": "inter_a", "unit": "id-a", "platform": "admob", "format": "inter" },
            { "reqcd": 5, "code": "inter_b", "unit": "id-b", "platform": "admob", "format": "inter" },
            { "reqcd": 5, "code": "reward_low", "unit": "id-rl", "weight": 1, "platform": "admob", "format": "reward" },
            { "reqcd": 5, "code": "reward_high", "unit": "id-rh", "weight": 9, "platform": "admob", "format": "reward" },
            { "reqcd": 5, "code": "banner_a", "unit": "id-ba", "platform": "admob", "format": "banner" },
            { "reqcd": 5, "code": "native_x", "unit": "id-nx", "platform": "mintegral", "format": "native" }
          ]
        }
        """;

    private readonly FakePlatform _platform = new();
    private readonly List<(string Id, IReadOnlyDictionary<string, object>? Attributes)> _events = [];
    private readonly List<string> _collected = [];
    /// <summary>
    /// Engine time in seconds. Only Advance moves it, so cool-downs, timeouts and reported delays
    /// come out exact.
    /// </summary>
    private double _now = 100;

    public ADTraderTests()
    {
        SingletonState.Reset();
        // The platform has to be in place before Deploy below, because the units the tests look up
        // are made from the configuration.
        ADUtil.platform = _platform;
        ADUtil.logHandle = (id, attributes) => _events.Add((id, attributes));
        ADUtil.networkState = () => "wifi";
        // Flattens a collected event into one line to compare. An empty reason leaves two spaces
        // between unit and scene, as in "ad_loaded admob inter_b  main_inter"; TrimEnd drops what
        // an empty scene leaves at the end.
        ADUtil.collector = (e, source, unit, reason, _, _, _, _, scene, _) => _collected.Add($"{e} {source} {unit} {reason} {scene}".TrimEnd());
        ADUtil.OnUpdate(_now);
        Trader.Deploy(Config);
    }

    private static ADTrader Trader => ADTrader.Instance;

    private FakeUnit Unit(string code) => _platform.units[code];

    public void Dispose() => SingletonState.Reset();

    /// <summary>
    /// Makes one jump with a single update: Advance(5) is one tick five seconds later, not a run of
    /// frames.
    /// </summary>
    private void Advance(double seconds)
    {
        _now += seconds;
        ADUtil.OnUpdate(_now);
    }

    /// <summary>
    /// Throws when no such event was logged, so a missing event fails the test here.
    /// </summary>
    private (string Id, IReadOnlyDictionary<string, object>? Attributes) Last(string id) => _events.Last(e => e.Id == id);

    [Fact]
    public void The_platform_makes_the_units_it_can_and_starts_each_network_once()
    {
        // The native unit gets no fake unit, yet its network is started below; the five admob
        // units start theirs only once.
        Assert.Equal(["inter_a", "inter_b", "reward_low", "reward_high", "banner_a"], _platform.units.Keys);
        Assert.Equal([AD_CHANNEL.GOOGLE, AD_CHANNEL.MINTEGRAL], _platform.started);
        Assert.Equal("NotReady", Trader.SceneState("main_inter"));
        Assert.Equal(ADTrader.SCENE_NOT_FOUND, Trader.SceneState("cross_promo"));
        Assert.False(Trader.IsAvaiable("cross_promo"));
    }

    [Fact]
    public void A_waterfall_asks_its_units_in_turn_until_one_fills()
    {
        Trader.Load("main_inter");
        // In a sequence the second unit is left alone until the first has failed.
        Assert.Equal((1, 0), (Unit("inter_a").loads, Unit("inter_b").loads));
        Assert.Equal("Loading", Trader.SceneState("main_inter"));

        // The failure itself moves the waterfall on, without an update in between. The reported
        // reason is tidied: "No fill." becomes "no fill".
        Unit("inter_a").Fail("No fill.");
        Assert.Equal(1, Unit("inter_b").loads);
        var failed = Last("ad_load_failed").Attributes!;
        Assert.Equal(["unitid", "code", "platform", "type", "delay", "netstate", "reason"], failed.Keys);
        Assert.Equal(["id-a", "inter_a", "admob", "inter"], failed.Values.Take(4));
        Assert.Equal(("wifi", "no fill"), (failed["netstate"], failed["reason"]));

        // inter_b was asked at the moment inter_a failed, so filling it two seconds later gives a
        // delay of 2.
        Advance(2);
        Unit("inter_b").Fill();
        Assert.True(Trader.IsAvaiable("main_inter"));
        Assert.Equal("Ready", Trader.SceneState("main_inter"));
        Assert.Equal(2f, Last("ad_load_success").Attributes!["delay"]);
        Assert.Contains("ad_loaded admob inter_b  main_inter", _collected);
    }

    [Fact]
    public void A_unit_asked_again_within_its_cool_down_refuses_and_the_engine_retries_it_later()
    {
        Trader.Load("main_inter");
        Unit("inter_a").Fail("No fill.");
        Unit("inter_b").Fail("Network error: the ad network cannot be reached.");
        Assert.Equal("NetError", Trader.SceneState("main_inter"));

        // No time has passed since both units were asked, so the 5-second cool-down refuses them.
        // The refusal is logged as a failed load, but the network is not asked: both counts stay
        // at 1.
        Trader.Load("main_inter");
        Assert.Equal("Loadfrequently", Trader.SceneState("main_inter"));
        Assert.Equal("too frequently", Last("ad_load_failed").Attributes!["reason"]);
        Assert.Equal((1, 1), (Unit("inter_a").loads, Unit("inter_b").loads));

        // The scene was asked for, so the engine keeps at it once the cool-down has passed.
        Advance(5);
        Assert.Equal(2, Unit("inter_a").loads);
    }

    [Fact]
    public void A_load_past_its_stand_time_fails_as_a_timeout_moves_the_waterfall_on_and_a_late_ad_still_counts()
    {
        Trader.Load("main_inter");
        // Half a second past the 10 seconds a load may stand.
        Advance(10.5);

        Assert.Equal("timeout", Last("ad_load_failed").Attributes!["reason"]);
        Assert.Equal(1, Unit("inter_b").loads);
        Unit("inter_b").Fail("No fill.");
        // inter_b's "no fill" came last, yet the scene still reports the timeout.
        Assert.Equal("TimeOut", Trader.SceneState("main_inter"));

        // The network answers after the engine has given up. The ad is kept and logged as
        // ad_load_delay with the full 10.5 seconds since the request, and inter_a's earlier
        // failure is not logged twice.
        Unit("inter_a").Fill();
        Assert.True(Trader.IsAvaiable("main_inter"));
        Assert.Equal(10.5f, Last("ad_load_delay").Attributes!["delay"]);
        Assert.Single(_events, e => e.Id == "ad_load_failed" && Equals(e.Attributes!["code"], "inter_a"));
    }

    [Fact]
    public void An_interstitial_calls_back_once_when_it_closes_and_its_group_loads_again()
    {
        Trader.Load("main_inter");
        Unit("inter_a").Fill();
        var closes = 0;

        Trader.Show("main_inter", () => closes++);
        Assert.Equal(1, Unit("inter_a").shows);
        Assert.Equal(AD_UNIT_STATE.SHOWUP, Unit("inter_a").state);
        Assert.Equal(["id-a", "inter_a", "admob", "inter"], Last("ad_show").Attributes!.Values);
        Assert.Equal(0, closes);

        Unit("inter_a").Close();
        // The next load starts at the close itself. Engine time has not moved, so the 5-second
        // cool-down does not hold it back here.
        Assert.Equal(2, Unit("inter_a").loads);
        // A repeated close from the network must not reach the game a second time.
        Unit("inter_a").Close();

        Assert.Equal(1, closes);
        Assert.Contains("ad_scene_show show inter_a  main_inter", _collected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_reports_at_its_close_whether_its_reward_was_earned(bool rewarded)
    {
        Trader.Load("main_reward");
        Unit("reward_low").Fill();
        Unit("reward_high").Fill();
        var ends = new List<bool>();

        // The callback's shape picks the overload: one taking a bool for videos, one without
        // parameters for interstitials.
        Trader.Show("main_reward", ends.Add);
        // A parallel group shows its weightiest ready unit.
        var shown = Unit("reward_high");
        Assert.Equal((1, 0), (shown.shows, Unit("reward_low").shows));
        if (rewarded)
        {
            shown.Reward();
        }
        // Earning the reward does not answer yet; the result is held until the close.
        Assert.Empty(ends);
        shown.Close();

        Assert.Equal([rewarded], ends);
    }

    [Fact]
    public void A_show_with_nothing_ready_answers_at_once_and_is_collected_as_failed()
    {
        var closes = 0;
        var ends = new List<bool>();

        // Callers wait for their callback to go on, so it has to come even when nothing can be
        // shown. The unknown scene "cross_promo" is answered and collected like the two known
        // ones, which makes three failures and two closes.
        Trader.Show("main_inter", () => closes++);
        Trader.Show("main_reward", ends.Add);
        Trader.Show("cross_promo", () => closes++);

        Assert.Equal(2, closes);
        Assert.Equal([false], ends);
        Assert.Equal(3, _collected.Count(c => c.StartsWith("ad_scene_show fail", StringComparison.Ordinal)));
        Assert.DoesNotContain(_events, e => e.Id == "ad_show");
    }

    [Fact]
    public void A_wanted_banner_shows_once_it_loads_and_hides_when_asked()
    {
        // Asking for a banner that is not loaded starts its load and keeps the wish, so no second
        // call is needed after the fill.
        Trader.ShowBanner("banner");
        var banner = Unit("banner_a");
        Assert.Equal(1, banner.loads);
        Assert.False(banner.bannerOnScreen);

        banner.Fill();
        // The banner is looked at after an engine update, both when it is to appear and when it is
        // to go.
        Advance(0.1);
        Assert.True(banner.bannerOnScreen);

        Trader.HideBanner("banner");
        Advance(0.1);
        Assert.False(banner.bannerOnScreen);
    }

    [Theory]
    [InlineData("DE", true)]
    [InlineData("AT", true)]
    [InlineData("CH", false)]
    [InlineData("US", false)]
    [InlineData("", true)]
    public void A_scene_limited_to_countries_is_served_only_there(string country, bool served)
    {
        // The country arrives after the constructor's Deploy, so it cannot have been fixed while
        // the configuration was read. "CH" stands only under "regions", which does not open the
        // scene.
        ADUtil.Init(new DoubleTake.Engine.Scene.SceneObject("Root"), 1080, 1920, 160, a => a(), () => null, ADUtil.collector!, country, 160, false);
        Trader.Load("main_inter");
        Unit("inter_a").Fill();

        // Both scenes draw on the same filled unit, so a difference between them can come only
        // from the country limit.
        Assert.True(Trader.IsAvaiable("main_inter"));
        Assert.Equal(served, Trader.IsAvaiable("local"));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("")]
    public void A_configuration_that_cannot_be_read_leaves_no_scene_and_is_logged(string text)
    {
        using var log = new LogCapture();

        // The constructor has already deployed a good configuration, so this also shows that a
        // failed read does not leave the old scenes in use.
        Trader.Deploy(text);

        Assert.False(Trader.IsAvaiable("main_inter"));
        Assert.Equal(ADTrader.SCENE_NOT_FOUND, Trader.SceneState("main_inter"));
        Assert.Contains(log.Lines, l => l.Level == DoubleTake.Engine.Diagnostics.LogLevel.Error);
    }
}
