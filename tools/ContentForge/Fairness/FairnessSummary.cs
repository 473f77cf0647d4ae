using ContentForge.Levels;

namespace ContentForge.Fairness;

/// <summary>The spread of difference sizes and strengths over many levels, for judging a whole build at a glance.</summary>
internal sealed class FairnessSummary
{
    private readonly List<DifferenceVerdict> m_verdicts = [];
    private int m_levels;

    public void Add(FairnessReport report)
    {
        m_levels++;
        m_verdicts.AddRange(report.Differences);
    }

    public IEnumerable<string> Lines()
    {
        if (m_verdicts.Count == 0)
        {
            yield return "No differences to sum up.";
            yield break;
        }

        var circles = m_verdicts.Count(v => v.Area.BorderType == DiffArea.Circle);
        yield return $"{m_verdicts.Count} differences in {m_levels} levels: {circles} circles, {m_verdicts.Count - circles} rectangles.";
        yield return "Area (picture pixels): " + Percentiles(m_verdicts.Select(v => AreaOf(v.Area)), "0");
        yield return "Changed share of the area (ΔE ≥ 15): " + Percentiles(m_verdicts.Select(v => v.ChangedShare * 100), "0", "%");
        var means = m_verdicts.Select(v => v.MeanDeltaE).ToList();
        yield return $"Mean ΔE per difference: average {means.Average():0.0}, minimum {means.Min():0.0}; " + Percentiles(means, "0.0");
        var light = m_verdicts.Count(v => v.ChangesLightness);
        yield return $"Differences that change lightness (ΔL ≥ {FairnessRules.LightnessDelta}): {light} of {m_verdicts.Count} ({light / (float)m_verdicts.Count:P1}).";
        var covered = m_verdicts.Where(v => v.Exposure.Share < 1).Select(v => v.Exposure.Share * 100).ToList();
        yield return $"Clickable rectangles partly under one in front: {covered.Count} of {m_verdicts.Count}"
            + (covered.Count == 0 ? "." : "; their tappable share: " + Percentiles(covered, "0", "%"));
    }

    private static float AreaOf(DiffArea area) => area.BorderType == DiffArea.Circle ? MathF.PI * area.Radius * area.Radius : area.Width * area.Height;

    private static string Percentiles(IEnumerable<float> values, string format, string unit = "")
    {
        var sorted = values.Order().ToList();
        string At(float q) => sorted[(int)MathF.Round(q * (sorted.Count - 1))].ToString(format, System.Globalization.CultureInfo.InvariantCulture) + unit;
        return $"min {At(0)}, p10 {At(0.1f)}, p25 {At(0.25f)}, median {At(0.5f)}, p75 {At(0.75f)}, p90 {At(0.9f)}, max {At(1)}";
    }
}
