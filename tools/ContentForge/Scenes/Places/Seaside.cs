/*
 * Builds four beach scenes for Theme from shared sea colours, gull and kite bands and shore
 * clutter. The lambdas paint sky, water, any land standing in or behind the beach, and then Shore,
 * which covers the foot of whatever came before it. Bands are matched to those zones: boats lie
 * between the top of the water and the shoreline, and beach props start below it. Island and Cliff
 * draw their shape from the random source, so they differ from picture to picture.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.BirdProps;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.LandmarkProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;
using static ContentForge.Scenes.WorldProps;

namespace ContentForge.Scenes.Places;

/// <summary>Beaches: a wide bay with a lighthouse, a cove between cliffs, a boardwalk, dunes with a palm grove.</summary>
internal static class Seaside
{
    private static readonly SKColor Sand = Colors.Hex("#F3D9A4");
    private static readonly SKColor Sea = Colors.Hex("#3FA9D6");
    private static readonly SKColor FarSea = Colors.Hex("#8FD8F0");

    private static readonly Band Gulls = Band.Flat(0.07f, 0.24f, 120, 4, [Gull]);
    private static readonly Band Kites = Band.Flat(0.12f, 0.3f, 90, 1, [Kite]);
    /// <summary>
    /// Shells and pebbles grow from a scale of 120 at the top of the band to 170 at the bottom,
    /// which suits a beach seen in depth. Layouts take the band while Theme is initialized, so it
    /// has to stay above Theme.
    /// </summary>
    private static readonly Band Clutter = new(0.7f, 0.99f, 120, 170, 24, [Shell, Pebble]);

    public static readonly Theme Theme = new("seaside", [Bay(), Cove(), Boardwalk(), Dunes()])
    {
        Times = [TimeOfDay.Noon, TimeOfDay.Morning, TimeOfDay.Golden, TimeOfDay.Dusk, TimeOfDay.Noon],
    };

    private static Layout Bay()
    {
        var g = new Perspective(0.4f, 150);
        return new Layout("bay", 0.4f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.4f);
            Backdrops.Clouds(s, r, st, 50, 150, 3);
            Backdrops.Water(s, r, st, st.H * 0.38f, st.H * 0.62f, Sea, FarSea);
            // Painted after the water, or it would vanish under it. At 0.39 it sits just below the
            // water's upper limit of 0.38 and so appears far out on the horizon.
            Island(s, r, st, st.H * 0.39f);
            Shore(s, r, st, st.H * 0.62f);
        },
        [
            Gulls, Kites,
            Band.Flat(0.44f, 0.56f, 22, 4, [SailBoat]),
            g.Band(0.64f, 0.66f, 1, [Lighthouse], 0.05f, 0.3f),
            g.Band(0.66f, 0.76f, 6, [Umbrella, Palm, Sandcastle, Deckchair], 0.3f, 1),
            g.Band(0.8f, 0.94f, 12, [Crab, Starfish, Bucket, Rock, BeachBall, Bather, Deckchair]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.BeachSpot, 0.45f, 0.75f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    /// <summary>
    /// Boats keep between 0.3 and 0.7 of the width because a cliff can reach in as far as 0.24 from
    /// either side.
    /// </summary>
    private static Layout Cove()
    {
        var g = new Perspective(0.46f, 150);
        return new Layout("cove", 0.46f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.46f);
            Backdrops.Clouds(s, r, st, 40, 120, 2);
            Backdrops.Water(s, r, st, st.H * 0.44f, st.H * 0.66f, Sea, FarSea);
            Cliff(s, r, st, left: true);
            Cliff(s, r, st, left: false);
            // Shore comes after the cliffs so that the sand covers their feet, which go down to
            // 0.75 while the beach starts at 0.66. In the other order the rocks would lie on top
            // of the sand.
            Shore(s, r, st, st.H * 0.66f);
        },
        [
            Gulls,
            Band.Flat(0.5f, 0.6f, 22, 2, [SailBoat], 0.3f, 0.7f),
            g.Band(0.7f, 0.8f, 6, [Umbrella, Sandcastle, Rock, Deckchair], 0.15f, 0.85f),
            g.Band(0.82f, 0.94f, 12, [Crab, Starfish, Bucket, Rock, BeachBall, Bather]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.BeachSpot, 0.2f, 0.4f, 0.86f, 0.9f)],
            Clutter = Clutter,
        };
    }

    /// <summary>
    /// The front is split between sand and planks at 0.86. The beach bands stop at 0.84, the last
    /// band from 0.92 stands on the boards, and the clutter is a trimmed copy ending at 0.84 so
    /// that no shells lie on the deck. The with expression leaves the shared band unchanged.
    /// </summary>
    private static Layout Boardwalk()
    {
        var g = new Perspective(0.36f, 150);
        return new Layout("boardwalk", 0.36f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.36f);
            Backdrops.Clouds(s, r, st, 40, 100, 3);
            Backdrops.Water(s, r, st, st.H * 0.34f, st.H * 0.56f, Sea, FarSea);
            Shore(s, r, st, st.H * 0.56f);
            // A boardwalk along the front.
            var deck = new SKRect(0, st.H * 0.86f, st.W, st.H);
            Backdrops.Surface(s, deck, Colors.Hex("#C99A6A"), Colors.Hex("#A9784A"), Textures.Planks, 0.6f);
            s.Line(0, st.H * 0.86f, st.W, st.H * 0.86f, Colors.Hex("#7A5230"), 4);
        },
        [
            Gulls, Kites,
            Band.Flat(0.4f, 0.5f, 18, 4, [SailBoat]),
            g.Band(0.58f, 0.6f, 1, [Lighthouse], 0.7f, 0.95f),
            g.Band(0.6f, 0.72f, 7, [Umbrella, Palm, Sandcastle, Rock], 0, 0.7f),
            g.Band(0.74f, 0.84f, 8, [Crab, Starfish, Bucket, BeachBall, Bather, Deckchair]),
            g.Band(0.92f, 0.99f, 4, [Bather, Bucket, Deckchair]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.BeachSpot, 0.3f, 0.6f, 0.76f, 0.8f)],
            Clutter = Clutter with { Top = 0.6f, Bottom = 0.84f },
        };
    }

    private static Layout Dunes()
    {
        var g = new Perspective(0.44f, 150);
        return new Layout("dunes", 0.44f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.44f);
            Backdrops.Clouds(s, r, st, 40, 130, 3);
            Backdrops.Water(s, r, st, st.H * 0.42f, st.H * 0.54f, Sea, FarSea);
            // The dunes rise at 0.56, just past the water's end at 0.54, and the flat beach covers
            // them from 0.7. The palm band, 0.56 to 0.68, stands on the strip left between.
            Backdrops.Hills(s, r, st, st.H * 0.56f, 40, Colors.Hex("#EBCB8E"), 0.12f);
            Shore(s, r, st, st.H * 0.7f);
        },
        [
            Gulls, Kites,
            Band.Flat(0.45f, 0.5f, 16, 3, [SailBoat]),
            g.Band(0.56f, 0.68f, 7, [Palm, Palm, Umbrella, Rock]),
            g.Band(0.72f, 0.8f, 5, [Sandcastle, Deckchair, Bucket]),
            g.Band(0.82f, 0.94f, 11, [Crab, Starfish, Bucket, Rock, BeachBall, Bather]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.BeachSpot, 0.55f, 0.8f, 0.86f, 0.92f)],
            Clutter = Clutter,
        };
    }

    /// <summary>The beach from the water's edge down, with a wet band of sand and foam.</summary>
    private static void Shore(Sketch s, Rng r, Stage st, float top)
    {
        // The foam runs from 6 above the waterline to 4 below it. It is painted before the sand,
        // which then goes over the part that reaches onto the beach.
        s.Flat(Shapes.Rect(0, top - 6, st.W, 10), Colors.Hex("#FFFFFF").WithAlpha(200));
        Backdrops.Ground(s, r, st, top, Sand, Textures.Grain, 0.45f);
        Textures.Overlay(s, new SKRect(0, top, st.W, st.H), Textures.Streaks, 0.3f);
        // The wet strip comes last and is partly transparent, so the grain and streaks beneath it
        // still show.
        s.Flat(Shapes.Rect(0, top, st.W, 10), Colors.Darker(Sand, 0.12f).WithAlpha(160));
    }

    /// <summary>
    /// Stacks three ellipses from back to front: a sandbank and two patches of green. All are mixed
    /// with 30% haze to look distant. Sizes are fixed, and with a width of 1000 the centre falls
    /// between 150 and 850, so the sandbank, 90 to either side, stays in the picture.
    /// </summary>
    private static void Island(Sketch s, Rng r, Stage st, float y)
    {
        var x = r.Range(st.W * 0.15f, st.W * 0.85f);
        var haze = st.Look.Haze;
        s.Flat(Shapes.Ellipse(x, y + 6, 90, 16), Colors.Mix(Colors.Hex("#E9D3A0"), haze, 0.3f));
        s.Flat(Shapes.Ellipse(x - 10, y - 4, 60, 22), Colors.Mix(Colors.Hex("#7FBF7A"), haze, 0.3f));
        s.Flat(Shapes.Ellipse(x + 40, y - 14, 24, 12), Colors.Mix(Colors.Hex("#6DAF6A"), haze, 0.3f));
    }

    /// <summary>
    /// Draws one cliff growing inwards from the chosen side. As reach is drawn anew on each call,
    /// the two cliffs of a cove usually differ in size.
    /// </summary>
    private static void Cliff(Sketch s, Rng r, Stage st, bool left)
    {
        var w = st.W;
        var edge = left ? 0 : w;
        // Multiplying by dir mirrors the shape. With a width of 1000 and a reach of 200, the right
        // cliff's points lie at 1010, 880, 800, 820 and 1010. The outer ones are 10 outside the
        // picture, which hides the outline on that side.
        var dir = left ? 1 : -1;
        var reach = w * r.Range(0.16f, 0.24f);
        using var rock = Shapes.Polygon(
            new(edge - dir * 10, st.H * 0.2f), new(edge + dir * reach * 0.6f, st.H * 0.26f), new(edge + dir * reach, st.H * 0.5f),
            new(edge + dir * reach * 0.9f, st.H * 0.72f), new(edge - dir * 10, st.H * 0.75f));
        var stone = Colors.Hex("#B89A7A");
        s.Fill(rock, stone, 0.3f);
        Textures.Overlay(s, rock, Textures.Mottle, 0.6f);
        Textures.Overlay(s, rock, Textures.Streaks, 0.4f);
        s.Stroke(rock, Colors.Outline(stone), s.OutlineWidth);
        // The grass cap starts a little above the rock and is drawn after the stroke, so it hides
        // the stone's upper outline. Its colour goes through Seasoned, whereas the stone's is
        // fixed.
        s.Shape(Shapes.Blob([new(edge - dir * 10, st.H * 0.18f), new(edge + dir * reach * 0.65f, st.H * 0.24f), new(edge + dir * reach * 0.4f, st.H * 0.3f), new(edge - dir * 10, st.H * 0.3f)]), st.Look.Seasoned(Colors.Hex("#6FB85E")), 0.2f, outline: false);
    }
}
