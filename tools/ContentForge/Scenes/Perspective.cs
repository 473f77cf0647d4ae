namespace ContentForge.Scenes;

/// <summary>
/// A ground plane seen from eye height: things shrink towards the horizon (fractions of the picture's
/// height), and at the picture's bottom edge a metre is <see cref="NearPpm"/> pixels. The shrinking is a
/// little gentler than a camera's, as an illustrator draws it, so the middle distance stays readable.
/// </summary>
internal readonly record struct Perspective(float Horizon, float NearPpm)
{
    /// <summary>Pixels per metre for something standing at height <paramref name="y"/> (a fraction).</summary>
    public float Ppm(float y) => NearPpm * (FarShare + (1 - FarShare) * Math.Clamp((y - Horizon) / (1 - Horizon), 0, 1));

    /// <summary>The scale at the horizon itself, as a share of the nearest.</summary>
    private const float FarShare = 0.08f;

    /// <summary>A strip of ground between two heights, its scale taken from the perspective.</summary>
    public Band Band(float top, float bottom, int count, IReadOnlyList<PropKind> kinds, float left = 0, float right = 1) =>
        new(top, bottom, Ppm(top), Ppm(bottom), count, kinds, left, right);
}
