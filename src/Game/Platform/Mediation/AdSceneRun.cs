namespace Ad;

/// <summary>A scene at run time: its groups in the order they are tried, and when it last showed.</summary>
internal sealed class AdSceneRun(AdSceneInfo info, IReadOnlyList<AdGroupRun> groups)
{
    public AdSceneInfo info { get; } = info;

    public IReadOnlyList<AdGroupRun> groups { get; } = groups;

    public double lastShow { get; set; } = double.NegativeInfinity;

    /// <summary>The game asked for this scene to load and it has not shown since: the engine keeps it loaded.</summary>
    public bool wanted { get; set; }

    /// <summary>Whether the scene is served in <paramref name="country"/> (upper case; empty when unknown).</summary>
    public bool ServedIn(string country)
    {
        if (country.Length == 0)
        {
            return true;
        }
        if (info.regions.Any(c => string.Equals(c, country, StringComparison.OrdinalIgnoreCase)))
        {
            return false;
        }
        return info.countries.Count == 0 || info.countries.Any(c => string.Equals(c, country, StringComparison.OrdinalIgnoreCase));
    }

    public AD_GROUP_STATE State(double now) =>
        groups.Count == 0 ? AD_GROUP_STATE.Uninit : groups.Min(g => g.State(now));

    public AdGroupRun? ReadyGroup(double now) =>
        now - lastShow < info.interval ? null : groups.FirstOrDefault(g => g.State(now) == AD_GROUP_STATE.Ready);
}
