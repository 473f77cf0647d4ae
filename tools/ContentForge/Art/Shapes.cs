/*
 * Builds vector outlines in the caller's coordinates, with y growing downward. The path returned
 * belongs to the caller, who must dispose it or pass it to something that does. Most methods trace
 * directly into a builder, whose Detach hands the path over before the builder is disposed. Star
 * computes corner points and leaves the rounding to RoundedPolygon, while Cloud makes simple
 * shapes and merges them with Union, which consumes its inputs.
 */
using SkiaSharp;

namespace ContentForge.Art;

/// <summary>Paths of the basic shapes, built with <see cref="SKPathBuilder"/>.</summary>
internal static class Shapes
{
    public static SKPath Circle(float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r);
        return b.Detach();
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }

    public static SKPath Rect(float left, float top, float width, float height, float corner = 0)
    {
        using var b = new SKPathBuilder();
        var rect = SKRect.Create(left, top, width, height);
        // A corner of zero or less gives a plain rectangle with sharp corners.
        if (corner > 0)
        {
            b.AddRoundRect(new SKRoundRect(rect, corner));
        }
        else
        {
            b.AddRect(rect);
        }

        return b.Detach();
    }

    /// <summary>
    /// Needs at least one point, since the first is read unconditionally. Close draws the last
    /// edge, so the first point need not be repeated at the end.
    /// </summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            b.LineTo(points[i]);
        }

        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// Stays open, so a stroke has two free ends; it also needs at least one point.
    /// </summary>
    public static SKPath Polyline(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            b.LineTo(points[i]);
        }

        return b.Detach();
    }

    /// <summary>A closed, smooth curve through the points (Catmull-Rom turned into cubic segments).</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> points, float tension = 1f / 6)
    {
        using var b = new SKPathBuilder();
        var n = points.Count;
        b.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            // Neighbours wrap around the list. Adding n first keeps the index non-negative, as %
            // in C# keeps the sign: with n = 4 and i = 0, p0 is points[3].
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            // The handle at p1 runs parallel to p2 - p0, and the previous segment used the same
            // difference at that point, so the two join without a kink. With p0 (0, 0), p1 (6, 0),
            // p2 (12, 6) and tension 1/6, the first handle is (8, 1).
            b.CubicTo(
                p1.X + (p2.X - p0.X) * tension, p1.Y + (p2.Y - p0.Y) * tension,
                p2.X - (p3.X - p1.X) * tension, p2.Y - (p3.Y - p1.Y) * tension,
                p2.X, p2.Y);
        }

        b.Close();
        return b.Detach();
    }

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath Curve(IReadOnlyList<SKPoint> points, float tension = 1f / 6)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (var i = 0; i < points.Count - 1; i++)
        {
            // Indices are clamped instead of wrapped, so at the first segment p0 equals p1 and the
            // handle there points straight at p2. The last segment ends likewise.
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            b.CubicTo(
                p1.X + (p2.X - p0.X) * tension, p1.Y + (p2.Y - p0.Y) * tension,
                p2.X - (p3.X - p1.X) * tension, p2.Y - (p3.Y - p1.Y) * tension,
                p2.X, p2.Y);
        }

        return b.Detach();
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Outer and inner corners alternate at 180 / points degrees. For five points from -90,
            // the first tip is straight up and the next inner corner sits at -54.
            var angle = (rotation + i * 180f / points) * MathF.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }

        return RoundedPolygon(corners, outer * 0.08f);
    }

    /// <summary>A polygon whose corners are rounded by the given radius.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> corners, float radius)
    {
        using var b = new SKPathBuilder();
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = corners[(i - 1 + n) % n];
            var cur = corners[i];
            var next = corners[(i + 1) % n];
            // The corner is cut at a and c on its two edges and becomes the control point of the
            // curve between them.
            var a = Toward(cur, prev, radius);
            var c = Toward(cur, next, radius);
            if (i == 0)
            {
                b.MoveTo(a);
            }
            else
            {
                b.LineTo(a);
            }

            b.QuadTo(cur, c);
        }

        // Draws the remaining edge, from the last corner's c back to the first corner's a.
        b.Close();
        return b.Detach();
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        using var b = new SKPathBuilder();
        // Runs from the bottom tip up the left side to the notch and down the right. The right
        // half mirrors the left in reverse order, so a factor changed on one side must change on
        // the other.
        var s = size / 2;
        b.MoveTo(cx, cy + s * 0.95f);
        b.CubicTo(cx - s * 0.3f, cy + s * 0.65f, cx - s * 1.05f, cy + s * 0.2f, cx - s * 1.0f, cy - s * 0.3f);
        b.CubicTo(cx - s * 0.95f, cy - s * 0.85f, cx - s * 0.25f, cy - s * 1.0f, cx, cy - s * 0.5f);
        b.CubicTo(cx + s * 0.25f, cy - s * 1.0f, cx + s * 0.95f, cy - s * 0.85f, cx + s * 1.0f, cy - s * 0.3f);
        b.CubicTo(cx + s * 1.05f, cy + s * 0.2f, cx + s * 0.3f, cy + s * 0.65f, cx, cy + s * 0.95f);
        b.Close();
        return b.Detach();
    }

    /// <summary>A puffy cloud: overlapping circles joined into one outline.</summary>
    public static SKPath Cloud(float cx, float cy, float width)
    {
        // For width 100, h is 50 and the outline reaches from 49 left to 46 right of cx, and from
        // 39 above cy to 26 below.
        var h = width * 0.5f;
        var parts = new[]
        {
            Circle(cx - width * 0.28f, cy + h * 0.1f, h * 0.42f),
            Circle(cx - width * 0.05f, cy - h * 0.2f, h * 0.58f),
            Circle(cx + width * 0.22f, cy - h * 0.02f, h * 0.48f),
            Rect(cx - width * 0.42f, cy, width * 0.84f, h * 0.45f, h * 0.22f),
        };
        return Union(parts);
    }

    /// <summary>
    /// Takes ownership of the paths: they are disposed as they are merged, except that a single
    /// path is returned as it is. An empty sequence gives an empty path.
    /// </summary>
    public static SKPath Union(IEnumerable<SKPath> paths)
    {
        SKPath? result = null;
        foreach (var path in paths)
        {
            if (result is null)
            {
                result = path;
                continue;
            }

            // Op returns null when it fails; the result so far is then kept, and the reference
            // check stops it from being disposed.
            var joined = result.Op(path, SKPathOp.Union) ?? result;
            if (!ReferenceEquals(joined, result))
            {
                result.Dispose();
            }

            path.Dispose();
            result = joined;
        }

        return result ?? new SKPath();
    }

    /// <summary>
    /// Works on a copy, so the given path is unchanged and stays with the caller.
    /// </summary>
    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float distance)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        // Going at most half the edge keeps the cuts from its two ends from crossing: distance 4
        // on an edge of 6 moves only 3. Coinciding points give 0, avoiding a division by zero.
        var t = length <= 0 ? 0 : Math.Min(distance, length / 2) / length;
        return new SKPoint(from.X + dx * t, from.Y + dy * t);
    }
}
