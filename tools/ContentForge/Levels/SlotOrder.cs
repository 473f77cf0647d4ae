namespace ContentForge.Levels;

/// <summary>
/// The order of a level's differences in its description. A higher slot lies in front where two clickable
/// rectangles overlap, so the larger differences come first: a small change near a big one stays in front of
/// it and can be tapped, and the big one keeps the rest of its rectangle.
/// </summary>
internal static class SlotOrder
{
    /// <summary>The indices of <paramref name="areas"/> in slot order: largest area first, equal ones as they came.</summary>
    public static IReadOnlyList<int> Of(IReadOnlyList<DiffArea> areas) =>
        [.. Enumerable.Range(0, areas.Count).OrderByDescending(i => areas[i].Size.Width * areas[i].Size.Height)];

    /// <summary>The areas themselves in slot order.</summary>
    public static List<DiffArea> Arrange(IReadOnlyList<DiffArea> areas) => [.. Of(areas).Select(i => areas[i])];
}
