using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The analytics service of the desktop: every event and user property becomes one JSON line in the analytics file
/// and, when a collector is configured, goes to it in batches. Nothing goes to the log per report.
/// </summary>
/// <param name="file">Where the lines are written.</param>
/// <param name="collector">Where they are posted; null for none.</param>
/// <param name="install">The install's analytics identifier, carried by every line.</param>
/// <param name="clock">The wall clock of the lines' times.</param>
public sealed class DesktopAnalytics(AnalyticsFile file, AnalyticsCollector? collector, string install, TimeProvider clock) : IAnalyticsService, IDisposable
{
    /// <summary>The preference that keeps the install's analytics identifier.</summary>
    public const string INSTANCE_ID = "analytics_instance_id";

    public void LogEvent(string eventId, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(AnalyticsLine.Event(clock.GetUtcNow(), install, eventId, parameters));

    public void SetUserProperty(string name, string value) =>
        Write(AnalyticsLine.Property(clock.GetUtcNow(), install, name, value));

    public void Dispose()
    {
        collector?.Dispose();
        file.Dispose();
    }

    private void Write(string line)
    {
        file.Append(line);
        collector?.Enqueue(line);
    }
}
