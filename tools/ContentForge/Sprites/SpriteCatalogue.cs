using ContentForge.Fonts;

namespace ContentForge.Sprites;

/// <summary>Every UI sprite the screens use, by name.</summary>
internal static class SpriteCatalogue
{
    public static IReadOnlyList<SpriteDef> All(FontLibrary fonts) =>
    [
        .. UiPieces.All(),
        .. GameIcons.All(),
        .. SymbolIcons.All(fonts),
        .. LevelMarkers.All(fonts),
        .. Backgrounds.All(fonts),
    ];
}
