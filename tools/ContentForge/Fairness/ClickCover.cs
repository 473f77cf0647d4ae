using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Fairness;

/// <summary>
/// Where taps land on a level's overlapping differences. The game judges a tap front to back and a higher slot
/// lies in front, so a tap inside two clickable rectangles counts for the later difference; whatever of a
/// rectangle the later ones cover can never be tapped for its own difference.
/// </summary>
internal static class ClickCover
{
    /// <summary>The clickable rectangle of a difference: its area × 1.15, centred on it, even for a circle.</summary>
    public static SKRect ClickRect(DiffArea area)
    {
        var size = area.Size;
        var w = size.Width * FairnessRules.ClickScale;
        var h = size.Height * FairnessRules.ClickScale;
        return SKRect.Create(area.X - w / 2, area.Y - h / 2, w, h);
    }

    /// <summary>The exposure of each difference, in slot order, against the differences of the higher slots.</summary>
    public static IReadOnlyList<Exposure> Measure(IReadOnlyList<DiffArea> areas)
    {
        var rects = areas.Select(ClickRect).ToArray();
        return [.. areas.Select((area, i) => Of(rects, i, new SKPoint(area.X, area.Y)))];
    }

    /// <summary>Whether every difference keeps its centre and the least share of its rectangle free.</summary>
    public static bool AllExposed(IReadOnlyList<DiffArea> areas) =>
        Measure(areas).All(e => e.CentreFree && e.Share >= FairnessRules.MinExposedShare);

    /// <summary>The exposure of the difference in slot <paramref name="slot"/> against those of the higher slots.</summary>
    private static Exposure Of(SKRect[] rects, int slot, SKPoint centre)
    {
        var rect = rects[slot];
        var covers = new List<SKRect>();
        var coveredBy = -1;
        for (var j = slot + 1; j < rects.Length; j++)
        {
            if (coveredBy < 0 && Contains(rects[j], centre))
            {
                coveredBy = j;
            }

            var shared = SKRect.Intersect(rect, rects[j]);
            if (!shared.IsEmpty)
            {
                covers.Add(shared);
            }
        }

        var total = rect.Width * rect.Height;
        var share = total <= 0 ? 0 : 1 - UnionArea(covers) / total;
        return new Exposure(share, coveredBy);
    }

    /// <summary>Edges count as covered: a tap there is the front difference's as much as this one's.</summary>
    private static bool Contains(SKRect rect, SKPoint point) =>
        point.X >= rect.Left && point.X <= rect.Right && point.Y >= rect.Top && point.Y <= rect.Bottom;

    /// <summary>The exact area of a union of rectangles, from the grid their edges make.</summary>
    private static float UnionArea(List<SKRect> rects)
    {
        if (rects.Count == 0)
        {
            return 0;
        }

        var xs = rects.SelectMany(r => new[] { r.Left, r.Right }).Distinct().Order().ToArray();
        var ys = rects.SelectMany(r => new[] { r.Top, r.Bottom }).Distinct().Order().ToArray();
        var area = 0f;
        for (var i = 0; i + 1 < xs.Length; i++)
        {
            for (var j = 0; j + 1 < ys.Length; j++)
            {
                var mid = new SKPoint((xs[i] + xs[i + 1]) / 2, (ys[j] + ys[j + 1]) / 2);
                if (rects.Any(r => r.Contains(mid)))
                {
                    area += (xs[i + 1] - xs[i]) * (ys[j + 1] - ys[j]);
                }
            }
        }

        return area;
    }
}
