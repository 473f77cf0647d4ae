/*
 * Builds four space scenes for Theme, all starting with Heavens0, which fills the whole picture
 * and so must be the first call in a backdrop. A planet follows, and then the ground, painted last
 * so that it can hide the planet's lower part. The ground is Surface in three scenes and a stack
 * of ridges in Canyon. Bands then place rockets, rovers and rocks on it, scaled by the layout's
 * Perspective, with Heavens above for objects in the sky.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.LandmarkProps;
using static ContentForge.Scenes.NatureProps;
using static ContentForge.Scenes.OutdoorProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.VehicleProps;
using static ContentForge.Scenes.WorldProps;

namespace ContentForge.Scenes.Places;

/// <summary>Space: a moon base under a ringed planet, a crater field, a launch pad, a nebula canyon.</summary>
internal static class Space
{
    private static readonly Band Heavens = Band.Flat(0.1f, 0.42f, 3, 8, [Planet, Twinkle, Ufo, Planet, Moon]);

    /// <summary>
    /// Heavens is read while the layouts are built and must be declared above this field. Nebulae
    /// can stand below because it is read only in Heavens0, which the layout methods merely wrap in
    /// a lambda. Using Nebulae directly in a layout method would find it still null.
    /// </summary>
    public static readonly Theme Theme = new("space", [MoonBase(), Craters(), LaunchPad(), Canyon()])
    {
        // Space is dark already: its backdrops keep their own colours under a neutral grade.
        Times = [TimeOfDay.Noon],
    };

    /// <summary>
    /// Each row holds, in order, the two gradient colours and the glow colour. Heavens0 reads
    /// indexes 0 to 2, so a new row needs at least three entries; the number of rows may change
    /// freely.
    /// </summary>
    private static readonly SKColor[][] Nebulae =
    [
        [Colors.Hex("#1B1F4B"), Colors.Hex("#4A3A84"), Colors.Hex("#9B7BEA")],
        [Colors.Hex("#0F2A4A"), Colors.Hex("#2A5A8A"), Colors.Hex("#5FD0E0")],
        [Colors.Hex("#2A1640"), Colors.Hex("#6A2A6A"), Colors.Hex("#FF7AA8")],
    ];

    private static Layout MoonBase()
    {
        var g = new Perspective(0.68f, 150);
        return new Layout("moonbase", 0.68f, (s, r, st) =>
        {
            Heavens0(s, r, st);
            BigPlanet(s, r, st, st.H * 0.6f);
            // The ground must follow the planet. With a height of 1000 the planet is centred at
            // 600 with a radius of 150, and its lowest part, from about 720 to 750, sinks behind
            // the moon's surface.
            Surface(s, r, st, st.H * 0.72f, Colors.Hex("#B8A6D9"));
        },
        [
            Heavens,
            g.Band(0.74f, 0.78f, 2, [Rocket, Ufo]),
            g.Band(0.78f, 0.94f, 15, [MoonRock, Rover, Flag, Astronaut, Crate, Barrel, MoonRock]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.MoonBase, 0.3f, 0.7f, 0.86f, 0.92f)],
            Clutter = new Band(0.74f, 0.99f, 40, 150, 22, [Crater]),
            Haze = 0.2f,
        };
    }

    private static Layout Craters()
    {
        var g = new Perspective(0.55f, 150);
        return new Layout("craters", 0.55f, (s, r, st) =>
        {
            Heavens0(s, r, st);
            // Earthrise gets the same height as the Surface call after it. The globe's centre lies
            // 40 above that line and its radius is 110, so the ground cuts it off and it seems to
            // be rising.
            Earthrise(s, r, st, st.H * 0.56f);
            Surface(s, r, st, st.H * 0.56f, Colors.Hex("#A9A3C9"));
            for (var i = 0; i < 5; i++)
            {
                var y = r.Range(st.H * 0.62f, st.H * 0.9f);
                // Scaling by y / st.H makes craters further up, and so further away, smaller: a
                // drawn 100 becomes 62 at 0.62 of the height and 90 at 0.9. The height must
                // therefore be drawn first. A vertical radius of a quarter of rx makes them look
                // flat on the ground.
                var rx = r.Range(40, 110) * (y / st.H);
                s.Shape(Shapes.Ellipse(r.Range(60, st.W - 60), y, rx, rx * 0.25f), Colors.Hex("#8E86B0"), 0.2f, outline: false);
            }
        },
        [
            Heavens,
            g.Band(0.6f, 0.7f, 5, [MoonRock, Rocket, Flag]),
            g.Band(0.74f, 0.94f, 15, [MoonRock, Rover, Flag, Astronaut, Crate, Barrel, MoonRock]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.MoonBase, 0.2f, 0.5f, 0.82f, 0.9f)],
            Clutter = new Band(0.58f, 0.99f, 20, 150, 26, [Crater]),
            Haze = 0.2f,
        };
    }

    private static Layout LaunchPad()
    {
        var g = new Perspective(0.7f, 150);
        return new Layout("launchpad", 0.7f, (s, r, st) =>
        {
            Heavens0(s, r, st);
            BigPlanet(s, r, st, st.H * 0.5f);
            Surface(s, r, st, st.H * 0.72f, Colors.Hex("#B8A6D9"));
            // One random centre serves both the pad and its two masts, which keeps them together.
            // The pad is 240 wide, hence the offset of 120.
            var x = st.W * r.Range(0.35f, 0.65f);
            s.Shape(Shapes.Rect(x - 120, st.H * 0.76f, 240, 16, 4), Colors.Hex("#8E9AA6"), 0.2f);
            // The step of 2 visits only -1 and 1, one mast per side. They stand 180 apart on the
            // pad and lean in to 140 apart at the top.
            for (var k = -1; k <= 1; k += 2)
            {
                s.Line(x + k * 90, st.H * 0.76f, x + k * 70, st.H * 0.4f, Colors.Hex("#B9B2AA"), 5);
            }
        },
        [
            Heavens,
            g.Band(0.755f, 0.76f, 1, [Rocket], 0.4f, 0.6f),
            g.Band(0.78f, 0.94f, 15, [MoonRock, Rover, Flag, Astronaut, Crate, Barrel]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.MoonBase, 0.6f, 0.8f, 0.88f, 0.92f)],
            Clutter = new Band(0.74f, 0.99f, 40, 150, 20, [Crater]),
            Haze = 0.2f,
        };
    }

    private static Layout Canyon()
    {
        var g = new Perspective(0.6f, 150);
        return new Layout("canyon", 0.6f, (s, r, st) =>
        {
            Heavens0(s, r, st);
            Earthrise(s, r, st, st.H * 0.5f);
            // The ridges go from the furthest to the nearest, each lower and lighter than the last
            // and covering the foot of the one before. Reversing the list would let the furthest
            // ridge bury the others. The first shares its height with Earthrise, so the globe sets
            // behind it.
            foreach (var (top, color) in new[] { (0.5f, "#6A5A9A"), (0.58f, "#8A78B8"), (0.64f, "#A494CC") })
            {
                Backdrops.Hills(s, r, st, st.H * top, 60, Colors.Hex(color), 0.2f);
            }
        },
        [
            Heavens,
            g.Band(0.66f, 0.74f, 5, [MoonRock, Rocket, Ufo]),
            g.Band(0.78f, 0.94f, 15, [MoonRock, Rover, Flag, Astronaut, Crate, Barrel]),
        ])
        {
            Clusters = [ClusterSpot.On(g, Clusters.MoonBase, 0.3f, 0.7f, 0.86f, 0.92f)],
            Clutter = new Band(0.66f, 0.99f, 30, 150, 24, [Crater]),
            Haze = 0.15f,
        };
    }

    /// <summary>Deep space in one of its palettes, a nebula, and stars.</summary>
    private static void Heavens0(Sketch s, Rng r, Stage st)
    {
        // Passing Length as the upper limit relies on Int leaving that value out, so the index
        // runs from 0 to 2 for the three rows.
        var colors = Nebulae[r.Int(0, Nebulae.Length)];
        var rect = new SKRect(0, 0, st.W, st.H);
        s.Gradient(rect, colors[0], colors[1]);
        Textures.Overlay(s, rect, Textures.Clouds, 0.5f, new SKPoint(r.Range(0, 256), 0));
        s.Glow(st.W * r.Range(0.2f, 0.8f), st.H * r.Range(0.2f, 0.4f), 300, colors[2].WithAlpha(70));
        // Stars go on after the gradient and the glow so that neither dims them. They stop at 0.75
        // of the height, which the ground covers in the end.
        Backdrops.Stars(s, r, st.Width, st.H * 0.75f, 160);
        Textures.Overlay(s, rect, Textures.Grain, 0.15f);
    }

    /// <summary>
    /// Paints a low ridge in the given colour, then roughens it with grain from top down to the
    /// bottom of the picture.
    /// </summary>
    private static void Surface(Sketch s, Rng r, Stage st, float top, SKColor color)
    {
        Backdrops.Hills(s, r, st, top, 40, color, 0.18f);
        Textures.Overlay(s, new SKRect(0, top, st.W, st.H), Textures.Grain, 0.4f);
    }

    /// <summary>
    /// Draws the ringed planet, with y as the centre of the disc. The horizontal range keeps that
    /// centre away from the sides.
    /// </summary>
    private static void BigPlanet(Sketch s, Rng r, Stage st, float y)
    {
        var x = r.Range(st.W * 0.15f, st.W * 0.85f);
        using var disc = Shapes.Circle(x, y, 150);
        s.Fill(disc, Colors.Hex("#6B5AA8"), 0.1f);
        Textures.Overlay(s, disc, Textures.Streaks, 0.6f);
        // The lighter patch needs no clipping: its centre is about 57 from the planet's centre and
        // its radius is 90, which makes 147, still inside 150. Check this sum again if any of the
        // sizes change.
        s.Flat(Shapes.Circle(x - 40, y - 40, 90), Colors.Hex("#7C6BB8").WithAlpha(120));
        // The ring reaches 90 beyond the disc on both sides. It is drawn last, as a line, so all
        // of it passes in front of the planet.
        s.Line(Shapes.Ellipse(x, y, 240, 38), Colors.Hex("#8E7CC8"), 10);
    }

    /// <summary>
    /// Here y is the ground line, not the centre, which lies 40 above it. The glow is painted first
    /// and is 60 wider than the globe, leaving a pale rim around it.
    /// </summary>
    private static void Earthrise(Sketch s, Rng r, Stage st, float y)
    {
        var x = r.Range(st.W * 0.2f, st.W * 0.8f);
        s.Glow(x, y - 40, 170, Colors.Hex("#7EC8F5").WithAlpha(80));
        using var disc = Shapes.Circle(x, y - 40, 110);
        s.Fill(disc, Colors.Hex("#3F8FD0"), 0.15f);
        Textures.Overlay(s, disc, Textures.Mottle, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            s.Flat(Shapes.Ellipse(x + r.Range(-70, 70), y - 40 + r.Range(-70, 70), r.Range(20, 44), r.Range(12, 24)), Colors.Hex("#5FB86A").WithAlpha(200));
        }
    }
}
