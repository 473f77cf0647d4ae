namespace Ad;

/// <summary>A group of units that load and show by one policy.</summary>
public sealed class AdGroupRawData
{
    public string code = "";

    /// <summary>The name of a <see cref="GROUP_POLICY"/>; anything else counts as <see cref="GROUP_POLICY.SEQUENCE"/>.</summary>
    public string policy = "";

    /// <summary>Seconds after a show of this group before it may show again.</summary>
    public float cooldown;

    public List<AdUnitBrief> units = [];
}
