/*
 * Checks what StatisticsController sends to analytics and keeps in the preference store: gathered
 * ad revenue, level and ad milestones, app events held back for a late service, and time and
 * network reports. AnalyticsWorld supplies the controller, a recording analytics service, the
 * store and the clock, and the tests compare the recorded lines and events with the stored
 * counters. Tests that need another app-events service or network replace
 * AnalyticsPlatform.Current after the world is built. That state is process-wide, so the class
 * runs in the singleton collection.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Tests.Framework;

namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class StatisticsControllerTests : IDisposable
{
    private readonly AnalyticsWorld _world = new();

    public void Dispose() => _world.Dispose();

    private StatisticsController Statistics => _world.Statistics;

    /// <summary>
    /// In the first row 0.008 + 0.008 = 0.016 is held back, and the third report makes 0.024, which
    /// is sent as one event. Exactly 0.02 is not above the limit and stays in the store. In the
    /// third row 0.015 + 0.006 = 0.021 is sent, and the following 0.001 starts a new sum.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.008f, 0.008f, 0.008f }, new[] { "", "", "0.024" }, "")]
    [InlineData(new[] { 0.02f }, new[] { "" }, "|0.02,r")]
    [InlineData(new[] { 0.015f, 0.006f, 0.001f }, new[] { "", "0.021", "" }, "|0.001,r")]
    [InlineData(new[] { 0.5f }, new[] { "0.5" }, "")]
    public void Revenue_is_gathered_until_it_is_above_two_hundredths_then_reported_once(float[] reports, string[] sent, string detailLeft)
    {
        for (var i = 0; i < reports.Length; i++)
        {
            // Cleared before each report, so that the line is tied to the report that caused it.
            _world.Analytics.Lines.Clear();
            Statistics.LogAdRevenue(reports[i], "USD", "reward", "network", "bidder");
            Assert.Equal(sent[i].Length == 0 ? [] : [$"quarnet_ad_revenue(value={sent[i]},currency=USD)"], _world.Analytics.Lines);
        }
        Assert.Equal(detailLeft, _world.Store.GetString("ad_revenue_detail_cache"));
        // The last report stands for the whole remaining sum only because no row ends with two or
        // more unsent reports. A row that does would need its own expected sum.
        Assert.Equal(detailLeft.Length == 0 ? 0f : reports[^1], _world.Store.GetFloat("ad_revenue_cache"));
    }

    [Fact]
    public void The_revenue_detail_names_each_format_by_its_letter_and_a_missing_currency_is_unknown()
    {
        foreach (var format in new[] { "inter", "reward", "banner", "native", "splash" })
        {
            Statistics.LogAdRevenue(0.001f, "", format, "", "");
        }
        // Five reports of 0.001 stay below the limit, so their details pile up in order. Note that
        // "splash" is written as "o".
        Assert.Equal("|0.001,i|0.001,r|0.001,b|0.001,n|0.001,o", _world.Store.GetString("ad_revenue_detail_cache"));

        Statistics.LogAdRevenue(0.1f, "", "inter", "", "");
        var revenue = Assert.Single(_world.Analytics.Events).Parameters;
        Assert.Equal("unknown", revenue["currency"]);
        // The five small reports and this one make 0.005 + 0.1 = 0.105. The cast unboxes, so the
        // parameter must be a double and not a float; the six decimals absorb the rounding of the
        // float sum.
        Assert.Equal(0.105, (double)revenue["value"], 6);
    }

    [Fact]
    public void Won_levels_send_their_milestones_at_the_3rd_5th_10th_and_20th_win_and_each_its_level_as_an_app_event()
    {
        var milestones = new List<(int Win, string Event)>();
        for (var win = 1; win <= 20; win++)
        {
            _world.Analytics.Lines.Clear();
            Statistics.LogEvent("game_finish", new Dictionary<string, object> { ["stage"] = win.ToString(System.Globalization.CultureInfo.InvariantCulture), ["result"] = "success" });
            // A lost level follows each win, so the count of 20 below also proves that losses are
            // not counted.
            Statistics.LogEvent("game_finish", new Dictionary<string, object> { ["stage"] = "x", ["result"] = "fail" });
            milestones.AddRange(_world.Analytics.Lines.Where(l => l.StartsWith("uac_", StringComparison.Ordinal)).Select(l => (win, l)));
        }

        Assert.Equal([(3, "uac_finish_lv3"), (5, "uac_finish_lv5"), (10, "uac_finish_lv10"), (20, "uac_finish_lv20")], milestones);
        Assert.Equal(20, _world.Store.GetInt("uac_finish_level_cnt"));
        // The app-events service of a desktop never starts: the last event of each name waits.
        Assert.Equal("20", Statistics.facebookEventCache["fb_mobile_level_achieved"]!["fb_level"]);
        Assert.Contains("uac_finish_lv20", Statistics.facebookEventCache.Keys);
    }

    [Fact]
    public void A_won_level_without_a_level_is_logged_and_gets_no_level_app_event()
    {
        using var log = new LogCapture();

        Statistics.LogEvent("game_finish", new Dictionary<string, object> { ["result"] = "success" });

        // The prefix is matched letter for letter, so a change to the logged message has to be
        // made here too.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("stage paramter of event game_start is bogus", StringComparison.Ordinal));
        Assert.DoesNotContain("fb_mobile_level_achieved", Statistics.facebookEventCache.Keys);
        // The win still counts towards the milestones, although its level is unknown.
        Assert.Equal(1, _world.Store.GetInt("uac_finish_level_cnt"));
    }

    [Theory]
    [InlineData("show", "inter", 1, 0)]
    [InlineData("show", "reward", 0, 1)]
    [InlineData("is_ready", "inter", 0, 0)]
    [InlineData("click", "reward", 0, 0)]
    public void Only_ad_shows_count_towards_the_ad_milestones(string eventType, string adType, int inters, int rewards)
    {
        Statistics.LogEventWithParam("quarnet_ad_event", new Dictionary<string, object> { ["event_type"] = eventType, ["ad_type"] = adType, ["position"] = "p" });

        Assert.Equal((inters, rewards), (_world.Store.GetInt("lifeTimeInterCnt"), _world.Store.GetInt("lifeTimeRewardCnt")));
        // The record may be missing when no show was counted, which is read as zero.
        Assert.Equal((inters, rewards), (Statistics.uac25Record?.totalInters ?? 0, Statistics.uac25Record?.totalRewards ?? 0));
        // The event itself is sent in every row; only the counting depends on its type.
        Assert.Contains(_world.Analytics.Lines, l => l.StartsWith("quarnet_ad_event(", StringComparison.Ordinal));
    }

    [Fact]
    public void App_events_wait_one_per_name_until_the_service_starts_then_go_with_the_start_event()
    {
        var appEvents = new LateAppEvents();
        // Takes the place of the platform the world set up, whose app-events service never starts.
        AnalyticsPlatform.Current = new AnalyticsPlatform(_world.Store, _world.Platform.mainThread, AnalyticsSettings.None) { appEvents = appEvents };

        // Hands the service its start callback. It must come before Start, which calls that
        // callback.
        Statistics.OnCreated();
        Statistics.LogEventFacebook("level", new Dictionary<string, object> { ["n"] = 1 });
        // Replaces the waiting "level" event, so only n=2 is sent later.
        Statistics.LogEventFacebook("level", new Dictionary<string, object> { ["n"] = 2 });
        Statistics.LogEventFacebook("other", null);
        Assert.Empty(appEvents.Sent);

        appEvents.Start();

        // The start event goes ahead of the events that waited.
        Assert.Equal(["start", "level n=2", "other"], appEvents.Sent);
        Assert.Empty(Statistics.facebookEventCache);
        Assert.Equal(2, appEvents.LinksAsked); // the app link and the deferred one
    }

    [Fact]
    public void The_start_reports_the_machine_memory_and_Unix_time_is_rounded_to_the_second()
    {
        // Half a second past a whole one: ToUnixTimeSeconds drops the fraction, while UTCCurrent
        // rounds it up to the next second. The expected values hold because the world's clock
        // starts on a whole second.
        _world.Clock.Advance(TimeSpan.FromMilliseconds(500));
        var seconds = _world.Clock.GetUtcNow().ToUnixTimeSeconds(); // its fraction dropped

        _world.Launch();

        Assert.Contains("property ram_size=8192", _world.Analytics.Lines);
        Assert.Equal(8192, _world.Store.GetInt("ram_size"));
        Assert.Equal(seconds + 1, StatisticsController.UTCCurrent());
        Assert.Equal(seconds + 0.5, StatisticsController.GetUTCCurrentTimeStamp(false), 6);
        // With true the result is in milliseconds and with false in seconds, both with the
        // fraction kept.
        Assert.Equal((seconds * 1000.0) + 500, StatisticsController.GetUTCCurrentTimeStamp(true), 3);
    }

    [Fact]
    public void The_network_state_report_sends_the_state_and_how_long_the_page_took()
    {
        using var page = new LoopbackServer();
        AnalyticsPlatform.Current = new AnalyticsPlatform(_world.Store, _world.Platform.mainThread, AnalyticsSettings.None with { netStatePage = page.Address })
        {
            network = new FixedNetwork(DoubleTake.Engine.Platform.NetworkReachability.ViaLocalArea),
        };
        // A static hook that would outlive the test, hence the finally block that puts back the
        // empty version.
        StatisticsController.mediationVersion = () => "7.1";
        try
        {
            NetworkUtils.ReportNetState();
            Assert.True(_world.StepUntil(() => _world.Analytics.Events.Any(e => e.Id == "ad_netstate")));
        }
        finally
        {
            StatisticsController.mediationVersion = () => "";
        }

        var report = _world.Analytics.Events.Single(e => e.Id == "ad_netstate").Parameters;
        Assert.Equal(("wifi", "7.1"), (report["ad_state"], report["version"]));
        // The time the page took differs from run to run, so only its type is checked.
        Assert.IsType<double>(report["value"]);
        Assert.Equal("wifi", NetworkUtils.GetNetstate());

        page.Handler = (c, _) => LoopbackServer.Reply(c, 500, "");
        NetworkUtils.ReportNetState();
        // The first report is still in the list, so the wait is for a second one.
        Assert.True(_world.StepUntil(() => _world.Analytics.Events.Count(e => e.Id == "ad_netstate") == 2));
        // The network monitor still says local area; the state changes because the page answered
        // 500.
        Assert.Equal("neterror", NetworkUtils.GetNetstate());
    }

    private sealed class FixedNetwork(DoubleTake.Engine.Platform.NetworkReachability state) : DoubleTake.Engine.Platform.INetworkMonitor
    {
        public DoubleTake.Engine.Platform.NetworkReachability Reachability => state;
    }

    /// <summary>An app-events service that starts when the test says so.</summary>
    private sealed class LateAppEvents : IAppEventsService
    {
        /// <summary>
        /// Null until Init is called, so Start works only after the controller has registered its
        /// callback.
        /// </summary>
        private Action? _onInit;

        public List<string> Sent { get; } = [];

        public int LinksAsked { get; private set; }

        public bool IsInitialized { get; private set; }

        public bool IsLoggedIn => false;

        public void Start()
        {
            // Set before the callback runs, so that code called from it already sees a started
            // service.
            IsInitialized = true;
            _onInit!();
        }

        /// <summary>
        /// Only keeps the callback, which leaves the service unstarted and makes events wait.
        /// </summary>
        public void Init(Action onInitComplete) => _onInit = onInitComplete;

        public void ActivateApp()
        {
        }

        /// <summary>
        /// Writes an event as its name and its parameters, such as "level n=2", or as the bare name
        /// when there are none.
        /// </summary>
        public void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters) =>
            Sent.Add(parameters is null ? eventName : eventName + " " + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)));

        /// <summary>
        /// Shares its counter with the deferred link and never calls back.
        /// </summary>
        public void GetAppLink(Action<string> onTargetUrl) => LinksAsked++;

        public void FetchDeferredAppLink(Action<string> onTargetUrl) => LinksAsked++;
    }
}
