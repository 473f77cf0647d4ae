namespace Ad;

/// <summary>
/// The mediation configuration (the resource "Json/cfg/AdCfg"): the scenes the game asks for by name, the groups
/// of units each scene draws on, and the units themselves.
/// </summary>
public sealed class AdCfg
{
    public string version = "";

    /// <summary>The publisher's application at the ad network; carried for the network's own set-up.</summary>
    public string admobApp = "";

    /// <summary>Seconds a load may take before it counts as timed out and a waterfall moves on.</summary>
    public float unitStandLoadSec = 10f;

    public List<AdSceneInfo> scenes = [];

    public List<AdGroupRawData> groups = [];

    public List<AdUnitRawData> units = [];
}
