namespace ContentForge.Scenes;

/// <summary>
/// A strip of a picture where objects stand: their bottoms lie between <see cref="Top"/> and
/// <see cref="Bottom"/> (fractions of the height), and they grow from <see cref="NearSize"/> × 0.7 at the top
/// of the strip to <see cref="NearSize"/> at its bottom, as if nearer. They keep between <see cref="Left"/>
/// and <see cref="Right"/> (fractions of the width), so a strip can leave room for something in the background.
/// </summary>
internal sealed record Band(float Top, float Bottom, float NearSize, int Count, IReadOnlyList<PropKind> Kinds, float Left = 0, float Right = 1);
