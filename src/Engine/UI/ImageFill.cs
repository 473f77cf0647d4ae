using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>Draws the filled part of an image: a cut rectangle, or a radial sweep made of triangles (quads with two equal corners).</summary>
internal static class ImageFill
{
    public static void Add(DrawList list, in Matrix3x2 toScreen, Rectangle rect, ITexture? texture, UvRect uv, FillMethod method, float amount, bool reversed, Color32 color)
    {
        if (amount <= 0f)
        {
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
                var width = rect.Width * amount;
                var x = reversed ? rect.XMax - width : rect.X;
                var u0 = reversed ? uv.U1 - ((uv.U1 - uv.U0) * amount) : uv.U0;
                var u1 = reversed ? uv.U1 : uv.U0 + ((uv.U1 - uv.U0) * amount);
                list.AddQuad(texture, toScreen, rect with { X = x, Width = width }, uv with { U0 = u0, U1 = u1 }, color);
                break;
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                var y = reversed ? rect.YMax - height : rect.Y;
                // The bottom of the rectangle shows V1; the top shows V0.
                var vBottom = reversed ? uv.V0 + ((uv.V1 - uv.V0) * amount) : uv.V1;
                var vTop = reversed ? uv.V0 : uv.V1 - ((uv.V1 - uv.V0) * amount);
                list.AddQuad(texture, toScreen, rect with { Y = y, Height = height }, uv with { V0 = vTop, V1 = vBottom }, color);
                break;
            default:
                AddRadial(list, toScreen, rect, texture, uv, amount, reversed, color);
                break;
        }
    }

    // A sweep from the top, clockwise unless reversed, cut into eighths so every edge point lies on the rectangle.
    private static void AddRadial(DrawList list, in Matrix3x2 toScreen, Rectangle rect, ITexture? texture, UvRect uv, float amount, bool reversed, Color32 color)
    {
        const int Segments = 8;
        var sweep = amount * MathF.Tau;
        var center = Corner(rect, uv, toScreen, 0.5f, 0.5f, color);
        for (var i = 0; i < Segments; i++)
        {
            var from = i * MathF.Tau / Segments;
            if (from >= sweep)
            {
                break;
            }
            var to = MathF.Min(sweep, (i + 1) * MathF.Tau / Segments);
            var a = EdgePoint(rect, uv, toScreen, from, reversed, color);
            var b = EdgePoint(rect, uv, toScreen, to, reversed, color);
            if (reversed)
            {
                list.AddQuad(texture, center, a, b, b);
            }
            else
            {
                list.AddQuad(texture, center, b, a, a);
            }
        }
    }

    // The point where a ray from the centre at angle (0 = up, growing clockwise) leaves the rectangle.
    private static Vertex EdgePoint(Rectangle rect, UvRect uv, in Matrix3x2 toScreen, float angle, bool reversed, Color32 color)
    {
        var dx = MathF.Sin(reversed ? -angle : angle);
        var dy = MathF.Cos(angle);
        var t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return Corner(rect, uv, toScreen, 0.5f + (dx * t), 0.5f + (dy * t), color);
    }

    private static Vertex Corner(Rectangle rect, UvRect uv, in Matrix3x2 toScreen, float fx, float fy, Color32 color) =>
        new(Vector2.Transform(new Vector2(rect.X + (rect.Width * fx), rect.Y + (rect.Height * fy)), toScreen), uv.At(fx, fy), color);
}
