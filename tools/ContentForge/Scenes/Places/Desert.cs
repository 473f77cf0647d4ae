/*
 * Builds the theme named "desert" from four layouts and exposes it through the Theme field.
 * Initialising that field runs the layout methods, which return a paint callback together with
 * bands, a cluster spot and clutter, placed by fractions. A callback paints when it is invoked:
 * sky first, then the sand through Dunes, so nearer ground covers what lies behind it. The horizon
 * fraction appears in Perspective, Layout, the sky and the first dune layer, and these values have
 * to change together for sand and sky to meet.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.CreatureProps;
using static ContentForge.Scenes.LandmarkProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.WorldProps;
using static ContentForge.Scenes.YardProps;

namespace ContentForge.Scenes.Places;

/// <summary>Deserts: dunes under a pyramid, an oasis, a canyon of red rock, a caravan camp of tents.</summary>
internal static class Desert
{
    private static readonly Band Balloons = Band.Flat(0.08f, 0.3f, 7, 2, [HotAirBalloon]);
    private static readonly Band Clutter = new(0.66f, 0.99f, 80, 150, 18, [Straw]);
    private static readonly IReadOnlyList<PropKind> Sand = [Cactus, Rock, Lizard, Amphora, Basket, Lantern, Camel, Traveller];

    /// <summary>
    /// Static initialisers run in textual order, and the layout methods read Balloons, Clutter and
    /// Sand while they build. Those fields must stay above this one, or the layouts would pick up
    /// default values.
    /// </summary>
    public static readonly Theme Theme = new("desert", [Pyramids(), Oasis(), RedCanyon(), Camp()])
    {
        Times = [TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Morning, TimeOfDay.Dusk, TimeOfDay.Night],
    };

    private static Layout Pyramids()
    {
        var g = new Perspective(0.45f, 150);
        return new Layout("pyramids", 0.45f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.45f);
            Dunes(s, r, st, [(0.45f, "#F0B66E"), (0.58f, "#F5C986"), (0.74f, "#F8D79D")]);
        },
        [
            Balloons,
            g.Band(0.56f, 0.6f, 2, [Pyramid], 0, 1),
            g.Band(0.6f, 0.72f, 7, [Cactus, Palm, Tent, Camel]),
            g.Band(0.76f, 0.94f, 11, Sand),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Caravan, 0.3f, 0.7f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout Oasis()
    {
        var g = new Perspective(0.42f, 150);
        return new Layout("oasis", 0.42f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.42f);
            Dunes(s, r, st, [(0.42f, "#F0B66E"), (0.52f, "#F5C986")]);
            // Pond is given 0.66 and 0.08 of st.H, which add up to 0.74. The front band and the
            // clutter both start at 0.76, past that sum, whatever x the range yields.
            Backdrops.Pond(s, r, st, st.W * r.Range(0.35f, 0.65f), st.H * 0.66f, st.W * 0.24f, st.H * 0.08f);
        },
        [
            Balloons,
            g.Band(0.48f, 0.52f, 1, [Pyramid]),
            g.Band(0.56f, 0.64f, 7, [Palm, Palm, Tent, Camel, Cactus]),
            g.Band(0.76f, 0.94f, 11, Sand),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Caravan, 0.2f, 0.5f, 0.88f, 0.92f)],
            Clutter = Clutter with { Top = 0.76f },
        };
    }

    private static Layout RedCanyon()
    {
        var g = new Perspective(0.5f, 150);
        return new Layout("canyon", 0.5f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.5f);
            // The mesas must come before Dunes, whose first layer starts at 0.5 of st.H and so
            // covers their feet at 0.52.
            for (var i = 0; i < 4; i++)
            {
                var x = r.Range(0, st.W);
                var top = st.H * r.Range(0.22f, 0.36f);
                var width = r.Range(90, 160);
                // The value width is half the foot, and the top takes 0.7 of it: x = 400 with
                // width 100 gives a foot from 300 to 500 and a top from 330 to 470.
                using var mesa = Shapes.Polygon(new(x - width, st.H * 0.52f), new(x - width * 0.7f, top), new(x + width * 0.7f, top), new(x + width, st.H * 0.52f));
                var rock = Colors.Mix(Colors.Hex("#D9744A"), st.Look.Haze, 0.3f);
                s.Fill(mesa, rock, 0.2f);
                Textures.Overlay(s, mesa, Textures.Streaks, 0.6f, new SKPoint(x, 0));
                s.Stroke(mesa, Colors.Outline(rock), 3);
            }

            Dunes(s, r, st, [(0.5f, "#E8A86A"), (0.66f, "#F2C080")]);
        },
        [
            Balloons,
            g.Band(0.56f, 0.68f, 7, [Cactus, Rock, Camel, Tent]),
            g.Band(0.74f, 0.94f, 12, Sand),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Caravan, 0.55f, 0.8f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout Camp()
    {
        var g = new Perspective(0.48f, 150);
        return new Layout("camp", 0.48f, (s, r, st) =>
        {
            Backdrops.Sky(s, r, st, st.H * 0.48f);
            Dunes(s, r, st, [(0.48f, "#F0B66E"), (0.6f, "#F5C986"), (0.8f, "#F8D79D")]);
        },
        [
            Balloons,
            g.Band(0.56f, 0.64f, 6, [Tent, Tent, Palm, Camel]),
            g.Band(0.7f, 0.8f, 6, [Tent, Amphora, Camel, Cactus]),
            g.Band(0.84f, 0.94f, 9, Sand),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.Caravan, 0.2f, 0.8f, 0.86f, 0.9f)],
            Clutter = Clutter,
        };
    }

    /// <summary>
    /// Paints the layers in list order, so callers list them from the horizon downwards. Indexes 0,
    /// 1 and 2 give Hills 50, 40 and 30 with a haze of 0.25, 0.15 and 0.05. Index 3 would take the
    /// haze below zero, so a list holds at most three layers.
    /// </summary>
    private static void Dunes(Sketch s, Rng r, Stage st, IReadOnlyList<(float Top, string Color)> layers)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            var (top, color) = layers[i];
            Backdrops.Hills(s, r, st, st.H * top, 50 - i * 10, Colors.Hex(color), 0.1f, haze: 0.25f - i * 0.1f);
            Textures.Overlay(s, new SKRect(0, st.H * top, st.W, st.H), Textures.Streaks, 0.25f, new SKPoint(0, i * 40));
        }
    }
}
