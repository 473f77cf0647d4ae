/*
 * Pins down the ad code's time helpers: timestamps are whole Unix seconds, and their text form is
 * in a fixed UTC+8 zone, whatever the machine's own zone is.
 */
using DoubleTake.Game.Tests.Analytics;
using Microsoft.Extensions.Time.Testing;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

[Collection(SingletonState.Name)]
public sealed class AdTimeUtilsTests
{
    /// <summary>
    /// 57,599 is 15:59:59 UTC and so 23:59:59 here; one second more starts the next day.
    /// </summary>
    [Theory]
    [InlineData(0L, "08:00:00", "1970-01-01 08:00:00")]
    [InlineData(57_599L, "23:59:59", "1970-01-01 23:59:59")]
    [InlineData(57_600L, "00:00:00", "1970-01-02 00:00:00")]
    [InlineData(1_800_000_000L, "16:00:00", "2027-01-15 16:00:00")]
    public void Times_are_shown_in_utc_plus_8(long timestamp, string hhmmss, string full)
    {
        Assert.Equal(hhmmss, AdTimeUtils.getHHMMSS(timestamp));
        Assert.Equal(full, AdTimeUtils.getYYYYMMDDHHMMSS(timestamp));
    }

    [Fact]
    public void The_zone_is_a_fixed_offset_without_daylight_saving()
    {
        Assert.Equal("UTC+8", AdTimeUtils.Utc8.Id);
        Assert.Equal("UTC+8", AdTimeUtils.Utc8.DisplayName);
        Assert.Equal(TimeSpan.FromHours(8), AdTimeUtils.Utc8.BaseUtcOffset);
        Assert.False(AdTimeUtils.Utc8.SupportsDaylightSavingTime);
    }

    [Fact]
    public void The_timestamp_drops_the_fraction_of_a_second()
    {
        // The clock is static and shared, so it is put back even when the assertion fails.
        var saved = AdTimeUtils.clock;
        AdTimeUtils.clock = new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_999));
        try
        {
            // 999 milliseconds past the second are cut off, not rounded up to the next one.
            Assert.Equal(1_800_000_000L, AdTimeUtils.GetTimestampSeconds());
        }
        finally
        {
            AdTimeUtils.clock = saved;
        }
    }
}
