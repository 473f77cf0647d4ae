using ContentForge.Art;

namespace ContentForge.Scenes;

/// <summary>
/// One composition of a theme: its backdrop (drawn the same on both boards, never a difference), the height
/// of its horizon, the strips where its objects stand, the groups it sets out (a picnic, a stall with its
/// goods), the fine clutter strewn over its ground, and what frames it in front of everything.
/// </summary>
internal sealed record Layout(string Name, float Horizon, Action<Sketch, Rng, Stage> Backdrop, IReadOnlyList<Band> Bands)
{
    public IReadOnlyList<ClusterSpot> Clusters { get; init; } = [];

    /// <summary>Small things strewn over the ground: where, how many, of which kinds.</summary>
    public Band? Clutter { get; init; }

    /// <summary>Drawn over the objects (foliage in a corner, a window frame); the same on both boards.</summary>
    public Action<Sketch, Rng, Stage>? Foreground { get; init; }

    /// <summary>How far the farthest objects fade into the haze (0 indoors).</summary>
    public float Haze { get; init; } = 0.32f;

    public IEnumerable<PropKind> Kinds =>
        Bands.SelectMany(b => b.Kinds).Concat(Clusters.SelectMany(c => c.Cluster.Kinds)).Concat(Clutter?.Kinds ?? []).Distinct();
}
