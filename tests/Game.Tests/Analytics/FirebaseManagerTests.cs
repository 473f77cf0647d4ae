/*
 * Checks the static manager that stands between the game's reports and the analytics service: it
 * queues reports until the dependency check answers, adds the registered remote values to events,
 * and contains failures of the service. Tests usually register remote keys, bind the services,
 * initialize and then answer the check. The recorder keeps what reached the service, in order.
 * Manager, statistics controller and log policy are shared static state, so tests must not overlap
 * or leave bindings behind.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Tests.Framework;
using Quarnet;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which the static state used here
/// requires.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class FirebaseManagerTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly ManualDependencyCheck _check = new();

    /// <summary>
    /// Resets before the test as well as after it, so that state left by other classes cannot leak
    /// in.
    /// </summary>
    public FirebaseManagerTests() => SingletonState.Reset();

    public void Dispose() => SingletonState.Reset();

    [Fact]
    public void Reports_made_before_the_start_arrive_in_order_after_it_each_with_the_remote_values_in_force_when_sent()
    {
        FirebaseManager.InitRemoteConfigKeys(["ad_policy"]);
        Bind("""{"ad_policy":"none"}""");
        FirebaseManager.Initialize();
        // Writing to the store is not enough: the value counts only once GetRemoteConfigValue has
        // read it below. That is why game_start goes out without ad_policy and use_hint goes out
        // with it.
        _preferences.SetString("RemoteConfig_ad_policy", "delay"); // not yet in force

        var parameters = new Dictionary<string, object> { ["stage"] = "3" };
        StatisticsController.Instance.LogEvent("game_start", parameters);
        parameters["stage"] = "99"; // the caller reuses its map; the queued event keeps what was sent
        StatisticsController.Instance.SetUserProperty("ram_size", "8192");
        Assert.Equal("delay", FirebaseManager.GetRemoteConfigValue("ad_policy")); // from now on in force
        StatisticsController.Instance.LogEventWithParam("use_hint", new Dictionary<string, object> { ["level"] = 2 });
        StatisticsController.Instance.LogEventWithParam("inter_callback_protected", null);
        // The check has not answered yet, so all the reports above are still waiting.
        Assert.Empty(_analytics.Lines);

        _check.Answer(0);
        StatisticsController.Instance.LogEvent("game_finish", new Dictionary<string, object> { ["result"] = "fail" });

        // The waiting property is sent ahead of the waiting events, although it was set after
        // game_start. The event with null parameters gets no remote value, even though one is in
        // force by then.
        Assert.Equal(
        [
            "property ram_size=8192",
            "game_start(stage=3)",
            "use_hint(level=2,ad_policy=delay)",
            "inter_callback_protected",
            "game_finish(result=fail,ad_policy=delay)",
        ], _analytics.Lines);
    }

    [Fact]
    public void Parameters_reach_the_service_as_integers_doubles_and_texts_with_a_bool_as_True_or_False()
    {
        AnalyticsHarness.Start(_analytics, _preferences);

        StatisticsController.Instance.LogEvent("ad_watchdog_load", new Dictionary<string, object>
        {
            ["unit"] = "u1", ["sucess"] = true, ["failed"] = false, ["interval"] = 7, ["big"] = 5_000_000_000L, ["time"] = 1.5f, ["value"] = 0.25,
        });

        var parameters = Assert.Single(_analytics.Events).Parameters;
        // Integers widen to long and floats to double, so 7 is expected as 7L. 1.5 has an exact
        // binary form, so widening it from float changes nothing.
        Assert.Equal(["u1", "True", "False", 7L, 5_000_000_000L, 1.5, 0.25], parameters.Values);
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_next_reports_still_arrive()
    {
        var flaky = new FlakyAnalytics(_analytics);
        // Bound by hand, because Bind would pass the recorder itself instead of the wrapper that
        // fails.
        FirebaseManager.Use(new FirebaseServices(flaky, new FixedRemoteConfig("{}"), _check, _preferences));
        FirebaseManager.Initialize();
        _check.Answer(0);
        using var log = new LogCapture();

        // The first event and the first property each throw inside the service. Neither exception
        // may reach these calls, and the failed reports are not sent again.
        StatisticsController.Instance.LogEvent("game_start", new Dictionary<string, object> { ["stage"] = "1" });
        StatisticsController.Instance.SetUserProperty("coins", "1");
        StatisticsController.Instance.LogEvent("game_start", new Dictionary<string, object> { ["stage"] = "2" });
        StatisticsController.Instance.SetUserProperty("coins", "2");

        Assert.Equal(["game_start(stage=2)", "property coins=2"], _analytics.Lines);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("game_start was not sent", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("coins was not set", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_whose_parameter_has_the_name_of_a_remote_key_is_not_sent()
    {
        // Keys are registered before the start, so the fetched value is in force by the time of
        // the first event.
        FirebaseManager.InitRemoteConfigKeys(["ad_policy"]);
        AnalyticsHarness.Start(_analytics, _preferences, """{"ad_policy":"delay"}""");
        using var log = new LogCapture();

        // The caller's parameter and the remote value would share one name. The whole event is
        // dropped with an error; neither value replaces the other.
        StatisticsController.Instance.LogEvent("odd", new Dictionary<string, object> { ["ad_policy"] = "mine" });
        StatisticsController.Instance.LogEvent("use_hint", new Dictionary<string, object> { ["level"] = 1 });

        Assert.Equal(["use_hint(level=1,ad_policy=delay)"], _analytics.Lines);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("analytics event odd was not sent", StringComparison.Ordinal));
    }

    [Fact]
    public void Remote_values_exist_only_for_registered_keys_and_are_stored_once_activated()
    {
        FirebaseManager.InitRemoteConfigKeys(["ad_policy"]);
        Bind("""{"ad_policy":"delay","other":"x"}""");
        // Before the start a registered key without a stored value reads as empty, and that read
        // must not store anything.
        Assert.Equal("", FirebaseManager.GetRemoteConfigValue("ad_policy"));
        Assert.False(_preferences.HasKey("RemoteConfig_ad_policy"));

        FirebaseManager.Initialize();
        _check.Answer(0);

        // Checked before the next read, because a read might otherwise be what stored the value.
        Assert.Equal("delay", _preferences.GetString("RemoteConfig_ad_policy")); // stored by the activation itself
        Assert.Equal("delay", FirebaseManager.GetRemoteConfigValue("ad_policy"));
        // The server does send this key, but it was not registered, so its value stays hidden.
        Assert.Equal("", FirebaseManager.GetRemoteConfigValue("other"));
        Assert.Equal("", FirebaseManager.GetRemoteConfigValue("never_registered"));
    }

    [Fact]
    public void A_value_the_install_stored_goes_with_every_event_from_the_start_also_when_no_fetch_succeeds()
    {
        _preferences.SetString("RemoteConfig_ad_policy", "delay");
        // Fetching and activating both fail here, so the stored text is the only possible source
        // of the value.
        FirebaseManager.Use(new FirebaseServices(_analytics, new FailingRemoteConfig(), _check, _preferences));
        FirebaseManager.InitRemoteConfigKeys(["ad_policy", "other"]);
        FirebaseManager.Initialize();
        _check.Answer(0);

        StatisticsController.Instance.LogEvent("game_start", new Dictionary<string, object> { ["stage"] = "1" });

        // The key "other" is registered but has no value, so it adds no parameter to the event.
        Assert.Equal(["game_start(stage=1,ad_policy=delay)"], _analytics.Lines);
    }

    /// <summary>
    /// Stored delay beats the server's none; with nothing stored, the server's none is taken; with
    /// neither, the value is empty.
    /// </summary>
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
        AnalyticsHarness.Start(_analytics, _preferences, remoteText);

        Assert.Equal(expected, FirebaseManager.GetRemoteConfigValue("ad_policy"));
        // The store has the key exactly when a value is expected, so an empty result must not be
        // written as if it were the first value seen.
        Assert.Equal(expected.Length > 0, _preferences.HasKey("RemoteConfig_ad_policy"));
    }

    [Fact]
    public void A_start_callback_is_called_when_the_check_answers_and_at_once_afterwards()
    {
        var answers = new List<string>();
        Bind("{}");
        FirebaseManager.Initialize(ok => answers.Add("early " + ok));
        // A second call while the check is pending only adds its callback. Both callbacks run in
        // the order they were added once the answer comes.
        FirebaseManager.Initialize(ok => answers.Add("second " + ok));
        Assert.Empty(answers);
        Assert.Equal(1, _check.Asked); // started once

        _check.Answer(0);
        // The answer is already known, so the callback runs inside this call and the check is not
        // asked again.
        FirebaseManager.Initialize(ok => answers.Add("late " + ok));

        Assert.Equal(["early True", "second True", "late True"], answers);
        Assert.Equal(1, _check.Asked);
    }

    [Fact]
    public void Unavailable_services_still_count_as_started_and_report_it_to_the_callers()
    {
        var answers = new List<bool>();
        Bind("{}");
        FirebaseManager.Initialize(answers.Add);

        // Any callback waiting here gets false, as status 2 does not mean success, yet the manager
        // still counts as initialized. The later caller gets the same false.
        _check.Answer(2);
        FirebaseManager.Initialize(answers.Add);

        Assert.True(FirebaseManager.initialized);
        Assert.Equal([false, false], answers);
    }

    [Fact]
    public void The_ad_loading_events_are_sampled_and_every_other_event_passes()
    {
        AnalyticsHarness.Start(_analytics, _preferences);
        var policy = LogPolicy.Instance;
        try
        {
            // At OFF the three ad_load events are held back and game_start passes; at FULL
            // ad_load_failed gets through as well.
            policy.LogLovel = LogPolicy.LOGLEVEL.OFF;
            foreach (var name in new[] { "ad_load_failed", "ad_load_success", "ad_load_delay", "game_start" })
            {
                FirebaseManager.LogEvent(name, new Dictionary<string, object> { ["unitid"] = "u" });
            }
            policy.LogLovel = LogPolicy.LOGLEVEL.FULL;
            FirebaseManager.LogEvent("ad_load_failed", null);
        }
        finally
        {
            // Runs even if a call above throws, so the level set here does not stay on the shared
            // policy instance.
            policy.LogLovel = LogPolicy.LOGLEVEL.ONE_PERCENT;
        }

        Assert.Equal(["game_start(unitid=u)", "ad_load_failed"], _analytics.Lines);
    }

    [Fact]
    public async Task Events_from_several_threads_around_the_start_all_arrive_each_thread_in_its_order()
    {
        const int Threads = 4;
        const int PerThread = 500;
        Bind("{}");
        FirebaseManager.Initialize();
        // Five participants: four senders and the test itself. They are released together, so the
        // answer to the check arrives while events are being sent, and reports can take either the
        // queue or the direct path.
        using var go = new Barrier(Threads + 1);
        var senders = Enumerable.Range(0, Threads).Select(t => Task.Run(() =>
        {
            go.SignalAndWait();
            for (var i = 0; i < PerThread; i++)
            {
                FirebaseManager.LogEvent("t" + t, new Dictionary<string, object> { ["n"] = i });
            }
        })).ToArray();
        go.SignalAndWait();
        _check.Answer(0);
        await Task.WhenAll(senders);

        for (var t = 0; t < Threads; t++)
        {
            // Picks one sender's events out in the order they arrived and expects 0 to 499 without
            // a gap, repeat or swap. Order between threads is not checked. The numbers were sent
            // as int but arrive boxed as long, so the cast must be to long.
            var numbers = _analytics.Events.Where(e => e.Id == "t" + t).Select(e => (long)e.Parameters["n"]).ToArray();
            Assert.Equal(Enumerable.Range(0, PerThread).Select(i => (long)i), numbers);
        }
    }

    /// <summary>
    /// Only binds, with a check that waits for the test; AnalyticsHarness.Start also initializes
    /// and uses the desktop check.
    /// </summary>
    private void Bind(string remoteValues) =>
        FirebaseManager.Use(new FirebaseServices(_analytics, new FixedRemoteConfig(remoteValues), _check, _preferences));

    /// <summary>Remote configuration that cannot be fetched (no network, say).</summary>
    private sealed class FailingRemoteConfig : IRemoteConfigService
    {
        public RemoteValue GetValue(string key) => RemoteValue.None;

        /// <summary>
        /// Succeeds, so the start goes on to the fetch, which is the step meant to fail.
        /// </summary>
        public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done) => done();

        public void Fetch(Action<RemoteConfigResult> done) => done(RemoteConfigResult.Failure("offline"));

        public void Activate(Action<RemoteConfigResult> done) => done(RemoteConfigResult.Failure("nothing fetched"));
    }

    /// <summary>A dependency check that answers when the test says so.</summary>
    private sealed class ManualDependencyCheck : IDependencyCheck
    {
        /// <summary>
        /// Set only once the manager asks, so a test must initialize before it calls Answer;
        /// otherwise Answer throws on null.
        /// </summary>
        private Action<int>? _answer;

        public int Asked { get; private set; }

        public void CheckAndFixDependencies(Action<int> answer)
        {
            Asked++;
            _answer = answer;
        }

        public void Answer(int status) => _answer!(status);
    }

    /// <summary>Throws at its first event and its first property, then passes everything on.</summary>
    private sealed class FlakyAnalytics(IAnalyticsService inner) : IAnalyticsService
    {
        /// <summary>
        /// Events and properties have separate flags, so one failing does not use up the failure of
        /// the other.
        /// </summary>
        private bool _eventFailed;
        private bool _propertyFailed;

        public void LogEvent(string eventId, IReadOnlyList<AnalyticsParameter> parameters)
        {
            if (!_eventFailed)
            {
                _eventFailed = true;
                throw new IOException("down");
            }
            inner.LogEvent(eventId, parameters);
        }

        public void SetUserProperty(string name, string value)
        {
            if (!_propertyFailed)
            {
                _propertyFailed = true;
                throw new IOException("down");
            }
            inner.SetUserProperty(name, value);
        }
    }
}
