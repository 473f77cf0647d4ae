using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>Remote configuration whose server values are fixed: a fetch and an activation succeed at once; before the activation there are none.</summary>
internal sealed class FixedRemoteConfig(string values) : IRemoteConfigService
{
    private readonly Dictionary<string, string> _values = RemoteConfigDocument.Parse(values, new Dictionary<string, object>()).Values
        ?? throw new ArgumentException("not a remote configuration document", nameof(values));

    private bool _activated;

    public RemoteValue GetValue(string key) =>
        _activated && _values.TryGetValue(key, out var value) ? new RemoteValue(value, RemoteValueSource.Remote) : RemoteValue.None;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done) => done();

    public void Fetch(Action<RemoteConfigResult> done) => done(RemoteConfigResult.Success);

    public void Activate(Action<RemoteConfigResult> done)
    {
        _activated = true;
        done(RemoteConfigResult.Success);
    }
}
