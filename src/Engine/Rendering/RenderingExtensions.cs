using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Rendering;

/// <summary>Conversions the renderers need on the engine's colours and rectangles.</summary>
public static class RenderingExtensions
{
    /// <summary>The colour as 8-bit channels, clamped.</summary>
    public static Color32 ToColor32(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not overlap.</summary>
    public static Rectangle Intersect(this Rectangle a, Rectangle b)
    {
        var min = System.Numerics.Vector2.Max(a.Min, b.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(a.Max, b.Max));
        return Rectangle.FromMinMax(min, max);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
