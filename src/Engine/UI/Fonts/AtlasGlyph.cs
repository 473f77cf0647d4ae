using DoubleTake.Engine.Rendering;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// Where a rasterised glyph sits in its atlas, and where its bitmap goes relative to the pen position,
/// in pixels (x right, y up from the baseline to the bitmap's top edge).
/// </summary>
public readonly record struct AtlasGlyph(UvRect Uv, float Left, float Top, int Width, int Height)
{
    /// <summary>Whether the glyph has any pixels (a space has none).</summary>
    public bool IsEmpty => Width == 0 || Height == 0;
}
