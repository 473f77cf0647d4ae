using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>An analytics service that remembers what reached it, as readable lines.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Lines { get; } = [];

    public List<(string Id, IReadOnlyDictionary<string, object>? Parameters)> Events { get; } = [];

    public void LogEvent(string eventId, IReadOnlyDictionary<string, object>? parameters)
    {
        Events.Add((eventId, parameters));
        Lines.Add(parameters is null ? eventId : eventId + "(" + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)) + ")");
    }

    public void SetUserProperty(string name, string value) => Lines.Add("property " + name + "=" + value);
}
