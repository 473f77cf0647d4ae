/*
 * Checks the direct ad manager's units and the AdmobImpl network that holds them, without running
 * a game. Some tests use ScriptedUnit, whose loads answer at once as told, to follow the
 * watchdog's waits and the choice of unit; others let the network build its own units, whose loads
 * fail because there is no ad service. A fake clock feeds AdTimeUtils, and a recording analytics
 * takes the events. Both are set up after the singletons are reset.
 */
using DoubleTake.Game.Tests.Analytics;
using Microsoft.Extensions.Time.Testing;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>The direct manager's units and their network, without the ad service (every load then fails at once).</summary>
[Collection(SingletonState.Name)]
public sealed class AdmobUnitsTests : IDisposable
{
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
    private readonly RecordingAnalytics _analytics = new();

    public AdmobUnitsTests()
    {
        SingletonState.Reset();
        AdTimeUtils.clock = _clock;
        AnalyticsHarness.Start(_analytics, new DoubleTake.Engine.Storage.MemoryPreferenceStore());
    }

    public void Dispose() => SingletonState.Reset();

    [Fact]
    public void The_watchdog_waits_longer_after_every_failure_up_to_two_minutes()
    {
        // The unit fails every load, so only the watchdog's growing wait decides when the next one
        // comes.
        var unit = new ScriptedUnit("ca-unit-1", new AdmobImpl()) { fails = true };
        unit.Load(null);
        var waits = new List<long>();
        var lastRetry = _clock.GetUtcNow().ToUnixTimeSeconds();

        // The eight waits add up to 366 seconds, and each retry comes one second after its wait:
        // 374 in all, within the 400 allowed.
        for (var second = 0; second < 400 && waits.Count < 8; second++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            // The watchdog gives no answer of its own, so a retry is recognised by the load count
            // going up.
            var loads = unit.loads;
            unit.WatchDogLoading(AdTimeUtils.GetTimestampSeconds());
            if (unit.loads > loads)
            {
                var now = AdTimeUtils.GetTimestampSeconds();
                // A retry comes on the first kick more than the wait after the failure before it.
                waits.Add(now - lastRetry - 1);
                lastRetry = now;
            }
        }

        // The wait doubles from 2 to 64; the next step would be 128 and is held at 120.
        Assert.Equal([2, 4, 8, 16, 32, 64, 120, 120], waits);
        // One event for each retry. The first load was the test's own call and is not among them.
        // The key "sucess" is spelled this way in the event, and its value is text, not a bool.
        Assert.Equal(8, _analytics.Events.Count(e => e.Id == "ad_watchdog_load" && Equals(e.Parameters!["sucess"], "False")));
    }

    [Fact]
    public void A_success_brings_the_wait_back_to_two_seconds()
    {
        var unit = new ScriptedUnit("ca-unit-1", new AdmobImpl()) { fails = true };
        unit.Load(null);
        unit.Load(null);
        unit.Load(null);
        // Three failures in a row: 2 seconds after the first, 4 after the second, 8 after the
        // third.
        Assert.Equal(8, unit.watchDogLoadInterval);

        unit.fails = false;
        unit.Load(null);

        Assert.Equal(2, unit.watchDogLoadInterval);
        Assert.Equal(AdUnitBase.UnitStatus.Loaded, unit.status);
    }

    [Fact]
    public void An_interstitial_shows_from_the_first_ready_unit_and_names_it()
    {
        var network = new AdmobImpl();
        network.Init(new AdNetworkConfig { inter = ["ca-first", "ca-second"] });
        var first = new ScriptedUnit("ca-first", network);
        var second = new ScriptedUnit("ca-second", network) { ready = true };
        // Init has built its own units from the configuration; scripted ones take their place so
        // the test decides which is ready.
        network.interAdArr = [first, second];
        // Drops what the setup logged, so the first ad event below comes from the readiness query.
        _analytics.Events.Clear();
        var answers = new List<bool>();

        Assert.True(network.IsInterReady("game_next"));
        network.ShowInter("game_next", answers.Add);

        Assert.Equal((0, 1), (first.shows, second.shows));
        Assert.Equal([true], answers);
        var show = _analytics.Events.Last(e => e.Id == QuarnetADManager.AD_EVENT).Parameters!;
        // The query and the show carry their keys in different orders, and each order is checked
        // as it is sent.
        Assert.Equal(["ad_type", "event_type", "netstat", "position", "sdk_ver", "unit", "platform"], show.Keys);
        Assert.Equal("ca-second", show["unit"]);
        Assert.Equal("admob", show["platform"]);
        var query = _analytics.Events.First(e => e.Id == QuarnetADManager.AD_EVENT).Parameters!;
        Assert.Equal(["ad_type", "netstat", "event_type", "sdk_ver", "position", "ready", "platform"], query.Keys);
    }

    [Theory]
    [InlineData(true, AdUnitBase.UnitStatus.Init)]
    [InlineData(false, AdUnitBase.UnitStatus.LoadFailed)]
    public void A_gentle_start_without_interstitial_units_never_gets_to_the_rewarded_ones(bool gentle, AdUnitBase.UnitStatus rewardStatus)
    {
        var network = new AdmobImpl();

        // With a gentle start and no interstitial units, the rewarded unit stays at Init.
        // Otherwise it is loaded during Init and, without a service, has already failed when Init
        // returns.
        network.Init(new AdNetworkConfig { reward = ["ca-reward"], loadByDefault = true, gentleLoad = gentle });

        Assert.Equal("inited", network.sdkStatus);
        Assert.Equal(rewardStatus, network.rewardAdArr[0].status);
    }

    [Fact]
    public void A_banner_shows_only_once_it_has_a_view_and_showing_a_unit_without_one_starts_a_load()
    {
        var network = new AdmobImpl();
        network.Init(new AdNetworkConfig { banner = ["ca-banner"], loadByDefault = false });
        var banner = (AdmobBanner)network.bannerViewArr[0];
        var answers = new List<bool>();

        // Asking the network answers false and leaves the banner without a view. Asking the unit
        // itself also answers false, but creates the view and starts a load.
        network.ShowBanner(answers.Add);
        Assert.Null(banner.bannerView);
        banner.Show(answers.Add);

        Assert.Equal([false, false], answers);
        Assert.NotNull(banner.bannerView);
        Assert.Equal(AdUnitBase.UnitStatus.LoadFailed, banner.status); // no ad service here: the load fails at once
    }

    [Fact]
    public void The_debug_text_lists_each_unit_with_its_times_in_utc_plus_8()
    {
        var network = new AdmobImpl();
        network.Init(new AdNetworkConfig { inter = ["ca-app/inter-12345"], loadByDefault = false });
        var unit = network.interAdArr[0];
        // Timestamp 0 reads 08:00:00 in UTC+8, and t3 is the finish minus the start: 3 - 0 = 3.
        // Only the tail "12345" of the unit id is printed.
        unit.LoadStartTime = 0;
        unit.LoadFinishTime = 3;

        Assert.Equal("inited\n inter \nI: 12345, L: False, S: Init, t1: 08:00:00, t2: 08:00:03 t3: 3 d: 1\n\nreward \n\nbanner \n", network.GetDebugInfo());
    }

    /// <summary>A unit whose loads answer at once, as the test says.</summary>
    private sealed class ScriptedUnit(string unitId, AdNetworkProtocol network) : AdUnitBase(unitId, network)
    {
        public bool fails;
        /// <summary>
        /// Set by the test alone: a successful load does not make the unit ready.
        /// </summary>
        public bool ready;
        public int loads;
        public int shows;

        public override bool IsReady() => ready;

        /// <summary>
        /// Goes through Loading to the outcome within one call. The watchdog's wait is not touched
        /// here, yet the tests see it change, so the base class works it out from what is assigned
        /// below.
        /// </summary>
        public override void Load(Action<bool>? callback)
        {
            loads++;
            status = UnitStatus.Loading;
            LoadStartTime = Now;
            LoadFinishTime = Now;
            status = fails ? UnitStatus.LoadFailed : UnitStatus.Loaded;
            callback?.Invoke(!fails);
        }

        public override void Show(Action<bool>? callback)
        {
            // Answers true without looking at ready, so picking a ready unit is left to the
            // network under test.
            shows++;
            callback?.Invoke(true);
        }
    }
}
