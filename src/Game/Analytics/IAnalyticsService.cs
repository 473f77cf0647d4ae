namespace DoubleTake.Game.Analytics;

/// <summary>
/// The analytics service behind <see cref="FirebaseManager"/>: where delivered events and user properties go.
/// Implementations must not throw for bad parameters; the manager catches and logs whatever they do throw.
/// </summary>
public interface IAnalyticsService
{
    void LogEvent(string eventId, IReadOnlyDictionary<string, object>? parameters);

    void SetUserProperty(string name, string value);
}
