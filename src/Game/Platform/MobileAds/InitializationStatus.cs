namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>The service's answer to its start: each ad source by name with its status.</summary>
public sealed record InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
{
    public override string ToString() => string.Join(", ", adapters.Select(a => $"{a.Key}: {(a.Value.ready ? "ready" : "not ready")}"));
}
