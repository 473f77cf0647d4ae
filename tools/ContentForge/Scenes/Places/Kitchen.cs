/*
 * Builds four kitchen interiors for Theme, seen straight on: the layouts pass a horizon of 0,
 * switch haze off and use flat bands instead of a perspective. Their lambdas assemble a room from
 * the helpers below, going from wall and window to shelf, worktop, cupboards and floor. Props are
 * placed separately by bands, so the heights given to Shelf and Worktop have to agree with the
 * band fractions in the same layout. Ppm is the common prop scale, and bands multiply it to make
 * things look nearer or further away.
 */
using ContentForge.Art;
using SkiaSharp;
using static ContentForge.Scenes.AnimalProps;
using static ContentForge.Scenes.ClutterProps;
using static ContentForge.Scenes.HomeProps;
using static ContentForge.Scenes.PeopleProps;
using static ContentForge.Scenes.ThingProps;
using static ContentForge.Scenes.WorldProps;

namespace ContentForge.Scenes.Places;

/// <summary>Kitchens: a counter under a window, a laid table, a pantry of shelves, a stove nook.</summary>
internal static class Kitchen
{
    /// <summary>
    /// Base scale for props standing on a worktop. Other bands take a share of it: 0.8 gives 224
    /// for most shelves, and 1.1 gives 308 for the table, which is nearer the viewer.
    /// </summary>
    private const float Ppm = 280;

    private static readonly SKColor Wood = Colors.Hex("#D99A66");
    private static readonly SKColor Plaster = Colors.Hex("#FFF1D6");
    /// <summary>
    /// The layout methods put this list into their bands while Theme is being initialized, so it
    /// has to stay above Theme. Wood and Plaster are only read inside painting code.
    /// </summary>
    private static readonly IReadOnlyList<PropKind> Counter = [Teapot, Cup, Jar, Apple, Melon, PotPlant, Cake, FruitBowl, Bottle, Plate, Pan];

    public static readonly Theme Theme = new("kitchen", [WindowCounter(), Table(), Pantry(), Stove()])
    {
        Times = [TimeOfDay.Morning, TimeOfDay.Noon, TimeOfDay.Golden, TimeOfDay.Dusk],
    };

    /// <summary>
    /// Bands follow the painted surfaces. Shelf props stand at 0.39 to 0.4 on a board whose top is
    /// 0.4, counter props just below the worktop's upper edge at 0.64, and crumbs from 0.87 on a
    /// floor that starts at 0.86. Clocks and pictures keep to the outer sides because the window's
    /// centre is drawn between 0.4 and 0.6 of the width.
    /// </summary>
    private static Layout WindowCounter() => new("window", 0, (s, r, st) =>
    {
        Wall(s, r, st, 0, st.H * 0.43f, Plaster);
        Window(s, r, st, st.W * r.Range(0.4f, 0.6f), 40, 260, 180);
        Shelf(s, st, st.H * 0.4f);
        Backdrops.Tiles(s, r, st, st.H * 0.43f, st.H * 0.64f, 45, SKColors.White, Colors.Hex("#DCEFF7"));
        // Comes after the wall tiles so that the worktop's edge and outline lie over the line
        // where they end. With a height of 1000 it covers 640 to 670, and the props at 655 to 665
        // rest on it.
        Worktop(s, r, st, st.H * 0.64f);
        Cupboards(s, r, st, st.H * 0.68f, st.H * 0.86f);
        Backdrops.Tiles(s, r, st, st.H * 0.86f, st.H, 40, Colors.Hex("#F2E2C8"), Colors.Hex("#E6CFAE"));
        Backdrops.Bunting(s, r, st.W, st.H * 0.03f, 40, [Palette.Pink, Palette.Gold, Palette.Blue, Palette.Green]);
    },
    [
        Band.Flat(0.2f, 0.32f, 220, 2, [WallClock, Picture], right: 0.36f),
        Band.Flat(0.2f, 0.32f, 220, 2, [WallClock, Picture], left: 0.64f),
        Band.Flat(0.39f, 0.4f, Ppm * 0.8f, 9, [Jar, PotPlant, Cup, Teapot, Bottle, Plate]),
        Band.Flat(0.655f, 0.665f, Ppm, 12, Counter),
        Band.Flat(0.95f, 0.95f, Ppm * 0.7f, 4, [Cat, Cat, Cook]),
    ])
    {
        Clusters = [new ClusterSpot(Clusters.TeaSet, 0.3f, 0.7f, 0.655f, 0.665f, Ppm, Ppm)],
        Clutter = Band.Flat(0.87f, 0.99f, Ppm, 10, [Crumb]),
        Haze = 0,
    };

    private static Layout Table() => new("table", 0, (s, r, st) =>
    {
        Wall(s, r, st, 0, st.H * 0.62f, Colors.Hex("#E8F3E4"));
        Window(s, r, st, st.W * 0.2f, 60, 220, 200);
        Shelf(s, st, st.H * 0.34f);
        Backdrops.Tiles(s, r, st, st.H * 0.62f, st.H, 60, Colors.Hex("#EBD8BC"), Colors.Hex("#DCC3A0"));
        // A long table with a checked cloth across the front.
        var top = new SKRect(-10, st.H * 0.7f, st.W + 10, st.H * 0.84f);
        // The cloth is 40 taller than the table top so that it hangs over the front. It also runs
        // 10 past the picture on both sides, which keeps its side outlines out of view.
        using var cloth = Shapes.Rect(top.Left, top.Top, top.Width, top.Height + 40, 6);
        s.Fill(cloth, Colors.Hex("#FFFFFF"), 0.05f);
        // An alpha of 110 out of 255 lets the white cloth show through the red checks, so the
        // white fill must come first.
        Textures.Checks(s, cloth, Colors.Hex("#E5484D").WithAlpha(110), 40);
        Textures.Overlay(s, cloth, Textures.Fibres, 0.3f);
        s.Stroke(cloth, Colors.Hex("#C9A98A"), 3);
        Backdrops.Surface(s, new SKRect(0, st.H * 0.9f, st.W, st.H), Wood, Colors.Darker(Wood, 0.2f), Textures.Planks, 0.5f);
    },
    [
        Band.Flat(0.12f, 0.22f, 220, 2, [WallClock, Picture], left: 0.4f),
        Band.Flat(0.33f, 0.34f, Ppm * 0.8f, 7, [Jar, Bottle, PotPlant, Cup], left: 0.36f),
        Band.Flat(0.93f, 0.95f, Ppm * 0.6f, 3, [Cook, Cat]),
        Band.Flat(0.76f, 0.82f, Ppm * 1.1f, 14, Counter),
    ])
    {
        Clusters = [new ClusterSpot(Clusters.TeaSet, 0.2f, 0.8f, 0.77f, 0.8f, Ppm * 1.1f, Ppm * 1.1f)],
        Clutter = Band.Flat(0.74f, 0.84f, Ppm * 1.1f, 12, [Crumb]),
        Haze = 0,
    };

    private static Layout Pantry() => new("pantry", 0, (s, r, st) =>
    {
        Wall(s, r, st, 0, st.H * 0.68f, Colors.Hex("#F6E2C8"));
        // These heights are the lower limits of the first two bands below. Moving a shelf without
        // its band would leave the jars floating or sunk into the board.
        foreach (var y in new[] { 0.22f, 0.44f })
        {
            Shelf(s, st, st.H * y);
        }

        Worktop(s, r, st, st.H * 0.66f);
        Cupboards(s, r, st, st.H * 0.7f, st.H * 0.88f);
        Backdrops.Tiles(s, r, st, st.H * 0.88f, st.H, 40, Colors.Hex("#E8E0D4"), Colors.Hex("#D6CCBC"));
    },
    [
        Band.Flat(0.21f, 0.22f, Ppm * 0.75f, 10, [Jar, Bottle, Cup, PotPlant, Plate]),
        Band.Flat(0.43f, 0.44f, Ppm * 0.8f, 10, [Jar, Bottle, FruitBowl, Teapot, Melon]),
        Band.Flat(0.665f, 0.675f, Ppm, 11, Counter),
        Band.Flat(0.93f, 0.95f, Ppm * 0.6f, 3, [Cat, Cook]),
    ])
    {
        Clusters = [new ClusterSpot(Clusters.TeaSet, 0.25f, 0.75f, 0.665f, 0.675f, Ppm, Ppm)],
        Clutter = Band.Flat(0.9f, 0.99f, Ppm, 8, [Crumb]),
        Haze = 0,
    };

    /// <summary>
    /// The left side belongs to the hood and oven, which reach 0.34 and 0.32 of the width. Pictures
    /// therefore start at 0.38 and the tea set at 0.4, and the window is centred at 0.78.
    /// </summary>
    private static Layout Stove() => new("stove", 0, (s, r, st) =>
    {
        Wall(s, r, st, 0, st.H * 0.6f, Colors.Hex("#FDE8E0"));
        Window(s, r, st, st.W * 0.78f, 50, 220, 170);
        // A range hood and an oven front on the left.
        s.Shape(Shapes.Polygon(new(st.W * 0.12f, 30), new(st.W * 0.3f, 30), new(st.W * 0.34f, st.H * 0.3f), new(st.W * 0.08f, st.H * 0.3f)), Colors.Hex("#B9C2CC"), 0.2f);
        Backdrops.Tiles(s, r, st, st.H * 0.3f, st.H * 0.6f, 36, Colors.Hex("#FFFFFF"), Colors.Hex("#F7D9D0"));
        Worktop(s, r, st, st.H * 0.6f);
        Cupboards(s, r, st, st.H * 0.64f, st.H * 0.88f);
        // The oven goes over the finished cupboards and hides the doors behind it. The darker
        // panel that follows is inset by 0.03 of the width on both sides: 0.13 to 0.29 inside 0.1
        // to 0.32.
        s.Shape(Shapes.Rect(st.W * 0.1f, st.H * 0.66f, st.W * 0.22f, st.H * 0.2f, 8), Colors.Hex("#4E5A6E"), 0.2f);
        s.Shape(Shapes.Rect(st.W * 0.13f, st.H * 0.7f, st.W * 0.16f, st.H * 0.1f, 6), Colors.Hex("#2F3440"), 0.1f);
        Backdrops.Tiles(s, r, st, st.H * 0.88f, st.H, 40, Colors.Hex("#F2E2C8"), Colors.Hex("#E6CFAE"));
    },
    [
        Band.Flat(0.36f, 0.44f, 220, 3, [WallClock, Picture], left: 0.38f, right: 0.62f),
        Band.Flat(0.595f, 0.605f, Ppm, 13, Counter),
        Band.Flat(0.95f, 0.95f, Ppm * 0.7f, 4, [Cat, Cook]),
    ])
    {
        Clusters = [new ClusterSpot(Clusters.TeaSet, 0.4f, 0.75f, 0.595f, 0.605f, Ppm, Ppm)],
        Clutter = Band.Flat(0.89f, 0.99f, Ppm, 10, [Crumb]),
        Haze = 0,
    };

    /// <summary>
    /// Shades the colour from slightly lighter to slightly darker, then adds grain with a random
    /// sideways shift so that the pattern does not always start at the same place.
    /// </summary>
    private static void Wall(Sketch s, Rng r, Stage st, float top, float bottom, SKColor color)
    {
        var rect = new SKRect(0, top, st.W, bottom);
        Backdrops.Surface(s, rect, Colors.Lighter(color, 0.1f), Colors.Darker(color, 0.05f), Textures.Clouds, 0.25f);
        Textures.Overlay(s, rect, Textures.Grain, 0.25f, new SKPoint(r.Range(0, 256), 0));
    }

    /// <summary>A window onto the sky of the hour, with its frame and cross bars.</summary>
    private static void Window(Sketch s, Rng r, Stage st, float cx, float top, float width, float height)
    {
        var pane = SKRect.Create(cx - width / 2, top, width, height);
        // The clip holds the sun, cloud and hill inside the pane, since their shapes can run past
        // it. Restore must come before the bars and frame, because the frame's stroke straddles
        // the pane's edge and would lose its outer half.
        s.Canvas.Save();
        s.Canvas.ClipRect(pane);
        var (skyTop, skyBottom) = st.Look.Sky;
        s.Gradient(pane, skyTop, skyBottom);
        // SunSide moves the sun off centre by its value times 0.3 of the width. For a pane 260
        // wide, a value of 1 puts it 78 to the right.
        Backdrops.Sun(s, cx + st.Look.SunSide * width * 0.3f, top + height * 0.35f, 22, st.Look.SunColor);
        s.Shape(Shapes.Cloud(cx + r.Range(-70, 70), top + r.Range(50, 110), r.Range(110, 160)), SKColors.White, 0.08f, outline: false);
        // The ellipse is centred 30 below the pane with a vertical radius of 70, so the hill rises
        // 40 into view. Its horizontal radius is the whole pane width, which keeps green showing
        // right up to both sides.
        s.Shape(Shapes.Ellipse(cx, top + height + 30, width, 70), st.Look.Seasoned(Colors.Hex("#7FC86E")), 0.1f, outline: false);
        s.Canvas.Restore();
        s.Line(cx, top, cx, top + height, SKColors.White, 8);
        s.Line(cx - width / 2, top + height / 2, cx + width / 2, top + height / 2, SKColors.White, 8);
        s.Line(Shapes.Rect(pane.Left, pane.Top, width, height, 10), Colors.Hex("#C98B5A"), 10);
        s.Shape(Shapes.Rect(pane.Left - 16, pane.Bottom, width + 32, 12, 4), Colors.Hex("#C98B5A"), 0.1f);
    }

    /// <summary>
    /// The y given is the board's top edge, where props stand, and the board is 16 thick. It
    /// overhangs the picture by 10 at both ends so that it seems to run on.
    /// </summary>
    private static void Shelf(Sketch s, Stage st, float y)
    {
        using var board = Shapes.Rect(-10, y, st.W + 20, 16, 3);
        s.Fill(board, Colors.Hex("#C98B5A"), 0.15f);
        Textures.Overlay(s, board, Textures.Fibres, 0.5f);
        s.Stroke(board, Colors.Outline(Colors.Hex("#C98B5A")), s.OutlineWidth);
    }

    /// <summary>
    /// Here y is the upper edge of a slab 30 thick, and callers place their counter band close to
    /// that edge.
    /// </summary>
    private static void Worktop(Sketch s, Rng r, Stage st, float y)
    {
        using var top = Shapes.Rect(-10, y, st.W + 20, 30, 6);
        s.Fill(top, Colors.Hex("#E9C99B"), 0.1f);
        Textures.Overlay(s, top, Textures.Mottle, 0.5f, new SKPoint(r.Range(0, 256), 0));
        s.Stroke(top, Colors.Outline(Colors.Hex("#E9C99B")), s.OutlineWidth);
    }

    /// <summary>
    /// Fills the strip with wood and sets doors on it. All vertical sizes are shares of bottom
    /// minus top, so doors and handles stretch with the strip, while widths are fixed.
    /// </summary>
    private static void Cupboards(Sketch s, Rng r, Stage st, float top, float bottom)
    {
        Backdrops.Surface(s, new SKRect(0, top, st.W, bottom), Wood, Colors.Darker(Wood, 0.15f), Textures.Fibres, 0.35f);
        // Doors are 160 wide and repeat every 180, leaving gaps of 20: 20 to 180, then 200 to 360.
        // The last one may be cut off by the right edge.
        for (var x = 20f; x < st.W; x += 180)
        {
            using var door = Shapes.Rect(x, top + (bottom - top) * 0.15f, 160, (bottom - top) * 0.72f, 8);
            s.Fill(door, Colors.Hex("#E2AD7C"), 0.1f);
            Textures.Overlay(s, door, Textures.Planks, 0.45f, new SKPoint(x, 0));
            s.Stroke(door, Colors.Outline(Colors.Hex("#E2AD7C")), s.OutlineWidth);
            // The handle is centred on the door: 65 on either side of its 30 makes 160.
            s.Shape(Shapes.Rect(x + 65, top + (bottom - top) * 0.3f, 30, 8, 4), Colors.Hex("#8A5A3C"));
        }
    }
}
