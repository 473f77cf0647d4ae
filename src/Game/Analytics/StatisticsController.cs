/// <summary>
/// The one entry point for analytics: events and user properties, fire and forget, and the wall clock in Unix
/// seconds that ad pacing and events share.
/// </summary>
public sealed class StatisticsController
{
    private StatisticsController()
    {
    }

    public static StatisticsController Instance { get; } = new();

    /// <summary>The wall clock behind <see cref="UTCCurrent"/>; tests and the host may replace it.</summary>
    public static TimeProvider clock { get; set; } = TimeProvider.System;

    /// <summary>The current Unix time in seconds (UTC), to the nearest second.</summary>
    public static long UTCCurrent() => (long)Math.Round(clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0, MidpointRounding.AwayFromZero);

    public void LogEvent(string eventId, IReadOnlyDictionary<string, object>? attributes) => LogEventWithParam(eventId, attributes);

    /// <summary>Reports an event with its parameters (texts, integers, floats or bools; may be none).</summary>
    public void LogEventWithParam(string eventId, IReadOnlyDictionary<string, object>? attributes) => FirebaseManager.LogEvent(eventId, attributes);

    public void SetUserProperty(string key, string value) => FirebaseManager.SetUserProperty(key, value);
}
