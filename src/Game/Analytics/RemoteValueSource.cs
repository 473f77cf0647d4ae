namespace DoubleTake.Game.Analytics;

/// <summary>Where a remote configuration value comes from.</summary>
public enum RemoteValueSource
{
    /// <summary>The key has no value: neither fetched nor a default.</summary>
    Static,

    /// <summary>The local default of the key.</summary>
    Default,

    /// <summary>A fetched and activated document.</summary>
    Remote,
}
