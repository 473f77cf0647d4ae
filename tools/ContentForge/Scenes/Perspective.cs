namespace ContentForge.Scenes;

/// <summary>
/// A ground plane seen from eye height: things shrink linearly towards the horizon (fractions of the
/// picture's height), and at the picture's bottom edge a metre is <see cref="NearPpm"/> pixels.
/// </summary>
internal readonly record struct Perspective(float Horizon, float NearPpm)
{
    /// <summary>Pixels per metre for something standing at height <paramref name="y"/> (a fraction).</summary>
    public float Ppm(float y) => NearPpm * Math.Max(0.04f, (y - Horizon) / (1 - Horizon));

    /// <summary>A strip of ground between two heights, its scale taken from the perspective.</summary>
    public Band Band(float top, float bottom, int count, IReadOnlyList<PropKind> kinds, float left = 0, float right = 1) =>
        new(top, bottom, Ppm(top), Ppm(bottom), count, kinds, left, right);
}
