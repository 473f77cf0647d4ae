namespace ContentForge.Scenes;

/// <summary>
/// A strip of a picture where objects stand: their bottoms lie between <see cref="Top"/> and
/// <see cref="Bottom"/> (fractions of the height), and they grow from <see cref="NearSize"/> × 0.7 at the top
/// of the strip to <see cref="NearSize"/> at its bottom, as if nearer.
/// </summary>
internal sealed record Band(float Top, float Bottom, float NearSize, int Count, IReadOnlyList<PropKind> Kinds);
