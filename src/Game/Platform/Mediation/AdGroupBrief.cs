namespace Ad;

/// <summary>A scene's use of a group: the group's code, a policy that overrides the group's own when set, and its weight.</summary>
public sealed class AdGroupBrief
{
    public string group = "";

    public string policy = "";

    /// <summary>Groups of a scene are tried by falling weight, and in their order where weights are equal.</summary>
    public int weight;
}
