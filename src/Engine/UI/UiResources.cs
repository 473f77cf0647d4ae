using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.UI;

/// <summary>What labels need to measure and draw text: the fonts, and the glyph atlases made from them.</summary>
public sealed class UiResources(FontLibrary fonts) : IDisposable
{
    /// <summary>Fonts by name.</summary>
    public FontLibrary Fonts { get; } = fonts;

    /// <summary>Glyph atlases at the sizes shown.</summary>
    public GlyphAtlasCache Atlases { get; } = new();

    public void Dispose()
    {
        Atlases.Dispose();
        Fonts.Dispose();
    }
}
