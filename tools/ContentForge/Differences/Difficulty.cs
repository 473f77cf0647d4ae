namespace ContentForge.Differences;

/// <summary>
/// How hard a level's differences are, from 0 (the first levels) to 1 (the last and the hard ones): early
/// levels get mostly large removals, additions and recolours of strong contrast; later ones more moves,
/// mirrors and detail changes, on smaller objects, of lower but still fair contrast.
/// </summary>
internal readonly record struct Difficulty(float Value)
{
    public static readonly Difficulty Easiest = new(0);

    /// <summary>The difficulty of level <paramref name="index"/> (from 0) of <paramref name="count"/>; a hard level counts a good way further on.</summary>
    public static Difficulty Of(int index, int count, bool hard) =>
        new(Math.Clamp(index / (float)Math.Max(1, count - 1) * 0.85f + (hard ? 0.25f : 0), 0, 1));

    /// <summary>How often a kind of change is drawn at this difficulty (relative weights).</summary>
    public float Weight(DifferenceKind kind)
    {
        var d = Value;
        return kind switch
        {
            DifferenceKind.Removed => Lerp(3.0f, 0.8f, d),
            DifferenceKind.Added => Lerp(2.6f, 0.8f, d),
            DifferenceKind.Recoloured => Lerp(2.8f, 1.4f, d),
            DifferenceKind.Resized => Lerp(0.8f, 1.4f, d),
            DifferenceKind.Mirrored => Lerp(0.3f, 1.8f, d),
            DifferenceKind.Moved => Lerp(0.3f, 2.0f, d),
            _ => Lerp(0.8f, 3.0f, d),
        };
    }

    /// <summary>The mean ΔE the level's differences are best near: strong early, fainter (but fair) later.</summary>
    public float TargetDeltaE => Lerp(70, 28, Value);

    /// <summary>The lightness step a recolour aims for (CIE L*), never below what stays readable without colour vision.</summary>
    public float RecolourLightness => Lerp(34, 16, Value);

    /// <summary>How strongly the planner prefers large objects (1) or small ones (−1).</summary>
    public float SizeBias => Lerp(1, -1, Value);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
