/*
 * Draws vehicles and balloons as PropKind fields, each pairing a nominal size with a lambda that
 * paints in local units, with the foot at y = 0 and up negative. The parts are painted from back
 * to front. p.Color tints the main part, and p.Has(0) changes one detail that must stay inside the
 * rectangle in DetailSlots. Bands that cross a curved or slanted part are clipped to its path, and
 * the outline is stroked only after the clip is lifted.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Cars, buses, boats, rockets and balloons; most face right, so a mirrored one is a difference.</summary>
internal static class VehicleProps
{
    /// <summary>
    /// Read only while a lambda runs, which is after the class has been initialised, so its place
    /// among the fields does not matter.
    /// </summary>
    private static readonly SKColor Tyre = Colors.Hex("#3B3540");

    public static readonly PropKind Car = new("car", 120, 62, (s, p) =>
    {
        // Body and cabin overlap between y -40 and -32 and are merged first, so a single outline
        // runs around both with no seam.
        s.Shape(Shapes.Union([Shapes.Rect(-56, -40, 112, 28, 12), Shapes.Rect(-32, -62, 60, 30, 12)]), p.Color, 0.2f, gloss: true);
        s.Shape(Shapes.Rect(-26, -56, 24, 18, 4), Palette.Glass, 0.1f);
        s.Shape(Shapes.Rect(2, -56, 20, 18, 4), Palette.Glass, 0.1f);
        if (p.Has(0))
        {
            // The disc spans -17 to 9 across, clear of the wheels, which start at -20 and 20, and
            // keeps 3 units to the slot.
            s.Shape(Shapes.Circle(-4, -26, 13), SKColors.White, 0.05f);
        }

        s.Shape(Shapes.Circle(50, -32, 5), Colors.Hex("#FFE27A"), 0.05f);
        foreach (var x in new[] { -32f, 32f })
        {
            s.Shape(Shapes.Circle(x, -12, 12), Tyre, 0.1f);
            s.Flat(Shapes.Circle(x, -12, 5), Colors.Hex("#C9C3CF"));
        }
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#4AA3F0"), Colors.Hex("#FFC83D"), Colors.Hex("#43C08A"), Colors.Hex("#9B7BEA")], DetailSlots = [new SKRect(-20, -42, 12, -10)], Asymmetric = true };

    /// <summary>
    /// SizeTable scales by the longer side, here 150: at 10 pixels per metre a bus of 9 metres gets
    /// the size 100 * 9 * 10 / 150 = 60. Changing the nominal width therefore rescales the whole
    /// bus.
    /// </summary>
    public static readonly PropKind Bus = new("bus", 150, 78, (s, p) =>
    {
        s.Shape(Shapes.Rect(-72, -76, 144, 62, 12), p.Color, 0.18f, gloss: true);
        // Here the flag takes something away. Windows start at -62, -32, -2 and 28, and with
        // p.Has(0) the last is left out; a fifth would land on the tall pane at 52.
        var windows = p.Has(0) ? 3 : 4;
        for (var i = 0; i < windows; i++)
        {
            s.Shape(Shapes.Rect(-62 + i * 30, -68, 24, 22, 4), Palette.Glass, 0.1f);
        }

        s.Shape(Shapes.Rect(52, -68, 14, 40, 3), Palette.Glass, 0.1f);
        foreach (var x in new[] { -44f, 44f })
        {
            s.Shape(Shapes.Circle(x, -14, 13), Tyre, 0.1f);
            s.Flat(Shapes.Circle(x, -14, 5), Colors.Hex("#C9C3CF"));
        }
    })
    { Colors = [Colors.Hex("#FFC83D"), Colors.Hex("#FF8A3D"), Colors.Hex("#43C08A")], DetailSlots = [new SKRect(-66, -72, 56, -42)], Asymmetric = true };

    public static readonly PropKind SailBoat = new("sailboat", 110, 130, (s, p) =>
    {
        s.Shape(Shapes.Rect(-3, -124, 6, 104), Colors.Hex("#8A5A3C"));
        using var sail = Shapes.Polygon(new(6, -122), new(48, -34), new(6, -34));
        s.Fill(sail, SKColors.White, 0.1f);
        if (p.Has(0))
        {
            s.Canvas.Save();
            s.Canvas.ClipPath(sail, antialias: true);
            // The band is wider than the sail and relies on the clip: the slanted edge cuts it at
            // about x = 28 at the top and 35 at the bottom.
            s.Flat(Shapes.Rect(0, -76, 60, 14), Colors.Hex("#E5484D"));
            s.Canvas.Restore();
        }

        s.Stroke(sail, Colors.Hex("#8FA3B8"), s.OutlineWidth);
        s.Shape(Shapes.Polygon(new(-8, -110), new(-8, -40), new(-36, -40)), Colors.Lighter(p.Color, 0.5f), 0.1f);
        // The hull comes last to hide the foot of the mast, which reaches down to y = -20.
        s.Shape(Shapes.Polygon(new(-54, -28), new(54, -28), new(38, 0), new(-40, 0)), p.Color, 0.2f);
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#4AA3F0"), Colors.Hex("#FFC83D"), Colors.Hex("#9C6B4A")], DetailSlots = [new SKRect(2, -126, 52, -30)], Asymmetric = true, Grounded = false };

    public static readonly PropKind Rocket = new("rocket", 70, 150, (s, p) =>
    {
        // The fins start at x = 16, inside the body's half width of 20, so the body painted next
        // covers their inner edges.
        s.Shape(Shapes.Polygon(new(-30, -10), new(-16, -50), new(-16, -20)), Colors.Hex("#E5484D"));
        s.Shape(Shapes.Polygon(new(30, -10), new(16, -50), new(16, -20)), Colors.Hex("#E5484D"));
        s.Shape(Shapes.Blob([new(0, -148), new(20, -110), new(20, -30), new(0, -22), new(-20, -30), new(-20, -110)], 0.14f), p.Color, 0.2f, gloss: true);
        if (p.Has(0))
        {
            s.Shape(Shapes.Rect(-21, -72, 42, 20, 3), Colors.Hex("#E5484D"), 0.1f);
        }

        s.Shape(Shapes.Circle(0, -96, 10), Palette.Glass, 0.1f);
        s.Shape(Shapes.Blob([new(-10, -22), new(10, -22), new(0, 2)]), Colors.Hex("#FF8A3D"), 0.1f, outline: false);
    })
    { Colors = [SKColors.White, Colors.Hex("#C9DDF7"), Colors.Hex("#FFD1DC")], DetailSlots = [new SKRect(-25, -76, 25, -48)], Grounded = false };

    public static readonly PropKind Balloon = new("balloon", 70, 130, (s, p) =>
    {
        s.Line(Shapes.Curve([new(0, -50), new(-6, -25), new(4, 0)]), Colors.Hex("#8A7A70"), 2);
        using var body = Shapes.Blob([new(0, -128), new(30, -108), new(26, -66), new(0, -50), new(-26, -66), new(-30, -108)]);
        s.Fill(body, p.Color, 0.2f);
        if (p.Has(0))
        {
            s.Canvas.Save();
            s.Canvas.ClipPath(body, antialias: true);
            // The band is 80 wide, more than the body, so that the clip alone shapes its ends.
            s.Flat(Shapes.Rect(-40, -98, 80, 22), SKColors.White.WithAlpha(230));
            s.Canvas.Restore();
        }

        // The gloss follows the band so that the highlight lies over it as well as over the plain
        // colour.
        s.Gloss(body);
        s.Stroke(body, Colors.Outline(p.Color), s.OutlineWidth);
    })
    { Colors = [Colors.Hex("#FF6F91"), Colors.Hex("#FFC83D"), Colors.Hex("#4AA3F0"), Colors.Hex("#43C08A"), Colors.Hex("#9B7BEA")], DetailSlots = [new SKRect(-34, -100, 34, -74)], Grounded = false };
}
