namespace Quarnet;

/// <summary>
/// The clock and time formats of the ad code. Times are Unix seconds; the texts are shown in one fixed zone,
/// UTC+8 without daylight saving, so that logs from every machine line up.
/// </summary>
public static class AdTimeUtils
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly TimeZoneInfo Utc8 = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    /// <summary>The wall clock behind <see cref="GetTimestampSeconds"/>; the host and tests may replace it.</summary>
    public static TimeProvider clock { get; set; } = TimeProvider.System;

    /// <summary>Whole seconds from the epoch to now (UTC), the fraction dropped.</summary>
    public static long GetTimestampSeconds() => (long)Math.Floor((clock.GetUtcNow().UtcDateTime - Epoch).TotalSeconds);

    /// <summary>The Unix time <paramref name="timestamp"/> in UTC+8 as "HH:mm:ss".</summary>
    public static string getHHMMSS(long timestamp) => Format(timestamp, "HH:mm:ss");

    /// <summary>The Unix time <paramref name="timestamp"/> in UTC+8 as "yyyy-MM-dd HH:mm:ss".</summary>
    public static string getYYYYMMDDHHMMSS(long timestamp) => Format(timestamp, "yyyy-MM-dd HH:mm:ss");

    private static string Format(long timestamp, string format) =>
        TimeZoneInfo.ConvertTimeFromUtc(Epoch.AddSeconds(timestamp), Utc8).ToString(format, System.Globalization.CultureInfo.InvariantCulture);
}
