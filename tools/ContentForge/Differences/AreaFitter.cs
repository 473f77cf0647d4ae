using ContentForge.Fairness;
using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Differences;

/// <summary>
/// Declares each planned difference from the pixels that really changed in its zone: a circle round a
/// compact change, a rectangle round a long one, always holding every changed pixel, and never smaller than
/// a comfortable tap.
/// </summary>
internal static class AreaFitter
{
    /// <summary>The smallest radius (or half side) of a declared area, for a comfortable tap.</summary>
    public const float MinHalfSize = 28;

    private const float ZoneSlack = 14;

    /// <summary>
    /// The area of each zone round the changed pixels (ΔE at the stray threshold or more) near it; a pixel
    /// within reach of two zones belongs to the nearer, so close neighbours do not swell each other's areas.
    /// </summary>
    public static IReadOnlyList<DiffArea> Fit(PixelDiff diff, IReadOnlyList<SKRect> zones)
    {
        var owned = zones.Select(_ => new List<SKPoint>()).ToList();
        foreach (var p in diff.Pixels)
        {
            if (p.DeltaE < FairnessRules.StrayDeltaE)
            {
                continue;
            }

            var centre = new SKPoint(p.X + 0.5f, p.Y + 0.5f);
            var nearest = -1;
            var nearestDistance = ZoneSlack;
            for (var i = 0; i < zones.Count; i++)
            {
                var distance = Distance(zones[i], centre);
                if (distance <= nearestDistance)
                {
                    nearest = i;
                    nearestDistance = distance;
                }
            }

            if (nearest >= 0)
            {
                owned[nearest].Add(centre);
            }
        }

        return [.. zones.Select((zone, i) => owned[i].Count == 0 ? DiffArea.RectangleAt(zone.MidX, zone.MidY, zone.Width, zone.Height) : Around(owned[i]))];
    }

    /// <summary>How far a point lies outside a rectangle (0 inside).</summary>
    private static float Distance(SKRect zone, SKPoint point)
    {
        var dx = Math.Max(0, Math.Max(zone.Left - point.X, point.X - zone.Right));
        var dy = Math.Max(0, Math.Max(zone.Top - point.Y, point.Y - zone.Bottom));
        return Math.Max(dx, dy);
    }

    /// <summary>The declared area round a set of changed pixel centres.</summary>
    public static DiffArea Around(IReadOnlyList<SKPoint> points)
    {
        var left = points.Min(p => p.X) - 0.5f;
        var right = points.Max(p => p.X) + 0.5f;
        var top = points.Min(p => p.Y) - 0.5f;
        var bottom = points.Max(p => p.Y) + 0.5f;
        var cx = (left + right) / 2;
        var cy = (top + bottom) / 2;
        var w = right - left;
        var h = bottom - top;
        if (Math.Max(w, h) <= 1.3f * Math.Min(w, h))
        {
            var reach = points.Max(p => MathF.Sqrt((p.X - cx) * (p.X - cx) + (p.Y - cy) * (p.Y - cy)));
            return DiffArea.CircleAt(MathF.Round(cx, 1), MathF.Round(cy, 1), MathF.Round(Math.Max(MinHalfSize, reach + 2), 1));
        }

        return DiffArea.RectangleAt(
            MathF.Round(cx, 1),
            MathF.Round(cy, 1),
            MathF.Round(Math.Max(2 * MinHalfSize, w + 6), 1),
            MathF.Round(Math.Max(2 * MinHalfSize, h + 6), 1));
    }
}
