using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>Draws a sprite in nine parts: fixed corners, edges stretched along one axis, the centre along both.</summary>
internal static class NineSlice
{
    public static void Add(DrawList list, in Matrix3x2 toScreen, Rectangle rect, Sprite sprite, float borderScale, Color32 color)
    {
        // Border: left, bottom, right, top in sprite pixels.
        var border = sprite.Border * borderScale;
        var shrinkX = border.X + border.Z > rect.Width ? rect.Width / (border.X + border.Z) : 1f;
        var shrinkY = border.Y + border.W > rect.Height ? rect.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [rect.X, rect.X + (border.X * shrinkX), rect.XMax - (border.Z * shrinkX), rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + (border.Y * shrinkY), rect.YMax - (border.W * shrinkY), rect.YMax];

        var uv = sprite.Uv;
        var size = sprite.Size;
        var du = (uv.U1 - uv.U0) / size.X;
        var dv = (uv.V1 - uv.V0) / size.Y;
        Span<float> us = [uv.U0, uv.U0 + (sprite.Border.X * du), uv.U1 - (sprite.Border.Z * du), uv.U1];
        // v runs down the texture, so the bottom of the sprite is V1.
        Span<float> vs = [uv.V1, uv.V1 - (sprite.Border.Y * dv), uv.V0 + (sprite.Border.W * dv), uv.V0];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new Rectangle(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (part.Width <= 0 || part.Height <= 0)
                {
                    continue;
                }
                list.AddQuad(sprite.Texture, toScreen, part, new UvRect(us[column], vs[row + 1], us[column + 1], vs[row]), color);
            }
        }
    }
}
