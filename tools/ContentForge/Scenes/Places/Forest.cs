/*
 * Builds the "forest" theme from four layouts and holds the bands and prop list they share. The
 * layout methods run during static initialisation, whereas the scenery is painted later, when a
 * layout's callback is invoked. Callbacks work from back to front: sky, distant hills or
 * mountains, tree lines, ground, and then a path or brook on top of it. Haze falls from one tree
 * line to the next, which sets the farther trees back. The Glade layout also borrows Garden.Branch
 * for its foreground.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.BirdProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;

namespace ContentForge.Scenes.Places;

/// <summary>Woods: a clearing with a camp, a brook between the trees, a mountain trail, a mushroom glade.</summary>
internal static class Forest
{
    private static readonly SKColor Floor = Colors.Hex("#79BE62");
    private static readonly Band Sky = Band.Flat(0.06f, 0.22f, 200, 4, [Songbird, Butterfly]);
    private static readonly Band Clutter = new(0.6f, 0.99f, 100, 160, 28, [Leaf, Cone, Tuft, Pebble]);
    private static readonly IReadOnlyList<PropKind> Front = [Mushroom, Rock, Snail, Bush, Flower, Log, Fox, Hiker];

    /// <summary>
    /// Sky, Clutter and Front have to be declared above this field, since the four calls read them
    /// while it is being initialised.
    /// </summary>
    public static readonly Theme Theme = new("forest", [Clearing(), Brook(), Trail(), Glade()])
    {
        Times = [TimeOfDay.Morning, TimeOfDay.Golden, TimeOfDay.Noon, TimeOfDay.Dusk, TimeOfDay.Night],
        Seasons = [Season.Summer, Season.Autumn, Season.Spring],
    };

    private static Layout Clearing()
    {
        var g = new Perspective(0.5f, 150);
        return new Layout("clearing", 0.5f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.5f);
            Backdrops.Clouds(s, r, st, 40, 120, 2);
            Backdrops.Hills(s, r, st, st.H * 0.34f, 50, Colors.Hex("#6FB98A"), haze: 0.4f);
            // Farther trees come first, with a haze of 0.35; the line after them stands lower, at
            // 0.52 of st.H, with 0.15. Ground starts at 0.53 and is painted last of the three, so
            // it covers what reaches below that level.
            Backdrops.TreeLine(s, r, st, st.H * 0.42f, Colors.Hex("#4E9A6A"), pines: true, haze: 0.35f);
            Backdrops.TreeLine(s, r, st, st.H * 0.52f, Colors.Hex("#3F8F5B"), pines: true, haze: 0.15f);
            Backdrops.Ground(s, r, st, st.H * 0.53f, Floor);
            Backdrops.Path(s, r, st, st.W * 0.46f, st.H * 0.55f, st.W * 0.62f, 80, 30, 240, Colors.Hex("#CFA978"), Textures.Mottle);
            Backdrops.Tufts(s, r, st, st.H * 0.57f, st.H, 60, Colors.Hex("#4F9A52"));
        },
        [
            Sky,
            g.Band(0.56f, 0.64f, 6, [Pine, Tree], 0, 1),
            g.Band(0.62f, 0.72f, 6, [Pine, Tree, Bush, Fox]),
            g.Band(0.74f, 0.94f, 12, Front),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Campsite, 0.2f, 0.5f, 0.74f, 0.8f)],
            Clutter = Clutter,
        };
    }

    private static Layout Brook()
    {
        var g = new Perspective(0.44f, 150);
        return new Layout("brook", 0.44f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.44f);
            Backdrops.TreeLine(s, r, st, st.H * 0.4f, Colors.Hex("#4E9A6A"), pines: true, haze: 0.4f);
            Backdrops.TreeLine(s, r, st, st.H * 0.46f, Colors.Hex("#3F8F5B"), haze: 0.2f);
            Backdrops.Ground(s, r, st, st.H * 0.46f, Floor);
            // A brook winding from the trees to the front.
            using var b = new SKPathBuilder();
            // The outline goes down the left bank, across the front and back up the right bank.
            // The brook is therefore 0.05 of st.W wide at the trees, from 0.55 to 0.6, and 0.3
            // wide at the front, from 0.6 to 0.9. Its front edge lies 5 past st.H, which keeps the
            // outline stroke there out of view. The prop bands stop at 0.45 or 0.5 on the left and
            // resume at 0.75 or 0.82 on the right, so a change of course means moving them too.
            b.MoveTo(st.W * 0.55f, st.H * 0.47f);
            b.CubicTo(st.W * 0.35f, st.H * 0.6f, st.W * 0.8f, st.H * 0.75f, st.W * 0.6f, st.H + 5);
            b.LineTo(st.W * 0.9f, st.H + 5);
            b.CubicTo(st.W * 1.0f, st.H * 0.75f, st.W * 0.45f, st.H * 0.6f, st.W * 0.6f, st.H * 0.47f);
            b.Close();
            using var brook = b.Detach();
            s.Fill(brook, Colors.Hex("#5FB8DE"), 0.2f);
            Textures.Overlay(s, brook, Textures.Streaks, 0.6f);
            s.Stroke(brook, Colors.Hex("#3D8FB8"), 3);
            Backdrops.Tufts(s, r, st, st.H * 0.5f, st.H, 60, Colors.Hex("#4F9A52"));
        },
        [
            Sky,
            g.Band(0.5f, 0.6f, 8, [Pine, Tree], 0, 0.45f),
            g.Band(0.5f, 0.6f, 4, [Pine, Tree, Bush], 0.75f, 1),
            g.Band(0.66f, 0.94f, 12, Front, 0, 0.5f),
            g.Band(0.8f, 0.94f, 4, [Rock, Mushroom, Fox, Log], 0.82f, 1),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Campsite, 0.12f, 0.3f, 0.64f, 0.7f)],
            Clutter = Clutter with { Right = 0.5f, Count = 20 },
        };
    }

    private static Layout Trail()
    {
        var g = new Perspective(0.4f, 150);
        return new Layout("trail", 0.4f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.4f);
            Backdrops.Clouds(s, r, st, 40, 100, 3);
            // The mountains stand on 0.42 of st.H, and the tree line and ground that follow, both
            // at 0.44, hide their feet. Calling this after them would put the peaks in front of
            // the trees.
            Mountains(s, r, st, st.H * 0.42f);
            Backdrops.TreeLine(s, r, st, st.H * 0.44f, Colors.Hex("#4E9A6A"), pines: true, haze: 0.3f);
            Backdrops.Ground(s, r, st, st.H * 0.44f, Floor);
            Backdrops.Path(s, r, st, st.W * 0.7f, st.H * 0.46f, st.W * 0.3f, -160, 24, 260, Colors.Hex("#CFA978"), Textures.Mottle);
            Backdrops.Tufts(s, r, st, st.H * 0.48f, st.H, 70, Colors.Hex("#4F9A52"));
        },
        [
            Sky,
            g.Band(0.48f, 0.56f, 8, [Pine, Pine, Tree]),
            g.Band(0.6f, 0.72f, 6, [Pine, Bush, Rock, Tent]),
            g.Band(0.76f, 0.94f, 12, Front),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Campsite, 0.55f, 0.8f, 0.66f, 0.72f)],
            Clutter = Clutter with { Top = 0.5f },
        };
    }

    /// <summary>
    /// The foreground lambda draws the side of the branch from r each time it runs, so the choice
    /// is not fixed when the theme is built.
    /// </summary>
    private static Layout Glade()
    {
        var g = new Perspective(0.56f, 160);
        return new Layout("glade", 0.56f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.56f);
            Backdrops.TreeLine(s, r, st, st.H * 0.5f, Colors.Hex("#4E9A6A"), haze: 0.35f);
            Backdrops.TreeLine(s, r, st, st.H * 0.58f, Colors.Hex("#3F8F5B"), pines: true, haze: 0.1f);
            Backdrops.Ground(s, r, st, st.H * 0.58f, Floor);
            Backdrops.Tufts(s, r, st, st.H * 0.6f, st.H, 70, Colors.Hex("#4F9A52"));
        },
        [
            Sky,
            g.Band(0.6f, 0.7f, 7, [Pine, Tree, Bush], 0, 1),
            g.Band(0.72f, 0.84f, 9, [Mushroom, Mushroom, Snail, Fox, Log, Rock, Flower]),
            g.Band(0.86f, 0.94f, 8, Front),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Campsite, 0.55f, 0.75f, 0.74f, 0.8f)],
            Clutter = Clutter with { Top = 0.62f },
            Foreground = (s, r, st) => Garden.Branch(s, r, st, r.Chance(0.5f)),
        };
    }

    /// <summary>
    /// Paints a chain of overlapping peaks from left to right, each partly covering the one before.
    /// The caller has to paint the sky first and the nearer land afterwards.
    /// </summary>
    private static void Mountains(Sketch s, Rng r, Stage st, float baseline)
    {
        // Starting 60 before the left edge and going on to 60 past the right one lets the range
        // run out of the picture at both ends.
        var x = -60f;
        while (x < st.W + 60)
        {
            var width = r.Range(220, 360);
            var peak = baseline - r.Range(90, 170);
            var rock = Colors.Mix(Colors.Hex("#8E9AB8"), st.Look.Haze, 0.35f);
            // The foot lies 4 below baseline, so ground painted near that level overlaps it. The
            // using declaration disposes the path at the end of each pass.
            using var m = Shapes.RoundedPolygon([new(x, baseline + 4), new(x + width / 2, peak), new(x + width, baseline + 4)], 10);
            s.Fill(m, rock, 0.2f);
            Textures.Overlay(s, m, Textures.Streaks, 0.35f, new SKPoint(x, 0));
            // The snow cap shares the peak and spans 0.38 to 0.62 of the width, 34 further down.
            // For width 300 that is 114 to 186 from x, around the peak at 150.
            s.Shape(Shapes.RoundedPolygon([new(x + width * 0.38f, peak + 34), new(x + width / 2, peak), new(x + width * 0.62f, peak + 34)], 6), Colors.Mix(SKColors.White, st.Look.Haze, 0.2f), 0.05f, outline: false);
            // Moving on by 0.7 of the width overlaps neighbours by 0.3: a mountain from -60 to 240
            // is followed by one starting at 150. The step is at least 154, so the loop ends.
            x += width * 0.7f;
        }
    }
}
