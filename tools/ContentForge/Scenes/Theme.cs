using ContentForge.Art;

namespace ContentForge.Scenes;

/// <summary>A kind of picture: its background and the strips where its objects stand.</summary>
internal sealed record Theme(string Name, Action<Sketch, Rng, int, int> Background, IReadOnlyList<Band> Bands)
{
    /// <summary>Every kind of object the theme uses, for added objects.</summary>
    public IEnumerable<PropKind> Kinds => Bands.SelectMany(b => b.Kinds).Distinct();
}
