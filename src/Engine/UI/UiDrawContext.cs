using System.Numerics;
using DoubleTake.Engine.Rendering;

namespace DoubleTake.Engine.UI;

/// <summary>What a graphic needs to add its quads to the frame.</summary>
/// <param name="DrawList">The frame's draw list.</param>
/// <param name="ToScreen">From the graphic's own space (its local rectangle) to screen pixels.</param>
/// <param name="Alpha">The product of the transparency groups above it.</param>
/// <param name="Resources">Fonts and glyph atlases.</param>
public readonly record struct UiDrawContext(DrawList DrawList, Matrix3x2 ToScreen, float Alpha, UiResources Resources)
{
    /// <summary>Screen pixels per unit of the graphic's own space (the larger axis, for crisp text).</summary>
    public float PixelScale => MathF.Max(
        MathF.Sqrt((ToScreen.M11 * ToScreen.M11) + (ToScreen.M12 * ToScreen.M12)),
        MathF.Sqrt((ToScreen.M21 * ToScreen.M21) + (ToScreen.M22 * ToScreen.M22)));

    /// <summary>Whether the transform only scales and moves (no rotation), so pixel snapping is safe.</summary>
    public bool IsAxisAligned => ToScreen.M12 == 0 && ToScreen.M21 == 0;
}
