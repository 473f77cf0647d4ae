/*
 * Holds the measured figures of one difference with the problems they led to; an empty problem
 * list prints as ok.
 */
using ContentForge.Levels;

namespace ContentForge.Fairness;

/// <summary>What the check found for one difference.</summary>
internal sealed record DifferenceVerdict(
    int Index,
    DiffArea Area,
    float ChangedShare,
    float LightnessShare,
    int SpanX,
    int SpanY,
    float MeanDeltaE,
    Exposure Exposure,
    IReadOnlyList<string> Problems)
{
    /// <summary>
    /// A share exactly at the threshold counts: 12 lightness-changed pixels in an area of 100 are
    /// enough.
    /// </summary>
    public bool ChangesLightness => LightnessShare >= FairnessRules.MinChangedShare;

    public override string ToString() =>
        $"#{Index + 1} {Area}: {ChangedShare:P0} changed, span {SpanX} × {SpanY}, mean ΔE {MeanDeltaE:0}, "
        + $"lightness {LightnessShare:P0}, tappable {Exposure.Share:P0}" + (Problems.Count == 0 ? " ok" : " FAIL: " + string.Join("; ", Problems));
}
