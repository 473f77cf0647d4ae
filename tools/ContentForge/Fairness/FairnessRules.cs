namespace ContentForge.Fairness;

/// <summary>The thresholds that make a difference fair to find.</summary>
internal static class FairnessRules
{
    /// <summary>A pixel counts as visibly changed at this ΔE.</summary>
    public const float VisibleDeltaE = 15;

    /// <summary>Share of a difference's area that must change visibly.</summary>
    public const float MinChangedShare = 0.12f;

    /// <summary>The visibly changed pixels of a difference must span at least this many pixels each way.</summary>
    public const int MinSpan = 24;

    /// <summary>Any pixel changed by this ΔE or more must belong to a declared difference.</summary>
    public const float StrayDeltaE = 10;

    /// <summary>How far outside its area a difference's change may reach.</summary>
    public const float StrayMargin = 4;

    /// <summary>A change of this much lightness stays visible without colour vision.</summary>
    public const float LightnessDelta = 8;

    /// <summary>Share of a level's differences that must change lightness, not hue alone.</summary>
    public const float MinLightnessShare = 0.9f;

    /// <summary>Two areas may share at most this part of the smaller one.</summary>
    public const float MaxOverlap = 0.25f;

    /// <summary>The clickable rectangle of a difference, as a multiple of its area, must stay inside the picture.</summary>
    public const float ClickScale = 1.15f;

    /// <summary>
    /// Share of a difference's clickable rectangle that no difference in front of it may cover (its centre must
    /// stay free too), so the changed object itself can be tapped.
    /// </summary>
    public const float MinExposedShare = 0.5f;
}
