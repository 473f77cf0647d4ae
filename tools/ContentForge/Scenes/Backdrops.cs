using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>The pieces backgrounds are made of: skies, rolling hills, water, fields, walls and floors.</summary>
internal static class Backdrops
{
    public static void Sky(Sketch s, int w, int h, SKColor top, SKColor bottom) => s.Gradient(new SKRect(0, 0, w, h), top, bottom);

    /// <summary>A rolling hill line across the picture, filled down to the bottom.</summary>
    public static void Hills(Sketch s, Rng rng, int w, int h, float horizon, float amplitude, SKColor color, float shade = 0.12f)
    {
        var points = new List<SKPoint>();
        var step = w / 4.5f;
        for (var x = -step; x <= w + step; x += step)
        {
            points.Add(new SKPoint(x, horizon - rng.Range(0, amplitude)));
        }

        using var line = Shapes.Curve(points, 0.2f);
        using var b = new SKPathBuilder();
        b.AddPath(line);
        b.LineTo(w + step, h + 10);
        b.LineTo(-step, h + 10);
        b.Close();
        using var path = b.Detach();
        s.Fill(path, color, shade);
        s.Stroke(line, Colors.Darker(color, 0.25f), 3);
    }

    public static void Water(Sketch s, Rng rng, int w, float top, float bottom, SKColor near, SKColor far)
    {
        s.Gradient(new SKRect(0, top, w, bottom), far, near);
        for (var i = 0; i < 14; i++)
        {
            var y = rng.Range(top + 10, bottom - 6);
            var x = rng.Range(0, w);
            var len = rng.Range(40, 110);
            s.Line(Shapes.Curve([new(x, y), new(x + len / 3, y - 4), new(x + 2 * len / 3, y + 2), new(x + len, y - 2)]), SKColors.White.WithAlpha(120), 3);
        }
    }

    public static void Ground(Sketch s, int w, int h, float top, SKColor color) =>
        s.Gradient(new SKRect(0, top, w, h), Colors.Lighter(color, 0.08f), Colors.Darker(color, 0.08f));

    public static void Clouds(Sketch s, Rng rng, int w, float top, float bottom, int count, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            s.Shape(Shapes.Cloud(rng.Range(40, w - 40), rng.Range(top, bottom), rng.Range(110, 200)), color, 0.08f, outline: false);
        }
    }

    public static void Stars(Sketch s, Rng rng, int w, float bottom, int count)
    {
        for (var i = 0; i < count; i++)
        {
            s.Flat(Shapes.Circle(rng.Range(0, w), rng.Range(0, bottom), rng.Range(1, 2.6f)), SKColors.White.WithAlpha((byte)rng.Int(120, 255)));
        }
    }

    /// <summary>Faraway buildings as soft silhouettes along a line.</summary>
    public static void Skyline(Sketch s, Rng rng, int w, float baseline, SKColor color)
    {
        var x = -10f;
        while (x < w)
        {
            var width = rng.Range(60, 120);
            var height = rng.Range(70, 190);
            s.Flat(Shapes.Rect(x, baseline - height, width - 6, height + 4, 6), color);
            for (var wy = baseline - height + 14; wy < baseline - 20; wy += 26)
            {
                for (var wx = x + 10; wx < x + width - 22; wx += 20)
                {
                    s.Flat(Shapes.Rect(wx, wy, 9, 12, 2), Colors.Lighter(color, 0.35f));
                }
            }

            x += width;
        }
    }

    public static void Tiles(Sketch s, int w, float top, float bottom, float size, SKColor a, SKColor b)
    {
        for (var y = top; y < bottom; y += size)
        {
            for (var x = 0f; x < w; x += size)
            {
                var even = ((int)((x / size) + (y - top) / size) & 1) == 0;
                s.Flat(Shapes.Rect(x, y, size, size), even ? a : b);
            }
        }
    }

    public static void Sun(Sketch s, float x, float y, float r)
    {
        s.Glow(x, y, r * 2.4f, Colors.Hex("#FFE9A0").WithAlpha(150));
        s.Shape(Shapes.Circle(x, y, r), Colors.Hex("#FFD24A"), 0.1f, outline: false);
    }

    /// <summary>A soft row of faraway round trees (or pines) along a line, for depth behind the objects.</summary>
    public static void TreeLine(Sketch s, Rng rng, int w, float baseline, SKColor color, bool pines = false)
    {
        for (var x = rng.Range(-30, 0); x < w + 30; x += rng.Range(34, 58))
        {
            var height = rng.Range(40, 78);
            var tone = Colors.Mix(color, Colors.Darker(color, 0.2f), rng.Next());
            if (pines)
            {
                s.Flat(Shapes.RoundedPolygon([new(x, baseline - height), new(x + height * 0.34f, baseline + 4), new(x - height * 0.34f, baseline + 4)], 4), tone);
            }
            else
            {
                s.Flat(Shapes.Rect(x - 3, baseline - height * 0.4f, 6, height * 0.4f + 4), Colors.Darker(color, 0.3f));
                s.Flat(Shapes.Ellipse(x, baseline - height * 0.62f, height * 0.36f, height * 0.42f), tone);
            }
        }
    }

    /// <summary>Tufts of grass and small flowers strewn over a strip of ground.</summary>
    public static void Tufts(Sketch s, Rng rng, int w, float top, float bottom, int count, SKColor grass, bool flowers = true)
    {
        SKColor[] blooms = [Palette.Pink, Palette.Gold, SKColors.White, Palette.Purple];
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0, w);
            var y = rng.Range(top, bottom);
            var size = 6 + 10 * (y - top) / Math.Max(1, bottom - top);
            for (var k = -1; k <= 1; k++)
            {
                s.Line(x + k * size * 0.3f, y, x + k * size * 0.7f, y - size * (k == 0 ? 1.3f : 0.9f), grass, 2.5f);
            }

            if (flowers && rng.Chance(0.3f))
            {
                s.Flat(Shapes.Circle(x + size * 0.6f, y - size * 0.5f, size * 0.32f), rng.Pick(blooms));
            }
        }
    }

    /// <summary>A string of little triangular flags hung between the picture's sides.</summary>
    public static void Bunting(Sketch s, Rng rng, int w, float y, float sag, IReadOnlyList<SKColor> colors)
    {
        var points = new List<SKPoint>();
        for (var x = -20f; x <= w + 20; x += 8)
        {
            var t = (x + 20) / (w + 40);
            points.Add(new SKPoint(x, y + sag * 4 * t * (1 - t)));
        }

        s.Line(Shapes.Polyline([.. points]), Colors.Hex("#6B5A50"), 2);
        var start = rng.Int(0, colors.Count);
        for (var i = 5; i < points.Count - 5; i += 6)
        {
            var at = points[i];
            s.Shape(Shapes.Polygon(new(at.X - 12, at.Y), new(at.X + 12, at.Y), new(at.X, at.Y + 24)), colors[(start + i / 6) % colors.Count], 0.08f, outline: false);
        }
    }

    /// <summary>Small hazy houses far away, for villages on the hills.</summary>
    public static void FarHouses(Sketch s, Rng rng, float left, float right, float baseline, SKColor wall, SKColor roof, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(left, right);
            var size = rng.Range(22, 34);
            s.Flat(Shapes.Rect(x - size / 2, baseline - size * 0.8f, size, size * 0.8f + 2), wall);
            s.Flat(Shapes.Polygon(new(x - size * 0.62f, baseline - size * 0.76f), new(x, baseline - size * 1.3f), new(x + size * 0.62f, baseline - size * 0.76f)), roof);
            s.Flat(Shapes.Rect(x - size * 0.18f, baseline - size * 0.5f, size * 0.28f, size * 0.28f), Colors.Lighter(wall, 0.5f));
        }
    }

    /// <summary>A wooden fence across the picture.</summary>
    public static void Fence(Sketch s, int w, float y, float height, SKColor color)
    {
        s.Shape(Shapes.Rect(-10, y - height * 0.75f, w + 20, height * 0.16f, 3), color, 0.1f);
        s.Shape(Shapes.Rect(-10, y - height * 0.4f, w + 20, height * 0.16f, 3), color, 0.1f);
        for (var x = 10f; x < w; x += height * 0.7f)
        {
            s.Shape(Shapes.RoundedPolygon([new(x - height * 0.12f, y), new(x - height * 0.12f, y - height * 0.9f), new(x, y - height), new(x + height * 0.12f, y - height * 0.9f), new(x + height * 0.12f, y)], 2), color, 0.12f);
        }
    }
}
