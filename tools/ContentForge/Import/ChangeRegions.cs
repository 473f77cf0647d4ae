using ContentForge.Differences;
using ContentForge.Fairness;
using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Import;

/// <summary>
/// Finds the differences of a picture pair made elsewhere: every pixel that changed by the stray threshold
/// or more, grouped with its neighbours into regions (pieces of one change a few pixels apart stay one
/// region), each declared as a circle or a rectangle; areas that would overlap too much become one.
/// </summary>
internal static class ChangeRegions
{
    /// <summary>Changed pixels this close to each other belong to one region.</summary>
    public const int JoinDistance = 10;

    public static IReadOnlyList<DiffArea> Find(PixelDiff diff)
    {
        var regions = Group(diff).Select(points => (Points: points, Area: AreaFitter.Around(points))).ToList();
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < regions.Count && !merged; i++)
            {
                for (var j = i + 1; j < regions.Count && !merged; j++)
                {
                    if (SceneOverlap(regions[i].Area, regions[j].Area) > FairnessRules.MaxOverlap)
                    {
                        var points = regions[i].Points.Concat(regions[j].Points).ToList();
                        regions[i] = (points, AreaFitter.Around(points));
                        regions.RemoveAt(j);
                        merged = true;
                    }
                }
            }
        }

        // Reading order, top to bottom then left to right; the package keeps it among differences of one size.
        return [.. regions.Select(r => r.Area).OrderBy(a => MathF.Round(a.Y / 60)).ThenBy(a => a.X)];
    }

    /// <summary>Changed pixel centres grouped by distance: a mask grown by the join distance, then its connected parts.</summary>
    private static List<List<SKPoint>> Group(PixelDiff diff)
    {
        int w = diff.Width, h = diff.Height;
        var changed = diff.Pixels.Where(p => p.DeltaE >= FairnessRules.StrayDeltaE).ToList();
        var grown = Grow(changed, w, h, JoinDistance / 2);
        var label = new int[w * h];
        var regions = new List<List<SKPoint>>();
        var queue = new Queue<int>();
        foreach (var pixel in changed)
        {
            var start = pixel.Y * w + pixel.X;
            if (label[start] != 0)
            {
                continue;
            }

            regions.Add([]);
            label[start] = regions.Count;
            queue.Enqueue(start);
            while (queue.TryDequeue(out var at))
            {
                int x = at % w, y = at / w;
                foreach (var next in new[] { x > 0 ? at - 1 : -1, x < w - 1 ? at + 1 : -1, y > 0 ? at - w : -1, y < h - 1 ? at + w : -1 })
                {
                    if (next >= 0 && grown[next] && label[next] == 0)
                    {
                        label[next] = regions.Count;
                        queue.Enqueue(next);
                    }
                }
            }
        }

        foreach (var pixel in changed)
        {
            regions[label[pixel.Y * w + pixel.X] - 1].Add(new SKPoint(pixel.X + 0.5f, pixel.Y + 0.5f));
        }

        return regions;
    }

    /// <summary>The mask of the changed pixels grown by a radius (a square), so near pieces touch.</summary>
    private static bool[] Grow(IEnumerable<ChangedPixel> pixels, int w, int h, int radius)
    {
        var mask = new bool[w * h];
        foreach (var p in pixels)
        {
            for (var y = Math.Max(0, p.Y - radius); y <= Math.Min(h - 1, p.Y + radius); y++)
            {
                Array.Fill(mask, true, y * w + Math.Max(0, p.X - radius), Math.Min(w - 1, p.X + radius) - Math.Max(0, p.X - radius) + 1);
            }
        }

        return mask;
    }

    private static float SceneOverlap(DiffArea a, DiffArea b) => Scenes.SceneComposer.Overlap(a.Bounds, b.Bounds);
}
