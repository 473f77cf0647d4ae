namespace DoubleTake.Game.Analytics;

/// <summary>
/// The analytics service behind <see cref="FirebaseManager"/>: where delivered events and user properties go.
/// Parameter values arrive converted: a 64-bit integer, a double or a text. Any thread may call it.
/// </summary>
public interface IAnalyticsService
{
    void LogEvent(string eventId, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}
