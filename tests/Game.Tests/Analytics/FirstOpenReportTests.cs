/*
 * Checks the first-open report over real HTTP against loopback servers: what is sent and signed,
 * how the answer becomes stored attribution and user properties, when the report is repeated, and
 * which postbacks follow. Launch stands for one start of the game on the same preferences. Answers
 * come back through the main-thread dispatcher, so a test must step frames with StepUntil or
 * Settle before it looks at results. One server takes reports and the other postbacks, so each can
 * be counted alone.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Tests.Framework;

namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class FirstOpenReportTests : IDisposable
{
    /// <summary>
    /// The part before the hyphen, dtk01, is the signing key that the tests expect.
    /// </summary>
    private const string AppId = "dtk01-desktop";
    /// <summary>
    /// The device identifier is in upper case and the conversion time is a number, so the tests can
    /// see the first stored in lower case and the second stored as text.
    /// </summary>
    private const string Success = """
        {"status":0,"msg":"ok","data":{"network":"other","sourceAppId":"src","deviceId":"ABCDEF","campaignId":"c-7",
         "convertTime":1700000000123,"convertType":"click","campaignName":"Spring","creativeName":"v2","gamerId":"g1",
         "networkAppId":"n1","firstOpenIp":"10.0.0.1","geoCountry":"DE"}}
        """;

    private readonly LoopbackServer _tracker = new();
    private readonly LoopbackServer _postbacks = new();
    private readonly AnalyticsWorld _world;

    /// <summary>
    /// Field initializers run before this body, so both servers already have the addresses that the
    /// settings need.
    /// </summary>
    public FirstOpenReportTests() =>
        _world = new AnalyticsWorld(AnalyticsSettings.None with { appIdAndroid = AppId, trackingServer = _tracker.Address, postbackHost = _postbacks.Address });

    /// <summary>
    /// The world goes first, so its HTTP client is closed while the servers still exist.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _tracker.Dispose();
        _postbacks.Dispose();
    }

    [Fact]
    public void The_report_is_signed_over_its_sorted_parameters_and_the_answer_is_stored_as_the_attribution_record()
    {
        _tracker.Body = Success;

        _world.Launch();
        Assert.True(_world.StepUntil(() => _world.Store.GetInt("first_open_logged") == 1), "the report did not succeed");

        var request = Assert.Single(_tracker.Requests);
        Assert.Equal("/tracker/firstopen/" + AppId, request.Path);
        var sent = request.Query;
        var keys = sent.Select(p => p.Key).ToList();
        // Compared as a list, so the order in the query counts too: the keys are sorted, with sign
        // in its sorted place.
        Assert.Equal(["country", "device_id", "device_model", "os_version", "platform", "rd", "rrd", "sign", "uuid", "version"], keys);
        var values = sent.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal("Model X #2 & co", values["device_model"]); // escaped on the way, whole on arrival
        Assert.Equal(("US", "ANDROID", "1.2.3", AnalyticsWorld.DEVICE_ID), (values["country"], values["platform"], values["version"], values["uuid"]));
        // This digest covers the device identifier sent plus an underscore, so it can be
        // recomputed from the request alone.
        Assert.Equal(NetworkUtils.Md5Sum(values["device_id"] + "_"), values["rrd"]);
        Assert.Equal(ExpectedSign(values, "dtk01"), values["sign"]);

        var store = _world.Store;
        Assert.Equal(("other", "abcdef", "c-7", "1700000000123"), (store.GetString("attribute_network"), store.GetString("device_id"), store.GetString("zeltoads_campaign_id"), store.GetString("zeltoads_convert_time")));
        Assert.Equal(("g1", "n1", "10.0.0.1", "DE"), (store.GetString("zeltoads_gamer_id"), store.GetString("zeltoads_app_id"), store.GetString("firstopen_ip"), store.GetString("geo_country")));
        // The first argument is the larger set: these lines must be among those recorded, and
        // others may be there as well.
        Assert.Subset(_world.Analytics.Lines.ToHashSet(), new HashSet<string>
        {
            "property uuid=" + AnalyticsWorld.DEVICE_ID,
            "property install_referrer_0=zz_attribute_network=other",
            "property source_app_id=src",
            "property campaign_id=c-7",
            "property convert_time=2023-11-15 06:13:20", // 22:13:20 UTC in UTC+8
            "property convert_type=click",
            "property campaign_name=Spring",
            "property creative_name=v2",
            "property firstopen_ip=10.0.0.1",
            "property geo_country=DE",
        });
        Assert.Empty(_postbacks.Requests); // not a "zelto" install
    }

    [Fact]
    public void A_failed_report_is_sent_again_at_each_start_until_one_succeeds_and_never_afterwards()
    {
        // Three kinds of failure come before the success: an HTTP error, a status other than 0,
        // and a body that is not JSON. There is one answer for each of the four starts.
        var answers = new Queue<(int Status, string Body)>([(500, "{}"), (200, """{"status":3}"""), (200, "{not json"), (200, Success)]);
        _tracker.Handler = (c, _) =>
        {
            var (status, body) = answers.Dequeue();
            return LoopbackServer.Reply(c, status, body);
        };

        using var log = new LogCapture();
        for (var start = 1; start <= 4; start++)
        {
            _world.Launch();
            // A failed report leaves nothing in the store to wait for, so the test counts the
            // result lines in the log, one for each start.
            Assert.True(_world.StepUntil(() => log.Lines.Count(l => l.Message.StartsWith("firstopen log result is:", StringComparison.Ordinal)) == start), "start " + start + " got no answer");
            Assert.Equal(start, _tracker.Requests.Count);
            Assert.Equal(start == 4 ? 1 : 0, _world.Store.GetInt("first_open_logged"));
            Assert.Equal(start == 4 ? "other" : "", _world.Store.GetString("attribute_network"));
        }
        // The success is stored by now, so a fifth start must send nothing; settling gives an
        // unwanted request time to show up.
        _world.Launch();
        _world.Settle(0.5);

        Assert.Equal(4, _tracker.Requests.Count);
    }

    [Fact]
    public void An_install_of_the_video_network_sends_its_start_postback_once_per_process()
    {
        // Only the network name differs from the other answer, so that name alone decides whether
        // a postback is sent.
        _tracker.Body = Success.Replace("\"other\"", "\"zelto\"", StringComparison.Ordinal);

        _world.Launch();
        Assert.True(_world.StepUntil(() => !_postbacks.Requests.IsEmpty), "no start postback");
        // A second call in the same process must add no postback, which the Single below confirms
        // after the wait.
        _world.Statistics.LogZeltoSesssion();
        _world.Settle();

        var postback = Assert.Single(_postbacks.Requests);
        Assert.Equal("/v1/events", postback.Path);
        // Order matters here as well. The identifiers come from the stored answer: aid is the
        // device identifier in lower case and game_id is n1, the answer's networkAppId.
        Assert.Equal(
        [
            ("event", "session"), ("gamer_id", "g1"), ("aid", "abcdef"), ("was_conversion_attributed", "1"), ("tracking_enabled", "1"),
            ("campaign_id", "c-7"), ("game_id", "n1"), ("platform", "android"), ("bundle_id", "com.example.doubletake"), ("install_ts", "1700000000123"),
        ], postback.Query);

        _world.Launch(); // the next process: no report, one start postback
        Assert.True(_world.StepUntil(() => _postbacks.Requests.Count == 2));
        Assert.Single(_tracker.Requests);
    }

    [Fact]
    public void Revenue_of_a_video_network_install_goes_to_it_as_well()
    {
        // Writes the network straight into the store, so the postback must depend on the stored
        // record and not on a report made in this process.
        _world.Store.SetString("attribute_network", "zelto");

        _world.Statistics.LogAdRevenue(0.03f, "EUR", "reward", "net", "bid");
        Assert.True(_world.StepUntil(() => !_postbacks.Requests.IsEmpty));

        Assert.Equal([("event", "ad_revenue"), ("value", "0.03"), ("currency", "USD")], Assert.Single(_postbacks.Requests).Query.Take(3));
    }

    [Fact]
    public void The_permission_variant_sends_its_track_type_after_the_sign()
    {
        _tracker.Body = Success;

        // Start-up does not run in this test, so the application identifier is set by hand.
        _world.Statistics.appIdAndroid = AppId;
        _world.Statistics.logFirstOpenATT("11111111-2222-3333-4444-555555555555");
        Assert.True(_world.StepUntil(() => _world.Store.GetInt("first_open_logged") == 1));

        var values = Assert.Single(_tracker.Requests).Query;
        // The last four keys in sorted order, which puts track_type right behind sign.
        Assert.Equal(["sign", "track_type", "uuid", "version"], values.Select(p => p.Key).TakeLast(4));
        Assert.Equal("11111111-2222-3333-4444-555555555555", values.Single(p => p.Key == "device_id").Value);
        // ExpectedSign takes in every sent value except sign, so this also shows that track_type
        // is covered by the digest.
        Assert.Equal(ExpectedSign(values.ToDictionary(p => p.Key, p => p.Value), "dtk01"), values.Single(p => p.Key == "sign").Value);
    }

    [Fact]
    public void A_limited_tracking_identifier_is_never_reported_nor_logged()
    {
        using var log = new LogCapture();
        _world.Statistics.appIdAndroid = AppId;

        _world.Statistics.logFirstOpenATT("00000000-0000-0000-0000-000000000000");
        _world.Settle();

        Assert.Empty(_tracker.Requests);
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("illegal adid :", error.Message, StringComparison.Ordinal);
        // The error may say that an identifier was refused, but must not repeat it.
        Assert.DoesNotContain("00000000-", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_an_application_identifier_or_a_tracking_address_nothing_is_sent()
    {
        using var log = new LogCapture();

        _world.Statistics.appIdAndroid = "";
        _world.Statistics.logFirstOpen();
        // Replaces the platform with one that has no addresses, so the second call passes the
        // identifier check and stops at the missing tracking address. Each call logs one warning,
        // in this order.
        AnalyticsPlatform.Current = new AnalyticsPlatform(_world.Store, _world.Platform.mainThread, AnalyticsSettings.None);
        _world.Statistics.appIdAndroid = AppId;
        _world.Statistics.logFirstOpen();
        _world.Settle();

        Assert.Empty(_tracker.Requests);
        Assert.Equal(["appid not configured!", "first-open tracking address not configured!"],
            log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
    }

    // The digest the server checks: the sent values without "sign", plus the signing pair, sorted and unescaped.
    private static string ExpectedSign(Dictionary<string, string> sent, string signKey)
    {
        // Rebuilds the signed text from the request: sign is taken out, and a pair is added whose
        // key is dtk01 and whose value is that of rd. Ordinal order puts this pair between
        // device_model and os_version, and the values are joined unescaped.
        var signed = new SortedDictionary<string, string>(sent.Where(p => p.Key != "sign").ToDictionary(), StringComparer.Ordinal)
        {
            [signKey] = sent["rd"],
        };
        // The signing key goes into the digest only; it must not appear as a parameter of the
        // request.
        Assert.DoesNotContain(signKey, sent.Keys);
        return NetworkUtils.Md5Sum(string.Join("&", signed.Select(p => p.Key + "=" + p.Value)));
    }
}
