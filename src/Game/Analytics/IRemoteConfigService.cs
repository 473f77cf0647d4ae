namespace DoubleTake.Game.Analytics;

/// <summary>
/// Remote configuration: local defaults, a fetch of the current document and its activation. Answers come on the
/// main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>The activated value of <paramref name="key"/>, else its default, else <see cref="RemoteValue.None"/>.</summary>
    RemoteValue GetValue(string key);

    /// <summary>Sets the local defaults (key to a text, integer, double or bool).</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done);

    /// <summary>Fetches the current document; it takes effect only once activated.</summary>
    void Fetch(Action<RemoteConfigResult> done);

    /// <summary>Activates the last fetched document when it is valid; an invalid one changes nothing.</summary>
    void Activate(Action<RemoteConfigResult> done);
}
