/*
 * Covers the manager that talks to one ad network directly. Start builds it in a headless world
 * with a configuration text, an optional first-open time and a fake network, and steps one frame
 * so that it loads its configuration. The tests then check which network the schedule gives for
 * the install's age, how unusable configurations end, how long interstitials pause, and on which
 * frames the watchdog kicks. The fake network answers inside the call, so callbacks need no
 * further frames.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Framework;
using Microsoft.Extensions.Time.Testing;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>The direct manager: its network by the install's age, its interstitial pause and its watchdog.</summary>
[Collection(SingletonState.Name)]
public sealed class QuarnetNewAdManagerTests : IDisposable
{
    /// <summary>
    /// In Unix seconds; it must fit an int, since first-open times are stored as one.
    /// </summary>
    private const long Now = 1_800_000_000;

    private readonly FakeTimeProvider _clock = new(DateTimeOffset.FromUnixTimeSeconds(Now));
    private readonly HeadlessHost _host = new();
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly CountingNetwork _network = new();

    public QuarnetNewAdManagerTests()
    {
        SingletonState.Reset();
        AdTimeUtils.clock = _clock;
    }

    public void Dispose() => SingletonState.Reset();

    /// <summary>
    /// The component's inputs are set after it is added but before the step, because start-up reads
    /// them in that frame. Without firstOpen the key stays unset, which makes this a first start.
    /// </summary>
    private QuarnetNewAdManager Start(string? config, long? firstOpen = null)
    {
        if (firstOpen is { } time)
        {
            _preferences.SetInt(QuarnetNewAdManager.FIRST_OPEN_KEY, (int)time);
        }
        var manager = _host.World.CreateObject(nameof(QuarnetNewAdManager)).AddComponent<QuarnetNewAdManager>();
        manager.applicationIdentifier = "com.example.test";
        // Only the path built from the identifier above finds the configuration; a wrong path
        // gives null, the same as a missing resource.
        manager.readResource = name => name == "AD/com.example.test" ? config : null;
        manager.preferences = _preferences;
        manager.createAdmob = () => _network;
        _host.Step();
        return manager;
    }

    /// <summary>
    /// The entries are pasted in as raw JSON pairs. Single braces are literal in this string and
    /// double ones insert the value.
    /// </summary>
    private static string Schedule(string entries) => $$"""
        { "networkSchedule": { {{entries}} }, "admob": { "network": "admob", "inter": ["i1"] }, "max": { "network": "max" } }
        """;

    /// <summary>
    /// Both ends of a range belong to it: 3 and 7 give "max", while 2 and 8 fall back to the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(0, "admob")]
    [InlineData(2, "admob")]
    [InlineData(3, "max")]
    [InlineData(7, "max")]
    [InlineData(8, "admob")]
    public void The_schedule_picks_the_network_by_whole_days_since_the_first_start(int days, string expected) =>
        Assert.Equal(expected, QuarnetNewAdManager.ScheduledNetwork(new Dictionary<string, string> { ["default"] = "admob", ["3-7"] = "max" }, days));

    [Theory]
    [InlineData(4, "max")]
    [InlineData(5, "admob")] // both ranges hold it: the later one wins
    [InlineData(6, "admob")]
    [InlineData(11, "admob")] // no default: "admob"
    public void A_later_matching_range_overrides_an_earlier_one(int days, string expected)
    {
        // Day 4 lies only in "1-10", days 5 and 6 in both ranges, and day 11 in neither. "soon" is
        // not a range and must be passed over without an error.
        var schedule = new Dictionary<string, string> { ["1-10"] = "max", ["5-6"] = "admob", ["soon"] = "max" };

        Assert.Equal(expected, QuarnetNewAdManager.ScheduledNetwork(schedule, days));
    }

    [Theory]
    [InlineData(86_399, 0)]
    [InlineData(86_400, 1)]
    [InlineData(3 * 86_400 + 5, 3)]
    public void The_install_age_is_counted_in_whole_86400_second_periods(long sinceFirstOpen, int days)
    {
        using var log = new LogCapture();

        // Only day 1 is given to "max", so the network in use also shows which day was counted.
        // 86,399 seconds is still day 0, 86,400 is day 1, and 259,205 is day 3.
        var manager = Start(Schedule("\"default\": \"admob\", \"1-1\": \"max\""), firstOpen: Now - sinceFirstOpen);

        Assert.Contains(log.Lines, l => l.Message == "days: " + days);
        // The fake stands behind "admob" only; on the "max" day the manager is left with no
        // network object.
        Assert.Equal(days == 1 ? null : _network, manager.adNetwork);
    }

    [Fact]
    public void The_first_start_records_its_time_once()
    {
        Start(Schedule("\"default\": \"admob\""));
        // No first-open time was given, so the stored value can only come from this start.
        Assert.Equal((int)Now, _preferences.GetInt(QuarnetNewAdManager.FIRST_OPEN_KEY));
        Assert.Equal(1, _network.inits);
    }

    /// <summary>
    /// Three ways to fail: no resource, text that is not valid JSON, and a schedule naming a
    /// network the manager does not know. They all end with the same logged message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("""{ "networkSchedule": { "default": "unity" }, "admob": { "network": "admob" } }""")]
    public void A_configuration_it_cannot_use_leaves_it_without_a_network_and_the_game_running(string? config)
    {
        using var log = new LogCapture();

        var manager = Start(config);
        var answers = new List<bool>();
        manager.ShowInter("game_next", answers.Add);
        manager.ShowReward("free_hint", answers.Add);

        Assert.Null(manager.adNetwork);
        Assert.Contains(log.Lines, l => l.Message == "adNetworkConfig load error Unknown network");
        Assert.False(manager.IsInterReady("game_next"));
        // Each request is answered with false rather than dropped, so a caller waiting for its
        // callback is not left hanging.
        Assert.Equal([false, false], answers);
    }

    [Theory]
    [InlineData(30, 29, false)]
    [InlineData(30, 30, true)]
    [InlineData(0, 0, true)]
    public void Interstitials_wait_out_the_pause_after_a_request_finished(int protect, int secondsLater, bool ready)
    {
        var manager = Start(Schedule("\"default\": \"admob\""));
        manager.interAdProtectTime = protect;
        _network.interReady = true;
        // The fake answers at once, so the request is finished, and the close time stamped, before
        // this call returns.
        manager.ShowReward("spin", _ => { });
        Assert.Equal(Now, manager.lastAdCloseTimeStamp);

        _clock.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(ready, manager.IsInterReady("game_next"));
        var answers = new List<bool>();
        manager.ShowInter("game_next", answers.Add);
        // The fake is ready throughout, so a false here comes from the pause alone: 29 of 30
        // seconds is too early, 30 is enough.
        Assert.Equal([ready], answers);
    }

    [Fact]
    public void The_watchdog_kicks_every_60_frames_and_at_the_wrap()
    {
        var manager = Start(Schedule("\"default\": \"admob\""));
        // Start has already stepped a frame, so the count is set back to make the frames below
        // countable from 0.
        manager.watchDogCnt = 0;

        _host.Step(59);
        Assert.Empty(_network.kicks);
        _host.Step();
        // The 60th frame kicks and passes on the clock's time in seconds.
        Assert.Equal([Now], _network.kicks);
        _host.Step(60);
        Assert.Equal(2, _network.kicks.Count);

        // From the wrap value a single frame both returns the count to 0 and kicks, without
        // waiting for 60 more.
        manager.watchDogCnt = QuarnetNewAdManager.WATCHDOG_WRAP;
        _host.Step();
        Assert.Equal(0, manager.watchDogCnt);
        Assert.Equal(3, _network.kicks.Count);
    }

    /// <summary>A network that answers from its flags and counts what it was asked.</summary>
    private sealed class CountingNetwork : AdNetworkProtocol
    {
        /// <summary>
        /// Serves as the readiness answer and also as the result of loading or showing an
        /// interstitial.
        /// </summary>
        public bool interReady;
        public int inits;
        public readonly List<long> kicks = [];

        public void Init(AdNetworkConfig config) => inits++;

        public void LoadInter(Action<bool>? callback) => callback?.Invoke(interReady);

        public bool IsInterReady(string position) => interReady;

        public void ShowInter(string position, Action<bool>? callback) => callback?.Invoke(interReady);

        public void LoadReward(Action<bool>? callback) => callback?.Invoke(true);

        public bool IsRewardReady(string position) => true;

        /// <summary>
        /// Calls back before returning and always reports success, which lets a test finish a
        /// request without stepping frames.
        /// </summary>
        public void ShowReward(string position, Action<bool>? callback) => callback?.Invoke(true);

        public void LoadBanner(Action<bool>? callback) => callback?.Invoke(false);

        public void ShowBanner(Action<bool>? callback) => callback?.Invoke(false);

        /// <summary>
        /// Keeps the timestamps rather than a count, so a test can check the time as well as the
        /// number of kicks.
        /// </summary>
        public void WatchDogKick(long timestamp) => kicks.Add(timestamp);

        public void HideBanner()
        {
        }

        public void OnAdStatusChanged(AdType type, AdUnitBase.UnitStatus status)
        {
        }

        public void OnPaidEvent(AdType type, string network, string biddingNetwork, string placementId, string currency, double amount)
        {
        }

        public string GetDebugInfo() => "";
    }
}
