using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

/// <summary>A component with no behaviour of its own.</summary>
public sealed class Marker : Component;

/// <summary>Runs a given action in every <c>Update</c>.</summary>
public sealed class Spawner : Component
{
    public Action? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Invoke();
}

public static class LifecycleProbeExtensions
{
    public static LifecycleProbe Set(this LifecycleProbe probe, List<string> journal, string label)
    {
        probe.Journal = journal;
        probe.Label = label;
        return probe;
    }
}
