using DoubleTake.Engine.Rendering;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// A glyph ready to draw at the size asked for: the page it sits on, its place there, and where its bitmap goes
/// relative to the pen position, in pixels of the shown size (x right, y up from the baseline to the bitmap's top edge).
/// </summary>
public readonly record struct AtlasGlyph(ITexture? Page, UvRect Uv, float Left, float Top, float Width, float Height)
{
    /// <summary>Whether the glyph has any pixels (a space has none).</summary>
    public bool IsEmpty => Page is null || Width <= 0 || Height <= 0;

    /// <summary>This glyph shown <paramref name="scale"/> times its raster size.</summary>
    public AtlasGlyph Scaled(float scale) => this with { Left = Left * scale, Top = Top * scale, Width = Width * scale, Height = Height * scale };
}
