/*
 * Gathers verdicts package by package through Add and turns them into printable lines through
 * Lines. The plain verdict list feeds the totals over the build, the verdicts paired with a record
 * feed the ramp, and the flat shares feed the theme lines. Records and flat shares are optional,
 * so those sections vanish when none were added. Lines runs lazily and reads the lists while it is
 * enumerated, so finish adding before enumerating it.
 */
using System.Globalization;
using ContentForge.Levels;

namespace ContentForge.Fairness;

/// <summary>
/// The spread of difference sizes and strengths over many levels, for judging a whole build at a glance; with
/// the build's records also the difficulty ramp per band of 30 levels (median area, mean ΔE, the mix of
/// changes) and, per theme, how flat its pictures are and how many objects they show.
/// </summary>
internal sealed class FairnessSummary
{
    /// <summary>
    /// Levels are numbered from 1 in the band arithmetic, so the first band holds levels 1 to 30.
    /// </summary>
    public const int BandSize = 30;

    private readonly List<DifferenceVerdict> m_verdicts = [];
    private readonly List<(LevelRecord Record, IReadOnlyList<DifferenceVerdict> Verdicts)> m_recorded = [];
    private readonly List<(string Theme, float Flat)> m_flat = [];
    private int m_levels;

    public void Add(PackageVerdict verdict)
    {
        // A package without a report adds nothing, not even to the level count.
        if (verdict.Report is not { } report)
        {
            return;
        }

        m_levels++;
        m_verdicts.AddRange(report.Differences);
        if (verdict.Record is { } record)
        {
            m_recorded.Add((record, report.Differences));
        }

        if (verdict.FlatShare is { } flat)
        {
            // Pictures without a record share one placeholder theme, so their flatness is still
            // listed.
            m_flat.Add((verdict.Record?.Theme ?? "(no record)", flat));
        }
    }

    public IEnumerable<string> Lines()
    {
        // Average and Min throw on an empty sequence and Percentiles would index an empty list, so
        // this exit must come before them.
        if (m_verdicts.Count == 0)
        {
            yield return "No differences to sum up.";
            yield break;
        }

        // Whatever is not a circle is reported as a rectangle, other border types included.
        var circles = m_verdicts.Count(v => v.Area.BorderType == DiffArea.Circle);
        yield return $"{m_verdicts.Count} differences in {m_levels} levels: {circles} circles, {m_verdicts.Count - circles} rectangles.";
        yield return "Area (picture pixels): " + Percentiles(m_verdicts.Select(v => AreaOf(v.Area)), "0");
        yield return "Changed share of the area (ΔE ≥ 15): " + Percentiles(m_verdicts.Select(v => v.ChangedShare * 100), "0", "%");
        var means = m_verdicts.Select(v => v.MeanDeltaE).ToList();
        yield return $"Mean ΔE per difference: average {means.Average():0.0}, minimum {means.Min():0.0}; " + Percentiles(means, "0.0");
        var light = m_verdicts.Count(v => v.ChangesLightness);
        yield return $"Differences that change lightness (ΔL ≥ {FairnessRules.LightnessDelta}): {light} of {m_verdicts.Count} ({light / (float)m_verdicts.Count:P1}).";
        // Only shares below 1 are kept, so the percentiles describe the covered rectangles alone;
        // the line below skips them when there are none.
        var covered = m_verdicts.Where(v => v.Exposure.Share < 1).Select(v => v.Exposure.Share * 100).ToList();
        yield return $"Clickable rectangles partly under one in front: {covered.Count} of {m_verdicts.Count}"
            + (covered.Count == 0 ? "." : "; their tappable share: " + Percentiles(covered, "0", "%"));
        var top = m_verdicts.Count(v => Differences.DifferenceRules.InTopStrip(v.Area.Bounds));
        yield return $"Differences in the top {Differences.DifferenceRules.TopStrip:0} pixels: {top} of {m_verdicts.Count} ({top / (float)m_verdicts.Count:P1}).";
        foreach (var line in Ramp())
        {
            yield return line;
        }

        foreach (var line in ThemeLines())
        {
            yield return line;
        }
    }

    /// <summary>Per band of 30 levels of a series: the median area, the mean ΔE and the mix of changes.</summary>
    private IEnumerable<string> Ramp()
    {
        if (m_recorded.Count == 0)
        {
            yield break;
        }

        yield return $"Difficulty ramp per band of {BandSize} levels (median area, mean ΔE, changes):";
        // Subtracting 1 before the integer division puts level 30 in band 0 and level 31 in band
        // 1, which prints as 31–60. The series is part of the key, so equal level numbers of two
        // series stay apart.
        foreach (var band in m_recorded.GroupBy(r => (r.Record.Series, Band: (r.Record.Level - 1) / BandSize)).OrderBy(g => g.Key.Series, StringComparer.Ordinal).ThenBy(g => g.Key.Band))
        {
            var verdicts = band.SelectMany(r => r.Verdicts).ToList();
            // Changes come from the records but are divided by the number of verdicts, so the
            // percentages add up to about 100 only when both lists have the same length.
            var changes = band.SelectMany(r => r.Record.Differences).GroupBy(d => d.Change).OrderByDescending(g => g.Count())
                .Select(g => $"{g.Key} {100f * g.Count() / verdicts.Count:0}%");
            // Sorted because the median is read at index Count / 2: of four areas that is the
            // third.
            var areas = verdicts.Select(v => AreaOf(v.Area)).Order().ToList();
            yield return $"  {band.Key.Series} {band.Key.Band * BandSize + 1}–{(band.Key.Band + 1) * BandSize}: {band.Count()} levels, {verdicts.Count} differences, "
                + $"median area {areas[areas.Count / 2]:0}, mean ΔE {verdicts.Average(v => v.MeanDeltaE):0.0}; {string.Join(", ", changes)}";
        }
    }

    /// <summary>Per theme: the flat share of its pictures and how many objects they show.</summary>
    private IEnumerable<string> ThemeLines()
    {
        if (m_flat.Count == 0)
        {
            yield break;
        }

        // Keyed by theme to join with the flat shares; a theme without recorded levels has no
        // entry, and its line then leaves out the object counts.
        var counts = m_recorded.GroupBy(r => r.Record.Theme).ToDictionary(g => g.Key, g => g.Select(r => (float)r.Record.Count).Order().ToList());
        yield return "Per theme (flat share: pixels whose 9 × 9 neighbourhood spreads by under 1.5 % in lightness):";
        foreach (var theme in m_flat.GroupBy(f => f.Theme).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var flat = theme.Select(f => f.Flat * 100).Order().ToList();
            var objects = counts.TryGetValue(theme.Key, out var c) ? $"; objects min {c[0]:0}, median {c[c.Count / 2]:0}" : "";
            yield return $"  {theme.Key}: {flat.Count} pictures, flat share median {flat[flat.Count / 2]:0}%, max {flat[^1]:0}%{objects}";
        }

        if (m_recorded.Count > 0)
        {
            var all = m_recorded.Select(r => (float)r.Record.Count).Order().ToList();
            yield return $"Objects per picture: min {all[0]:0}, median {all[all.Count / 2]:0}, max {all[^1]:0}.";
        }
    }

    /// <summary>
    /// Computed from the declared shape, so parts outside the picture count too.
    /// </summary>
    private static float AreaOf(DiffArea area) => area.BorderType == DiffArea.Circle ? MathF.PI * area.Radius * area.Radius : area.Width * area.Height;

    /// <summary>
    /// Picks actual values by nearest rank, without interpolation: for 11 values p25 falls at 2.5,
    /// which rounds to the even index 2. The values must not be empty.
    /// </summary>
    private static string Percentiles(IEnumerable<float> values, string format, string unit = "")
    {
        var sorted = values.Order().ToList();
        string At(float q) => sorted[(int)MathF.Round(q * (sorted.Count - 1))].ToString(format, CultureInfo.InvariantCulture) + unit;
        return $"min {At(0)}, p10 {At(0.1f)}, p25 {At(0.25f)}, median {At(0.5f)}, p75 {At(0.75f)}, p90 {At(0.9f)}, max {At(1)}";
    }
}
