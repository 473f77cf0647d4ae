namespace ContentForge.Scenes;

/// <summary>
/// A strip of a picture where objects stand: their bottoms lie between <see cref="Top"/> and
/// <see cref="Bottom"/> (fractions of the height) and between <see cref="Left"/> and <see cref="Right"/>
/// (fractions of the width). The strip's scale runs from <see cref="PpmTop"/> to <see cref="PpmBottom"/>
/// pixels per metre (at a picture height of 720), so that every object takes its size from the size table
/// and from how far away it stands.
/// </summary>
internal sealed record Band(float Top, float Bottom, float PpmTop, float PpmBottom, int Count, IReadOnlyList<PropKind> Kinds, float Left = 0, float Right = 1)
{
    /// <summary>A strip in the air or on a wall, where everything stands at one distance.</summary>
    public static Band Flat(float top, float bottom, float ppm, int count, IReadOnlyList<PropKind> kinds, float left = 0, float right = 1) =>
        new(top, bottom, ppm, ppm, count, kinds, left, right);

    /// <summary>The scale at a depth between the strip's top (0) and its bottom (1).</summary>
    public float PpmAt(float depth) => PpmTop + (PpmBottom - PpmTop) * depth;
}
