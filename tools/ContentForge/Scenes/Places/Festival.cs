/*
 * Builds the "festival" theme from four layouts that share one way of painting the sky. Creating
 * Theme runs the layout methods, and they hand back callbacks that paint when invoked. A callback
 * begins with Heavens, which fills the top down to a little past the horizon it is given, and then
 * lays hills or water over that lower edge. Hanging lanterns come from one shared band, which two
 * layouts copy with other heights.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.BuildingProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.LandmarkProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;
using static ContentForge.Scenes.WorldProps;

namespace ContentForge.Scenes.Places;

/// <summary>Fairs at dusk and by night: a fairground with its wheel, a lantern walk, a stage field, a fair by the water.</summary>
internal static class Festival
{
    /// <summary>
    /// Fairground and StageField use this band unchanged. LanternWalk and Waterside take copies
    /// with their own Top and Bottom, so new heights here do not reach them.
    /// </summary>
    private static readonly Band Lanterns = Band.Flat(0.18f, 0.32f, 150, 7, [Lantern]);
    private static readonly Band Clutter = new(0.7f, 0.99f, 100, 150, 20, [Confetti]);
    private static readonly IReadOnlyList<PropKind> Crowd = [Gift, Balloon, Reveller, Reveller, Lantern, Popcorn, Bench, Flag, Cup, StreetTree, Umbrella, Pumpkin, HayBale];

    /// <summary>
    /// Lanterns, Clutter and Crowd must be initialised before this field, as the layout methods
    /// read them while Theme is being built.
    /// </summary>
    public static readonly Theme Theme = new("festival", [Fairground(), LanternWalk(), StageField(), Waterside()])
    {
        Times = [TimeOfDay.Golden, TimeOfDay.Dusk, TimeOfDay.Noon, TimeOfDay.Morning],
    };

    private static Layout Fairground()
    {
        var g = new Perspective(0.6f, 150);
        return new Layout("fairground", 0.6f, (s, r, st) =>
        {
            Heavens(s, r, st, st.H * 0.6f);
            Backdrops.Hills(s, r, st, st.H * 0.6f, 30, Colors.Hex("#4E8C5E"), 0.12f);
            Backdrops.Lights(s, r, st, st.H * 0.3f, 40);
        },
        [
            Lanterns,
            g.Band(0.62f, 0.66f, 1, [FerrisWheel], 0.05f, 0.5f),
            g.Band(0.64f, 0.74f, 7, [Stall, Tent, Popcorn, StreetTree], 0.4f, 1),
            g.Band(0.72f, 0.94f, 18, Crowd),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.FairStand, 0.55f, 0.8f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout LanternWalk()
    {
        var g = new Perspective(0.5f, 150);
        return new Layout("lanternwalk", 0.5f, (s, r, st) =>
        {
            Heavens(s, r, st, st.H * 0.5f);
            Backdrops.Hills(s, r, st, st.H * 0.5f, 20, Colors.Hex("#3F7A52"), 0.12f);
            Backdrops.Path(s, r, st, st.W * 0.5f, st.H * 0.52f, st.W * 0.5f, 0, 60, 420, Colors.Hex("#B89A7A"), Textures.Bricks);
            // The two rows of lights sit at 0.12 and 0.22 of st.H. The lantern copy starts at 0.3
            // instead of 0.18, which keeps the lanterns lower than both rows.
            Backdrops.Lights(s, r, st, st.H * 0.12f, 50);
            Backdrops.Lights(s, r, st, st.H * 0.22f, 40);
        },
        [
            Lanterns with { Top = 0.3f, Bottom = 0.42f },
            g.Band(0.54f, 0.62f, 5, [Stall, Tent, Stall], 0, 1),
            g.Band(0.68f, 0.94f, 17, Crowd),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.FairStand, 0.15f, 0.4f, 0.84f, 0.9f)],
            Clutter = Clutter with { Top = 0.6f },
        };
    }

    private static Layout StageField()
    {
        var g = new Perspective(0.48f, 150);
        return new Layout("stage", 0.48f, (s, r, st) =>
        {
            Heavens(s, r, st, st.H * 0.48f);
            Backdrops.Hills(s, r, st, st.H * 0.48f, 20, Colors.Hex("#4E8C5E"), 0.12f);
            // The middle of the stage, from which its parts are measured. The box reaches 150 to
            // either side and ends at 0.38 + 0.14 = 0.52 of st.H; the strip above it overhangs by
            // 20 at each end.
            var x = st.W * r.Range(0.3f, 0.7f);
            // A stage with spotlights, far across the field.
            s.Shape(Shapes.Rect(x - 150, st.H * 0.38f, 300, st.H * 0.14f, 6), Colors.Hex("#3B2F4A"), 0.2f);
            s.Shape(Shapes.Rect(x - 170, st.H * 0.34f, 340, 20, 4), Colors.Hex("#E5484D"), 0.1f);
            // Each beam starts at x + dx and leans inwards, because its foot is centred on only
            // 0.2 of dx. For dx = 100 the foot runs from x - 20 to x + 60, for -100 from x - 60 to
            // x + 20, so the two overlap in the middle and end level with the box.
            foreach (var dx in new[] { -100f, 100f })
            {
                s.Flat(Shapes.Polygon(new(x + dx, st.H * 0.36f), new(x + dx * 0.2f - 40, st.H * 0.52f), new(x + dx * 0.2f + 40, st.H * 0.52f)), new SKColor(255, 240, 200, 50));
            }
        },
        [
            Lanterns,
            g.Band(0.54f, 0.64f, 6, [Tent, Stall, Popcorn]),
            g.Band(0.7f, 0.94f, 18, Crowd),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.FairStand, 0.4f, 0.7f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    private static Layout Waterside()
    {
        var g = new Perspective(0.46f, 150);
        return new Layout("waterside", 0.46f, (s, r, st) =>
        {
            // The sky gets 0.4 while the layout's horizon is 0.46, because the water takes over at
            // 0.4. Water must follow Heavens to cover the strip painted past that edge.
            Heavens(s, r, st, st.H * 0.4f);
            Backdrops.Water(s, r, st, st.H * 0.4f, st.H * 0.56f, Colors.Hex("#2A3A7A"), Colors.Hex("#5A4A9A"));
            Backdrops.Hills(s, r, st, st.H * 0.58f, 16, Colors.Hex("#4E8C5E"), 0.12f);
            Backdrops.Lights(s, r, st, st.H * 0.5f, 20);
        },
        [
            Lanterns with { Top = 0.42f, Bottom = 0.54f, Count = 6 },
            g.Band(0.62f, 0.66f, 1, [FerrisWheel], 0.5f, 0.95f),
            g.Band(0.6f, 0.7f, 5, [Stall, Tent, Popcorn], 0, 0.5f),
            g.Band(0.7f, 0.94f, 18, Crowd),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.FairStand, 0.2f, 0.5f, 0.84f, 0.9f)],
            Clutter = Clutter,
        };
    }

    /// <summary>An evening sky with stars and bursts of fireworks.</summary>
    private static void Heavens(Sketch s, Rng r, Stage st, float horizon)
    {
        // The extra 40 carries the sky behind whatever is painted at the horizon, so an uneven
        // hill line does not leave a bare strip.
        var rect = new SKRect(0, 0, st.W, horizon + 40);
        s.Gradient(rect, Colors.Hex("#2C2C6C"), Colors.Hex("#8E4E8C"));
        Textures.Overlay(s, rect, Textures.Clouds, 0.3f);
        Backdrops.Stars(s, r, st.Width, horizon * 0.8f, 70);
        for (var i = 0; i < 4; i++)
        {
            // Rays reach 50 and the glow 70 from the centre, so a margin of 100 keeps a burst
            // inside both sides. The ranges stay in order when st.W is at least 200 and horizon at
            // least 100.
            var cx = r.Range(100, st.W - 100);
            var cy = r.Range(60, horizon * 0.6f);
            var color = r.Pick(new[] { Palette.Gold, Palette.Pink, Colors.Hex("#7EE0FF"), Palette.Green });
            s.Glow(cx, cy, 70, color.WithAlpha(60));
            for (var k = 0; k < 14; k++)
            {
                // Fourteen steps of pi / 7 make exactly one full turn, so no ray is drawn twice.
                // The ray for k = 0 runs from cx + 12 to cx + 50, leaving a gap in the centre.
                var a = k * MathF.PI / 7;
                s.Line(cx + 12 * MathF.Cos(a), cy + 12 * MathF.Sin(a), cx + 50 * MathF.Cos(a), cy + 50 * MathF.Sin(a), color.WithAlpha(180), 3);
            }
        }
    }
}
