namespace Ad;

/// <summary>A group's use of a unit: the unit's code, and the share of shows (in percent) it is picked for when ready.</summary>
public sealed class AdUnitBrief
{
    public string unit = "";

    public int showRatio = 100;
}
