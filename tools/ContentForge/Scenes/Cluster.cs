using ContentForge.Art;

namespace ContentForge.Scenes;

/// <summary>
/// A group of objects that belong together (a laid picnic blanket, a stall with its goods, a dock with crates),
/// set out round an anchor: its bottom centre in picture pixels, at a scale in pixels per metre.
/// </summary>
internal sealed record Cluster(string Name, IReadOnlyList<PropKind> Kinds, Func<Rng, float, float, float, IEnumerable<Prop>> Arrange)
{
    /// <summary>The group's objects round (x, y) at <paramref name="ppm"/> pixels per metre.</summary>
    public IEnumerable<Prop> At(Rng rng, float x, float y, float ppm) => Arrange(rng, x, y, ppm);
}
