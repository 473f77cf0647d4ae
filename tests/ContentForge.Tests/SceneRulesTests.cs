using ContentForge.Art;
using ContentForge.Scenes;

namespace ContentForge.Tests;

/// <summary>The rules every theme's pictures keep: real sizes, kinds that belong, layouts enough, people about.</summary>
public class SceneRulesTests
{
    /// <summary>Kinds of the sky and the weather, which every outdoor picture may show.</summary>
    private static readonly HashSet<string> Sky = ["cloud", "sun", "moon", "star"];

    [Fact]
    public void The_size_table_orders_snail_cat_dog_person_car_house_and_knows_every_kind()
    {
        string[] ladder = ["snail", "cat", "dog", "walker", "car", "house"];
        var metres = ladder.Select(name => SizeTable.All[name]).ToList();

        Assert.Equal(metres.Order(), metres);
        Assert.Equal(ladder.Length, metres.Distinct().Count());
        Assert.All(Themes.All.SelectMany(t => t.Kinds), kind => Assert.True(SizeTable.Metres(kind) > 0));
    }

    [Fact]
    public void Every_kind_belongs_to_at_most_three_themes_except_the_sky()
    {
        var themesOf = Themes.All.SelectMany(t => t.Kinds.Select(k => (Kind: k.Name, Theme: t.Name))).Distinct()
            .GroupBy(p => p.Kind).ToDictionary(g => g.Key, g => g.Select(p => p.Theme).ToList());

        var crowded = themesOf.Where(p => !Sky.Contains(p.Key) && p.Value.Count > 3).Select(p => $"{p.Key}: {string.Join(", ", p.Value)}");

        Assert.Empty(crowded);
    }

    [Fact]
    public void Every_theme_has_four_layouts_and_people_stand_in_at_least_eight_themes()
    {
        var people = new HashSet<PropKind>(
            typeof(PeopleProps).GetFields().Where(f => f.FieldType == typeof(PropKind)).Select(f => (PropKind)f.GetValue(null)!)) { LandmarkProps.Astronaut };

        Assert.All(Themes.All, t => Assert.True(t.Layouts.Count >= 4, $"{t.Name} has {t.Layouts.Count} layouts"));
        Assert.All(Themes.All, t => Assert.Equal(t.Layouts.Count, t.Layouts.Select(l => l.Name).Distinct().Count()));
        Assert.True(Themes.All.Count(t => t.Kinds.Any(people.Contains)) >= 8);
    }

    /// <summary>Composed pictures show only their theme's kinds, take their scale from the perspective and differ between neighbours.</summary>
    [Fact]
    public void A_composed_picture_shows_its_themes_kinds_smaller_towards_the_horizon_and_neighbours_differ()
    {
        foreach (var theme in Themes.All)
        {
            var kinds = theme.Kinds.ToHashSet();
            for (var variation = 0; variation < theme.Layouts.Count; variation++)
            {
                var scene = SceneComposer.Compose(theme, 1080, 720, new Rng((ulong)variation + 1), variation);
                var next = SceneComposer.Compose(theme, 1080, 720, new Rng((ulong)variation + 1), variation + 1);

                Assert.All(scene.Props, p => Assert.Contains(p.Kind, kinds));
                Assert.NotEqual((scene.Layout.Name, scene.Look.Time), (next.Layout.Name, next.Look.Time));
                foreach (var kind in scene.Props.Where(p => p.Kind.Grounded).GroupBy(p => p.Kind).Where(g => g.Count() > 1))
                {
                    // Of two objects of one kind, the nearer (lower) one is drawn at least nearly as big.
                    var ordered = kind.OrderBy(p => p.Y).ToList();
                    Assert.True(ordered[^1].Size >= ordered[0].Size * 0.8f, $"{theme.Name}/{scene.Layout.Name}: a far {kind.Key.Name} is bigger than a near one");
                }
            }
        }
    }
}
