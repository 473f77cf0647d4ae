using ContentForge.Fonts;

namespace ContentForge.Sprites;

/// <summary>Every UI sprite the screens use, by name.</summary>
internal static class SpriteCatalogue
{
    /// <summary>Every sprite; the screen backgrounds are exported at <paramref name="backgroundScale"/> of their drawing's size.</summary>
    public static IReadOnlyList<SpriteDef> All(FontLibrary fonts, float backgroundScale = 1f) =>
    [
        .. UiPieces.All(),
        .. GameIcons.All(),
        .. SymbolIcons.All(fonts),
        .. LevelMarkers.All(fonts),
        .. Backgrounds.All(fonts).Select(background => background with { ExportScale = backgroundScale }),
        .. AlbumIcons.All(fonts),
        .. DemoAds.All(fonts),
    ];
}
