/*
 * Judges the declared areas of a level against the changed pixels of its picture pair and gathers
 * the failures as text. Run first measures how far the areas cover one another's clickable
 * rectangles, then judges each area alone, and last checks the level as a whole for stray changes,
 * lightness share and overlapping pairs. A failed test does not end the run, so one report can
 * list several problems. Area membership is tested at pixel centres, hence the 0.5 added to
 * coordinates.
 */
using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Fairness;

/// <summary>
/// Proves a level's differences fair from the pixels of its two pictures: each declared difference shows a
/// real change, no change lies outside the declared ones, most differences change lightness (so they stay
/// visible without colour vision), areas barely overlap, and every clickable rectangle stays on the picture and
/// keeps its centre and half its surface clear of the rectangles in front of it. Differences are judged in
/// slot order, the order the game lays them out in.
/// </summary>
internal static class FairnessCheck
{
    public static FairnessReport Run(SKBitmap first, SKBitmap second, IReadOnlyList<DiffArea> areas) =>
        Run(PixelDiff.Compare(first, second), areas);

    public static FairnessReport Run(PixelDiff diff, IReadOnlyList<DiffArea> areas)
    {
        // Exposures match the areas by position, so the list must keep its order between this call
        // and the verdicts.
        var exposures = ClickCover.Measure(areas);
        var verdicts = areas.Select((area, index) => Judge(diff, area, index, exposures[index])).ToList();
        var problems = new List<string>();
        Strays(diff, areas, problems);
        // Without areas the share would divide by zero; a level with none can still fail through
        // stray changes.
        if (areas.Count > 0)
        {
            // With ten differences nine must change lightness, as 0.9 itself passes; with five,
            // four give only 0.8, so all five must.
            var lightness = verdicts.Count(v => v.ChangesLightness) / (float)areas.Count;
            if (lightness < FairnessRules.MinLightnessShare)
            {
                problems.Add($"only {lightness:P0} of the differences change lightness by ΔL ≥ {FairnessRules.LightnessDelta} "
                    + $"(at least {FairnessRules.MinLightnessShare:P0} must, for colour-blind players)");
            }
        }

        Overlaps(areas, problems);
        return new FairnessReport(verdicts, problems);
    }

    private static DifferenceVerdict Judge(PixelDiff diff, DiffArea area, int index, Exposure exposure)
    {
        var problems = new List<string>();
        // Only pixels inside the picture count, so the shares below refer to the part of the area
        // that can be seen.
        var pixelCount = AreaPixelCount(area, diff.Width, diff.Height);
        int visible = 0, light = 0;
        // The extremes start reversed so that the first visible pixel sets all four; they mean
        // nothing while visible is 0, which the span lines guard against.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        var sumDeltaE = 0.0;
        var bounds = area.Bounds;
        // Rows includes its last row, so this range can take in a row beyond the area; the
        // Contains test drops such pixels.
        foreach (var p in diff.Rows((int)MathF.Floor(bounds.Top), (int)MathF.Ceiling(bounds.Bottom)))
        {
            if (!area.Contains(p.X + 0.5f, p.Y + 0.5f))
            {
                continue;
            }

            // Lightness is counted before the ΔE filter: a pixel with ΔL 9 and ΔE 12 adds to light
            // but not to visible, so the lightness share can exceed the changed share.
            if (p.DeltaL >= FairnessRules.LightnessDelta)
            {
                light++;
            }

            if (p.DeltaE < FairnessRules.VisibleDeltaE)
            {
                continue;
            }

            visible++;
            sumDeltaE += p.DeltaE;
            minX = Math.Min(minX, p.X);
            maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }

        var share = pixelCount == 0 ? 0 : visible / (float)pixelCount;
        // Both end columns belong to the span: changes from x 10 to x 33 span 24 pixels, just
        // enough.
        var spanX = visible == 0 ? 0 : maxX - minX + 1;
        var spanY = visible == 0 ? 0 : maxY - minY + 1;
        if (area.BorderType is not (DiffArea.Circle or DiffArea.Rectangle))
        {
            problems.Add($"border type {area.BorderType} is neither 1 (circle) nor 2 (rectangle)");
        }

        if (share < FairnessRules.MinChangedShare)
        {
            problems.Add($"too little changes: {share:P1} of the area differs by ΔE ≥ {FairnessRules.VisibleDeltaE} (needs {FairnessRules.MinChangedShare:P0})");
        }

        if (spanX < FairnessRules.MinSpan || spanY < FairnessRules.MinSpan)
        {
            problems.Add($"the change spans only {spanX} × {spanY} pixels (needs {FairnessRules.MinSpan} × {FairnessRules.MinSpan})");
        }

        var click = ClickCover.ClickRect(area);
        // A rectangle that exactly touches the picture's edge still passes.
        if (click.Left < 0 || click.Top < 0 || click.Right > diff.Width || click.Bottom > diff.Height)
        {
            problems.Add("its clickable rectangle (the area × 1.15) reaches outside the picture");
        }

        if (!exposure.CentreFree)
        {
            problems.Add($"its centre lies under the clickable rectangle of difference {exposure.CentreCoveredBy + 1}, which is in front: a tap there finds that one");
        }

        if (exposure.Share < FairnessRules.MinExposedShare)
        {
            problems.Add($"only {exposure.Share:P0} of its clickable rectangle is clear of the differences in front of it (needs {FairnessRules.MinExposedShare:P0})");
        }

        return new DifferenceVerdict(
            index, area, share, pixelCount == 0 ? 0 : light / (float)pixelCount, spanX, spanY,
            visible == 0 ? 0 : (float)(sumDeltaE / visible), exposure, problems);
    }

    private static void Strays(PixelDiff diff, IReadOnlyList<DiffArea> areas, List<string> problems)
    {
        var count = 0;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        // Each bounding box grows one pixel more than the margin, so this cheap test rejects only
        // distant pixels and leaves the decision at the margin to the exact Contains call.
        var reach = areas.Select(a => SKRect.Inflate(a.Bounds, FairnessRules.StrayMargin + 1, FairnessRules.StrayMargin + 1)).ToArray();
        foreach (var p in diff.Pixels)
        {
            // The stray threshold is lower than the visible one: a pixel with ΔE 12 is too weak to
            // support a declared difference, yet is reported when it lies outside the areas.
            if (p.DeltaE < FairnessRules.StrayDeltaE || Declared(areas, reach, p.X + 0.5f, p.Y + 0.5f))
            {
                continue;
            }

            count++;
            minX = Math.Min(minX, p.X);
            maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }

        if (count > 0)
        {
            problems.Add($"a stray change: {count} pixels differ by ΔE ≥ {FairnessRules.StrayDeltaE} outside every declared area, "
                + $"within x {minX}–{maxX}, y {minY}–{maxY}");
        }
    }

    /// <summary>Whether a pixel centre lies in a declared area grown by the stray margin (its bounds are tried first).</summary>
    private static bool Declared(IReadOnlyList<DiffArea> areas, SKRect[] reach, float x, float y)
    {
        for (var i = 0; i < reach.Length; i++)
        {
            if (reach[i].Contains(x, y) && areas[i].Contains(x, y, FairnessRules.StrayMargin))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Compares each pair once by counting pixel centres that lie in both shapes, since the
    /// bounding boxes of two circles can meet where the circles do not.
    /// </summary>
    private static void Overlaps(IReadOnlyList<DiffArea> areas, List<string> problems)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var a = areas[i];
                var b = areas[j];
                var shared = SKRect.Intersect(a.Bounds, b.Bounds);
                if (shared.IsEmpty)
                {
                    continue;
                }

                var overlap = 0;
                for (var y = MathF.Floor(shared.Top); y < shared.Bottom; y++)
                {
                    for (var x = MathF.Floor(shared.Left); x < shared.Right; x++)
                    {
                        if (a.Contains(x + 0.5f, y + 0.5f) && b.Contains(x + 0.5f, y + 0.5f))
                        {
                            overlap++;
                        }
                    }
                }

                // Passing int.MaxValue lifts the right and bottom limits, as no picture size is
                // known here. With 1000 pixels in the smaller area, 250 shared ones pass and 251
                // are reported.
                var smaller = Math.Min(AreaPixelCount(a, int.MaxValue, int.MaxValue), AreaPixelCount(b, int.MaxValue, int.MaxValue));
                if (smaller > 0 && overlap > FairnessRules.MaxOverlap * smaller)
                {
                    problems.Add($"differences {i + 1} and {j + 1} overlap by {overlap / (float)smaller:P0} of the smaller (at most {FairnessRules.MaxOverlap:P0})");
                }
            }
        }
    }

    /// <summary>How many pixel centres of the picture lie inside the area.</summary>
    private static int AreaPixelCount(DiffArea area, int width, int height)
    {
        var bounds = area.Bounds;
        var count = 0;
        // The box is clipped to the picture and its lower and right ends are exclusive; an area
        // wholly outside yields empty loops and 0, which callers check before dividing.
        var top = Math.Max(0, (int)MathF.Floor(bounds.Top));
        var bottom = Math.Min(height, (int)MathF.Ceiling(bounds.Bottom));
        var left = Math.Max(0, (int)MathF.Floor(bounds.Left));
        var right = Math.Min(width, (int)MathF.Ceiling(bounds.Right));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (area.Contains(x + 0.5f, y + 0.5f))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
