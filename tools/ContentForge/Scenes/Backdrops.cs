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
}
