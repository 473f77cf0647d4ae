using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>An analytics service that remembers what reached it, as readable lines and as events with their delivered parameters.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    private readonly Lock _gate = new();

    public List<string> Lines { get; } = [];

    public List<(string Id, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = [];

    public void LogEvent(string eventId, IReadOnlyList<AnalyticsParameter> parameters)
    {
        lock (_gate)
        {
            Events.Add((eventId, parameters.ToDictionary(p => p.Name, p => p.Value)));
            Lines.Add(parameters.Count == 0 ? eventId : eventId + "(" + string.Join(",", parameters) + ")");
        }
    }

    public void SetUserProperty(string name, string value)
    {
        lock (_gate)
        {
            Lines.Add("property " + name + "=" + value);
        }
    }
}
