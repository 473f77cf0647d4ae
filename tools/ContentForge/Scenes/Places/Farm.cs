/*
 * Assembles the "farm" theme from four layouts, which pair a callback that paints the scenery with
 * bands of props, a farmyard cluster and clutter. The layouts are created while Theme is
 * initialised, but their callbacks wait until a Sketch, an Rng and a Stage are passed in. Inside a
 * callback the calls run from the sky towards the front, since later paint covers earlier paint.
 * The bands are set by fractions that answer to the scenery, so moving a pond or a fence means
 * checking the bands around it.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.BirdProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;

namespace ContentForge.Scenes.Places;

/// <summary>Farms: a barnyard, a windmill over the fields, a duck pond by the pasture, a pumpkin patch.</summary>
internal static class Farm
{
    private static readonly SKColor Grass = Colors.Hex("#93CF6C");
    private static readonly Band Sky = Band.Flat(0.07f, 0.24f, 200, 4, [Songbird, Butterfly]);
    private static readonly Band Kites = Band.Flat(0.1f, 0.28f, 90, 1, [Kite]);
    /// <summary>
    /// Layouts that need other limits take a copy through a with expression, which leaves this
    /// shared band as it is for the rest.
    /// </summary>
    private static readonly Band Clutter = new(0.62f, 0.99f, 100, 150, 22, [Straw, Tuft, Bloom]);
    /// <summary>
    /// Used by Barnyard, Fields and DuckPond, so a change here reaches all three. Chicken fills two
    /// of the 11 entries.
    /// </summary>
    private static readonly IReadOnlyList<PropKind> Yard = [Cow, Sheep, Chicken, Chicken, Bush, Bucket, HayBale, Pumpkin, Duck, Dog, Farmer];

    /// <summary>
    /// Has to stay below the bands and Yard, because the layout methods called here read them at
    /// once. Grass is read inside the paint callbacks instead, when they run.
    /// </summary>
    public static readonly Theme Theme = new("farm", [Barnyard(), Fields(), DuckPond(), PumpkinPatch()])
    {
        Times = [TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Morning, TimeOfDay.Dusk],
        Seasons = [Season.Summer, Season.Autumn, Season.Spring],
    };

    private static Layout Barnyard()
    {
        var g = new Perspective(0.5f, 150);
        return new Layout("barnyard", 0.5f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.5f);
            Backdrops.Clouds(s, r, st, 50, 140, 3);
            Backdrops.Hills(s, r, st, st.H * 0.4f, 30, Colors.Hex("#E8C96A"), haze: 0.3f);
            Backdrops.FarHouses(s, r, st, st.W * 0.05f, st.W * 0.95f, st.H * 0.43f, Colors.Hex("#F3E3C3"), Colors.Hex("#D9644A"), 4);
            Backdrops.TreeLine(s, r, st, st.H * 0.5f, Colors.Hex("#6DB36A"));
            Backdrops.Ground(s, r, st, st.H * 0.5f, Grass);
            // The barn and tree bands end at 0.59 and 0.6, on the far side of this fence, while
            // the Yard band begins on the near side at 0.66.
            Backdrops.Fence(s, 0, st.W, st.H * 0.6f, 34, Colors.Hex("#E8D2B0"));
            Backdrops.Tufts(s, r, st, st.H * 0.62f, st.H, 50, Colors.Hex("#5DA85A"));
        },
        [
            Sky, Kites,
            g.Band(0.56f, 0.59f, 1, [Barn], 0.1f, 0.45f),
            g.Band(0.52f, 0.6f, 4, [Tree, Windmill, Tree], 0.5f, 1),
            g.Band(0.66f, 0.94f, 13, Yard),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Farmyard, 0.5f, 0.8f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout Fields()
    {
        var g = new Perspective(0.42f, 150);
        return new Layout("fields", 0.42f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.42f);
            Backdrops.Clouds(s, r, st, 40, 120, 3);
            // Stripes of crops running to the horizon.
            var colors = new[] { Colors.Hex("#E8C96A"), Colors.Hex("#A8D46F"), Colors.Hex("#D9B85A"), Colors.Hex("#8FC866") };
            // Steps of 0.04 put the stripe tops at 0.42, 0.46, 0.5 and 0.54 of st.H, while the
            // haze falls from 0.3 to 0.06 towards the front. Ground follows one step further on,
            // at 0.58. The loop bound must not exceed the four entries in colors, or the index
            // would run past the array.
            for (var i = 0; i < 4; i++)
            {
                var top = st.H * (0.42f + i * 0.04f);
                Backdrops.Hills(s, r, st, top, 12, colors[i], 0.08f, haze: 0.3f - i * 0.08f);
            }

            Backdrops.Ground(s, r, st, st.H * 0.58f, Grass);
            Backdrops.Path(s, r, st, st.W * 0.4f, st.H * 0.58f, st.W * 0.75f, 140, 30, 220, Colors.Hex("#D9B98A"), Textures.Mottle);
            Backdrops.Tufts(s, r, st, st.H * 0.6f, st.H, 50, Colors.Hex("#5DA85A"));
        },
        [
            Sky, Kites,
            g.Band(0.5f, 0.54f, 1, [Windmill], 0.55f, 0.9f),
            g.Band(0.48f, 0.56f, 3, [Tree, Barn], 0, 0.5f),
            g.Band(0.62f, 0.94f, 14, Yard),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Farmyard, 0.15f, 0.4f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout DuckPond()
    {
        var g = new Perspective(0.46f, 150);
        return new Layout("duckpond", 0.46f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.46f);
            Backdrops.Clouds(s, r, st, 40, 130, 2);
            Backdrops.Hills(s, r, st, st.H * 0.42f, 40, Colors.Hex("#A8D46F"), haze: 0.35f);
            Backdrops.TreeLine(s, r, st, st.H * 0.47f, Colors.Hex("#6DB36A"));
            Backdrops.Ground(s, r, st, st.H * 0.48f, Grass);
            // The pond sits at 0.66 of st.W and 0.68 of st.H, and the props are arranged around
            // it. The duck band spans 0.5 to 0.82 across and 0.64 to 0.72 down, the Yard band and
            // the clutter stop at 0.45 on the left, and the last band starts at 0.84, nearer the
            // front.
            Backdrops.Pond(s, r, st, st.W * 0.66f, st.H * 0.68f, st.W * 0.22f, st.H * 0.1f);
            Backdrops.Fence(s, 0, st.W * 0.45f, st.H * 0.58f, 30, Colors.Hex("#E8D2B0"));
            Backdrops.Tufts(s, r, st, st.H * 0.52f, st.H, 50, Colors.Hex("#5DA85A"));
        },
        [
            Sky, Kites,
            g.Band(0.5f, 0.56f, 4, [Barn, Tree, Windmill], 0, 1),
            g.Band(0.64f, 0.72f, 3, [Duck, Duck], 0.5f, 0.82f),
            g.Band(0.62f, 0.94f, 12, Yard, 0, 0.45f),
            g.Band(0.84f, 0.94f, 5, [Sheep, Chicken, Dog, Bucket, Farmer], 0.45f, 1),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Farmyard, 0.1f, 0.3f, 0.86f, 0.9f)],
            Clutter = Clutter with { Right = 0.45f, Count = 16 },
        };
    }

    private static Layout PumpkinPatch()
    {
        var g = new Perspective(0.4f, 150);
        return new Layout("pumpkins", 0.4f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.4f);
            Backdrops.Clouds(s, r, st, 40, 110, 3);
            Backdrops.Hills(s, r, st, st.H * 0.38f, 40, Colors.Hex("#E8C96A"), haze: 0.3f);
            Backdrops.Ground(s, r, st, st.H * 0.42f, Colors.Hex("#A8B86A"));
            // Furrows go on after Ground, 50 apart, and drop by 8 from left to right. With st.H =
            // 1000 they start at 500, 550 and so on up to 950, which makes ten lines. An alpha of
            // 120 out of 255 lets the soil colour show through, and the clutter starts at 0.5 like
            // the first furrow.
            for (var y = st.H * 0.5f; y < st.H; y += 50)
            {
                s.Line(0, y, st.W, y + 8, Colors.Hex("#8A7A4A").WithAlpha(120), 5);
            }
        },
        [
            Sky, Kites,
            g.Band(0.46f, 0.5f, 2, [Barn, Windmill]),
            g.Band(0.52f, 0.64f, 8, [Pumpkin, HayBale, Tree, Bush, Pumpkin]),
            g.Band(0.68f, 0.94f, 13, [Pumpkin, Pumpkin, HayBale, Chicken, Farmer, Dog, Bucket, Sheep]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Farmyard, 0.4f, 0.7f, 0.84f, 0.9f)],
            Clutter = Clutter with { Top = 0.5f },
        };
    }
}
