namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class MilestoneTests : IDisposable
{
    private static readonly HashSet<string> NotMilestones = ["game_start", "quarnet_ad_event"];
    private readonly AnalyticsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Only_the_3rd_and_the_10th_start_send_an_open_milestone()
    {
        var sent = new List<(int Start, string Event)>();
        for (var start = 1; start <= 12; start++)
        {
            sent.AddRange(Launch().Where(e => e.StartsWith("open_time", StringComparison.Ordinal)).Select(e => (start, e)));
        }

        Assert.Equal([(3, "open_time_three"), (10, "open_time_ten")], sent);
    }

    [Theory]
    [InlineData(new[] { "2026-03-02T20:00", "2026-03-03T07:30" }, new[] { "", "retention_day1 retention_week" })] // Monday evening, Tuesday morning
    [InlineData(new[] { "2026-03-02T20:00", "2026-03-10T09:00" }, new[] { "", "" })] // 8 days later, nothing between
    [InlineData(new[] { "2026-03-02T20:00", "2026-03-02T23:59", "2026-03-05T10:00", "2026-03-06T10:00" }, new[] { "", "", "retention_week", "" })]
    [InlineData(new[] { "2026-03-02T20:00", "2026-03-03T10:00", "2026-03-04T10:00" }, new[] { "", "retention_day1 retention_week", "" })]
    public void Retention_counts_local_dates_since_the_first_start(string[] starts, string[] expected)
    {
        for (var i = 0; i < starts.Length; i++)
        {
            _world.Clock.SetUtcNow(LocalTime(starts[i]));
            var retention = Launch().Where(e => e.StartsWith("retention", StringComparison.Ordinal));
            Assert.Equal(expected[i], string.Join(" ", retention));
        }
    }

    [Fact]
    public void Daily_level_milestones_start_again_after_local_midnight()
    {
        _world.Clock.SetUtcNow(LocalTime("2026-03-02T22:00"));
        var day1 = Enumerable.Range(1, 25).Select(_ => string.Join(" ", Raise("game_start", null))).ToArray();
        _world.Clock.SetUtcNow(LocalTime("2026-03-03T00:01"));
        var day2 = Enumerable.Range(1, 3).Select(_ => string.Join(" ", Raise("game_start", null))).ToArray();

        Assert.Equal(Expect(25, new() { [3] = "oneday_3level", [6] = "oneday_6level", [8] = "oneday_8level", [10] = "oneday_10level", [15] = "oneday_15level", [20] = "oneday_20level" }), day1);
        Assert.Equal(["", "", "oneday_3level"], day2);
        Assert.Equal(("2026-03-03", 3), (_world.Statistics.uac25Record!.dateStr, _world.Statistics.uac25Record.dailyLevels));
        Assert.Contains("\"dailyLevels\":3", _world.Store.GetString("uac_25_record"), StringComparison.Ordinal);
    }

    [Fact]
    public void Interstitial_shows_send_their_total_lifetime_and_daily_milestones()
    {
        var shows = Enumerable.Range(1, 22).Select(_ => string.Join(" ", Raise("quarnet_ad_event", Show("inter")))).ToArray();

        Assert.Equal(Expect(22, new()
        {
            [2] = "oneday_2inter",
            [5] = "inter5_lt oneday_5inter",
            [7] = "oneday_7inter",
            [10] = "inter10 inter10_lt inter5_lt oneday_10inter",
            [15] = "inter5_lt oneday_15inter",
            [20] = "inter10 inter10_lt inter5_lt oneday_20inter",
        }), shows);
    }

    [Fact]
    public void Rewarded_shows_send_their_total_lifetime_and_daily_milestones()
    {
        var shows = Enumerable.Range(1, 15).Select(_ => string.Join(" ", Raise("quarnet_ad_event", Show("reward")))).ToArray();

        Assert.Equal(Expect(15, new()
        {
            [3] = "reward3_lt oneday_3reward",
            [5] = "reward5 reward5_lt oneday_5reward",
            [6] = "reward3_lt",
            [8] = "oneday_8reward",
            [9] = "reward3_lt",
            [10] = "reward5 reward5_lt oneday_10reward",
            [12] = "reward3_lt",
            [15] = "reward5 reward5_lt reward3_lt",
        }), shows);
    }

    [Fact]
    public void The_totals_survive_a_new_day_and_a_restart_while_the_daily_counts_start_again()
    {
        _world.Clock.SetUtcNow(LocalTime("2026-03-02T10:00"));
        for (var i = 0; i < 9; i++)
        {
            Raise("quarnet_ad_event", Show("inter"));
        }
        _world.Clock.SetUtcNow(LocalTime("2026-03-03T10:00"));
        Launch();

        // The 10th of the install but the 1st of the day.
        Assert.Equal(["inter10", "inter10_lt", "inter5_lt"], Raise("quarnet_ad_event", Show("inter")));
        Assert.Equal((10, 1), (_world.Statistics.uac25Record!.totalInters, _world.Statistics.uac25Record.dailyInters));
    }

    [Fact]
    public void Each_milestone_also_waits_as_an_app_event()
    {
        for (var i = 0; i < 3; i++)
        {
            Raise("game_start", null);
        }

        Assert.True(_world.Statistics.facebookEventCache.ContainsKey("oneday_3level"));
    }

    private static Dictionary<string, object> Show(string adType) => new() { ["event_type"] = "show", ["ad_type"] = adType };

    // A wall-clock time of the test's zone (UTC+2) as the instant it is.
    private DateTimeOffset LocalTime(string text)
    {
        var local = DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Unspecified);
        return new DateTimeOffset(local - _world.Clock.LocalTimeZone.BaseUtcOffset, TimeSpan.Zero);
    }

    // The events (milestones only) that one start of the game sends.
    private List<string> Launch()
    {
        var before = _world.Analytics.Events.Count;
        _world.Launch();
        return Milestones(before);
    }

    private List<string> Raise(string eventId, Dictionary<string, object>? parameters)
    {
        var before = _world.Analytics.Events.Count;
        _world.Statistics.LogEventWithParam(eventId, parameters);
        return Milestones(before);
    }

    private List<string> Milestones(int from) =>
        [.. _world.Analytics.Events.Skip(from).Where(e => e.Parameters.Count == 0 && !NotMilestones.Contains(e.Id)).Select(e => e.Id)];

    private static string[] Expect(int count, Dictionary<int, string> at) =>
        [.. Enumerable.Range(1, count).Select(n => at.GetValueOrDefault(n, ""))];
}
