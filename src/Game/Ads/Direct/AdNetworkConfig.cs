namespace Quarnet;

/// <summary>One ad network's configuration for the direct manager: its unit identifiers per kind, in priority order, and how it loads them.</summary>
public sealed class AdNetworkConfig
{
    /// <summary>"admob" or "max": which implementation starts.</summary>
    public string network = "";

    /// <summary>The network's application identifier; for the network's own set-up.</summary>
    public string appId = "";

    public List<string> inter = [];

    public List<string> reward = [];

    public List<string> banner = [];

    /// <summary>Load every unit as soon as the network has started.</summary>
    public bool loadByDefault;

    /// <summary>Load the units of a kind one after another instead of all at once.</summary>
    public bool gentleLoad;
}
