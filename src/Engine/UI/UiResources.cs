using DoubleTake.Engine.Content;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.UI;

/// <summary>What the UI needs to draw beyond its widgets' own settings: the fonts and the glyph atlases made from them, and the sprites particle emitters name.</summary>
public sealed class UiResources(FontLibrary fonts) : IDisposable
{
    /// <summary>Fonts by name.</summary>
    public FontLibrary Fonts { get; } = fonts;

    /// <summary>Glyph atlases at the sizes shown.</summary>
    public GlyphAtlasCache Atlases { get; } = new();

    /// <summary>The content's sprites, by name; without them particles are drawn as soft dots.</summary>
    public SpriteLibrary? Sprites { get; init; }

    public void Dispose()
    {
        Atlases.Dispose();
        Fonts.Dispose();
    }
}
