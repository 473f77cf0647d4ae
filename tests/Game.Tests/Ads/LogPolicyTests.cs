/*
 * Checks which analytics events LogPolicy lets through and how often. An event that is not sampled
 * passes at any level, while the sampled ones pass at random by the ratio that goes with the
 * level, unless the exception flag is set. The tests build their own policies, so the level and
 * the appended names stay inside one test; the country lookup is static and has to be put back.
 */
using DoubleTake.Game.Tests.Analytics;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

[Collection(SingletonState.Name)]
public sealed class LogPolicyTests
{
    [Theory]
    [InlineData("game_start")]
    [InlineData("quarnet_ad_event")]
    [InlineData("ad_show")]
    public void Events_that_are_not_sampled_always_pass(string name)
    {
        // OFF gives a ratio of 0, so a name that was sampled by mistake would be refused here.
        var policy = new LogPolicy { LogLovel = LogPolicy.LOGLEVEL.OFF };

        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(policy.ShouldLog(name)));
    }

    [Theory]
    [InlineData("ad_load_failed", LogPolicy.LOGLEVEL.ONE_PERCENT, 0.01)]
    [InlineData("ad_load_success", LogPolicy.LOGLEVEL.ONE_TENTH, 0.1)]
    [InlineData("ad_load_delay", LogPolicy.LOGLEVEL.HALF, 0.5)]
    [InlineData("load_fail", LogPolicy.LOGLEVEL.ONE_PERCENT, 0.01)]
    public void Loading_events_pass_at_about_the_level_s_ratio(string name, LogPolicy.LOGLEVEL level, double expected)
    {
        var policy = new LogPolicy { LogLovel = level };
        const int calls = 40_000;

        // "load_fail" is not itself one of the listed names, but it is a part of "ad_load_failed"
        // in the joined list, and it is expected to be sampled as well.
        var passed = Enumerable.Range(0, calls).Count(_ => policy.ShouldLog(name));

        // Six standard deviations either side: a correct policy fails this about once in a hundred million runs.
        var spread = 6 * Math.Sqrt(calls * expected * (1 - expected));
        // At one percent 400 of the 40,000 calls should pass, with a deviation of about 19.9, so
        // about 281 to 519 are accepted.
        Assert.InRange(passed, calls * expected - spread, calls * expected + spread);
    }

    [Theory]
    [InlineData(LogPolicy.LOGLEVEL.FULL, 1.0f)]
    [InlineData(LogPolicy.LOGLEVEL.HALF, 0.5f)]
    [InlineData(LogPolicy.LOGLEVEL.ONE_TENTH, 0.1f)]
    [InlineData(LogPolicy.LOGLEVEL.ONE_PERCENT, 0.01f)]
    [InlineData(LogPolicy.LOGLEVEL.THOUSANDTH, 0.001f)]
    [InlineData(LogPolicy.LOGLEVEL.OFF, 0f)]
    public void Each_level_sets_its_ratio(LogPolicy.LOGLEVEL level, float ratio)
    {
        var policy = new LogPolicy { LogLovel = level };

        Assert.Equal(level, policy.logLevel);
        Assert.Equal(ratio, policy.ratio);
    }

    [Fact]
    public void A_fresh_policy_samples_the_three_loading_events_at_one_percent()
    {
        var policy = new LogPolicy();

        Assert.Equal("ad_load_delay-ad_load_failed-ad_load_success-", policy.fill_events);
        Assert.Equal(LogPolicy.LOGLEVEL.ONE_PERCENT, policy.logLevel);
        Assert.Equal(0.01f, policy.ratio);
        Assert.False(policy.exception);
        Assert.Same(LogPolicy.Instance, LogPolicy.Instance);
    }

    [Fact]
    public void Full_logging_or_the_excepted_country_lets_sampled_events_through()
    {
        var full = new LogPolicy { LogLovel = LogPolicy.LOGLEVEL.FULL };
        var excepted = new LogPolicy { LogLovel = LogPolicy.LOGLEVEL.OFF, exception = true };

        // The second policy has ratio 0, so only its exception flag can let the event through.
        Assert.All(Enumerable.Range(0, 200), _ =>
        {
            Assert.True(full.ShouldLog("ad_load_failed"));
            Assert.True(excepted.ShouldLog("ad_load_failed"));
        });
    }

    [Theory]
    [InlineData("US", "us", true)]
    [InlineData("US", "US", true)]
    [InlineData("DE", "us", false)]
    [InlineData("", "us", false)]
    public void The_excepted_country_is_matched_in_upper_case(string device, string named, bool excepted)
    {
        // The lookup is shared by all policies, so it is restored in the finally block even when
        // the assertion fails.
        var saved = LogPolicy.countryCode;
        LogPolicy.countryCode = () => device;
        try
        {
            var policy = new LogPolicy();
            policy.SetExceptCountry(named);
            Assert.Equal(excepted, policy.exception);
        }
        finally
        {
            LogPolicy.countryCode = saved;
        }
    }

    [Fact]
    public void An_appended_event_is_sampled_too()
    {
        var policy = new LogPolicy { LogLovel = LogPolicy.LOGLEVEL.OFF };
        // Before it is appended the name passes even at OFF; afterwards the same call meets ratio
        // 0 and is refused.
        Assert.True(policy.ShouldLog("ad_watchdog_load"));

        policy.AppendFillEvent("ad_watchdog_load");

        Assert.EndsWith("-ad_watchdog_load", policy.fill_events);
        Assert.False(policy.ShouldLog("ad_watchdog_load"));
    }
}
