/*
 * Collects the picture themes into one list, built once in a fixed order, and finds them by exact
 * name.
 */
using ContentForge.Scenes.Places;

namespace ContentForge.Scenes;

/// <summary>The twelve picture themes, one per collection of the game.</summary>
internal static class Themes
{
    /// <summary>
    /// Inside this class a bare Garden would mean this property, hence the Places qualifier.
    /// </summary>
    public static Theme Garden => Places.Garden.Theme;

    public static IReadOnlyList<Theme> All { get; } =
    [
        Places.Garden.Theme, Seaside.Theme, Kitchen.Theme, Forest.Theme, City.Theme, Winter.Theme,
        Farm.Theme, Space.Theme, Market.Theme, Harbour.Theme, Desert.Theme, Festival.Theme,
    ];

    public static Theme ByName(string name) =>
        All.FirstOrDefault(t => t.Name == name) ?? throw new KeyNotFoundException($"No theme \"{name}\".");
}
