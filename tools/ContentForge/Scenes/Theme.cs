namespace ContentForge.Scenes;

/// <summary>
/// A kind of picture: its layouts (distinct compositions, one chosen per level), the hours and seasons it may
/// be set in, and the object kinds that belong to it.
/// </summary>
internal sealed record Theme(string Name, IReadOnlyList<Layout> Layouts)
{
    public IReadOnlyList<TimeOfDay> Times { get; init; } = [TimeOfDay.Morning, TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Dusk];

    public IReadOnlyList<Season> Seasons { get; init; } = [Season.Summer];

    /// <summary>Every kind of object the theme's pictures show.</summary>
    public IEnumerable<PropKind> Kinds => Layouts.SelectMany(l => l.Kinds).Distinct();

    /// <summary>The look of a level's picture: hour and season cycle at different paces, so neighbouring levels differ.</summary>
    public Look LookFor(int variation, float sunSide) =>
        new(Times[variation * 3 % Times.Count], Seasons[variation / Math.Max(1, Layouts.Count) % Seasons.Count], sunSide);
}
