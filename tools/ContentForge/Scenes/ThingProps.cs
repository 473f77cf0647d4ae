/*
 * Draws household things, food and festive objects as vector shapes. Each field is a PropKind made
 * of a name, a nominal width and height, and a lambda that paints one object with the sketch s
 * from the state in p. Drawing is in local units: x = 0 is the middle, y = 0 the foot, and up is
 * negative. Shapes paint over one another in call order, so the sequence of calls decides what is
 * hidden. Where p.Has(0) switches a detail, DetailSlots holds one rectangle around it, to be kept
 * in step with the shapes. The name must be a key of SizeTable, whose lookup throws for an unknown
 * one.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Household things, food and festive objects.</summary>
internal static class ThingProps
{
    public static readonly PropKind Umbrella = new("umbrella", 120, 120, (s, p) =>
    {
        // Shapes.Rect takes x, y, width and height, so the pole runs from y = -100 down to 0; the
        // SKRect of a slot takes left, top, right and bottom instead.
        s.Shape(Shapes.Rect(-3, -100, 6, 100), Colors.Hex("#8A7A70"));
        // The canopy stays in a local because the same path is filled, used as the clip and
        // stroked.
        using var canopy = Shapes.Blob([new(-58, -80), new(0, -118), new(58, -80), new(0, -86)], 0.12f);
        s.Fill(canopy, p.Color, 0.12f);
        s.Canvas.Save();
        s.Canvas.ClipPath(canopy, antialias: true);
        // Only even steps are painted, so an odd count puts a white stripe at both edges. With 5,
        // each is 23.2 wide and white starts at -58, -11.6 and 34.8; with 3, each is about 38.7
        // wide and white starts at -58 and 19.3.
        var stripes = p.Has(0) ? 5 : 3;
        for (var i = 0; i < stripes; i += 2)
        {
            var x = -58 + i * 116f / stripes;
            s.Flat(Shapes.Rect(x, -120, 116f / stripes, 44), SKColors.White.WithAlpha(235));
        }

        s.Canvas.Restore();
        // The outline comes after Restore; under the clip its outer half would be cut away, and
        // drawn before the stripes it would be partly covered.
        s.Stroke(canopy, Colors.Outline(p.Color), s.OutlineWidth);
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#4AA3F0"), Colors.Hex("#FFC83D"), Colors.Hex("#43C08A")], DetailSlots = [new SKRect(-62, -122, 62, -76)] };

    public static readonly PropKind Snowman = new("snowman", 70, 120, (s, p) =>
    {
        s.Shape(Shapes.Circle(0, -30, 30), p.Color, 0.14f);
        s.Shape(Shapes.Circle(0, -80, 21), p.Color, 0.14f);
        s.Shape(Shapes.Polygon(new(0, -82), new(18, -78), new(0, -74)), Colors.Hex("#FF8A3D"));
        s.Shape(Shapes.Rect(-22, -62, 44, 9, 4), Colors.Hex("#E5484D"));
        // The hat's brim spans y -100 to -94, overlapping the top of the head at -101 and staying
        // clear of the eyes at -86.
        if (p.Has(0))
        {
            s.Shape(Shapes.Rect(-16, -122, 32, 24, 3), Colors.Hex("#3B3540"));
            s.Shape(Shapes.Rect(-24, -100, 48, 6, 3), Colors.Hex("#3B3540"));
        }

        s.Flat(Shapes.Circle(-7, -86, 2.6f), Colors.Hex("#2A2230"));
        s.Flat(Shapes.Circle(7, -86, 2.6f), Colors.Hex("#2A2230"));
    })
    { Colors = [Colors.Hex("#FBFDFF")], DetailSlots = [new SKRect(-28, -126, 28, -90)] };

    public static readonly PropKind Teapot = new("teapot", 100, 80, (s, p) =>
    {
        // The handle is one curve stroked twice: 12 wide in the outline colour, then 7 wide in the
        // body colour, which leaves a rim of 2.5 on each side. Both strokes must follow the same
        // points.
        s.Line(Shapes.Curve([new(-34, -56), new(-52, -44), new(-34, -22)]), Colors.Outline(p.Color), 12);
        s.Line(Shapes.Curve([new(-34, -56), new(-52, -44), new(-34, -22)]), p.Color, 7);
        s.Shape(Shapes.Polygon(new(28, -34), new(52, -62), new(56, -58), new(34, -18)), p.Color, 0.1f);
        s.Shape(Shapes.Ellipse(0, -34, 36, 32), p.Color, 0.22f, gloss: true);
        s.Shape(Shapes.Ellipse(0, -64, 20, 6), Colors.Darker(p.Color, 0.12f), 0.1f);
        s.Shape(Shapes.Circle(0, -72, 6), Colors.Hex("#FFC83D"), 0.1f);
        if (p.Has(0))
        {
            // With radius 7 the spots reach from -23 to 21 across and from -51 to -15 in height,
            // inside the slot of -28 to 28 and -56 to -12. A spot that is moved or enlarged has to
            // stay within it.
            foreach (var (x, y) in new[] { (-16f, -40f), (4f, -22f), (14f, -44f) })
            {
                s.Flat(Shapes.Circle(x, y, 7), SKColors.White.WithAlpha(235));
            }
        }
    })
    { Colors = [Colors.Hex("#4AA3F0"), Colors.Hex("#FF6F91"), Colors.Hex("#43C08A"), Colors.Hex("#FFF6E5")], DetailSlots = [new SKRect(-28, -56, 28, -12)], Asymmetric = true };

    public static readonly PropKind Cup = new("cup", 70, 55, (s, p) =>
    {
        // Two strokes, 10 and 5 wide, give the handle a rim of 2.5. They precede the body so that
        // it covers the ends and the handle seems to join from behind.
        s.Line(Shapes.Curve([new(22, -40), new(36, -30), new(22, -16)]), Colors.Outline(p.Color), 10);
        s.Line(Shapes.Curve([new(22, -40), new(36, -30), new(22, -16)]), p.Color, 5);
        s.Shape(Shapes.Polygon(new(-26, -50), new(26, -50), new(20, 0), new(-20, 0)), p.Color, 0.2f);
        if (p.Has(0))
        {
            s.Shape(Shapes.Heart(0, -26, 28), Colors.Hex("#E5484D"), 0.1f, outline: false);
        }
    })
    { Colors = [Colors.Hex("#FFFFFF"), Colors.Hex("#FFC83D"), Colors.Hex("#9B7BEA"), Colors.Hex("#43C08A")], DetailSlots = [new SKRect(-19, -46, 19, -6)], Asymmetric = true };

    public static readonly PropKind Jar = new("jar", 60, 80, (s, p) =>
    {
        s.Shape(Shapes.Rect(-26, -70, 52, 70, 12), p.Color, 0.2f, gloss: true);
        // The lid ends at y = -66, four units below the top of the glass, so no gap shows between
        // them.
        s.Shape(Shapes.Rect(-22, -80, 44, 14, 4), Colors.Hex("#E5484D"));
        if (p.Has(0))
        {
            // The label leaves 4 units to the slot on every side.
            s.Shape(Shapes.Rect(-18, -48, 36, 24, 3), Colors.Hex("#FFF6E5"), 0.05f);
        }
    })
    { Colors = [Colors.Hex("#F2A33A"), Colors.Hex("#C94B6D"), Colors.Hex("#8CC152")], DetailSlots = [new SKRect(-22, -52, 22, -20)] };

    /// <summary>
    /// An apple varies by colour alone, as the drawing never asks p.Has. The leaf sits right of the
    /// stalk, so a mirrored apple looks different.
    /// </summary>
    public static readonly PropKind Apple = new("apple", 50, 55, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(0, -40), new(20, -46), new(24, -18), new(8, 0), new(-8, 0), new(-24, -18), new(-20, -46)]), p.Color, 0.22f, gloss: true);
        s.Line(0, -40, 4, -54, Colors.Hex("#7A5230"), 3.5f);
        s.Shape(Shapes.Ellipse(12, -50, 9, 4.5f), Colors.Hex("#5DB86A"), 0.1f);
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#8CC152"), Colors.Hex("#FFC83D")], Asymmetric = true };

    public static readonly PropKind Melon = new("melon", 80, 45, (s, p) =>
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-38, -40);
        // Skia measures angles clockwise from the right, so starting at 180 and sweeping -180 runs
        // from the left end through the bottom to the right end. That gives the lower half of a
        // circle of radius 38 around (0, -40), and Close draws the flat cut along the top.
        b.ArcTo(new SKRect(-38, -78, 38, -2), 180, -180, false);
        b.Close();
        s.Shape(b.Detach(), Colors.Hex("#43A35B"), 0.1f);
        using var b2 = new SKPathBuilder();
        b2.MoveTo(-32, -40);
        // The flesh has the same centre but radius 32, so a rind of 6 shows along the curve and
        // none along the cut.
        b2.ArcTo(new SKRect(-32, -72, 32, -8), 180, -180, false);
        b2.Close();
        s.Shape(b2.Detach(), p.Color, 0.1f, outline: false);
        foreach (var x in new[] { -16f, 0f, 16f })
        {
            s.Flat(Shapes.Ellipse(x, -26, 2.5f, 4), Colors.Hex("#2A2230"));
        }
    })
    { Colors = [Colors.Hex("#FF6F7F")] };

    public static readonly PropKind PotPlant = new("potplant", 70, 100, (s, p) =>
    {
        for (var i = -1; i <= 1; i++)
        {
            // The middle leaf (i = 0) has its tip at y = -98 and the outer two at (-24, -82) and
            // (24, -82). All three start at (0, -40), a point the pot and its rim hide because
            // they are drawn later.
            s.Shape(Shapes.Blob([new(0, -40), new(i * 20 - 8, -76 - (1 - Math.Abs(i)) * 14), new(i * 24, -98 + Math.Abs(i) * 16), new(i * 20 + 10, -72)]), Colors.Hex("#4FAF6E"), 0.15f);
        }

        s.Shape(Shapes.Polygon(new(-26, -44), new(26, -44), new(20, 0), new(-20, 0)), p.Color, 0.2f);
        s.Shape(Shapes.Rect(-30, -50, 60, 12, 4), Colors.Darker(p.Color, 0.05f), 0.1f);
        if (p.Has(0))
        {
            s.Shape(Shapes.Star(0, -24, 13, 6), Colors.Hex("#FFF6E5"), 0.05f);
        }
    })
    { Colors = [Colors.Hex("#D9744A"), Colors.Hex("#4AA3F0"), Colors.Hex("#FFC83D")], DetailSlots = [new SKRect(-16, -40, 16, -8)] };

    public static readonly PropKind Lantern = new("lantern", 60, 90, (s, p) =>
    {
        s.Line(0, -90, 0, -78, Colors.Hex("#8A7A70"), 2.5f);
        // The glow goes first so that the light lies behind the lantern's body.
        s.Glow(0, -46, 46, p.Color.WithAlpha(90));
        s.Shape(Shapes.Ellipse(0, -46, 26, 32), p.Color, 0.18f);
        // The ribs run between the top and bottom of the ellipse, y -78 and -14; the two gold caps
        // then cover their ends.
        s.Line(Shapes.Curve([new(0, -78), new(-12, -46), new(0, -14)]), Colors.Darker(p.Color, 0.2f), 2);
        s.Line(Shapes.Curve([new(0, -78), new(12, -46), new(0, -14)]), Colors.Darker(p.Color, 0.2f), 2);
        s.Shape(Shapes.Rect(-12, -80, 24, 6, 2), Colors.Hex("#FFC83D"));
        s.Shape(Shapes.Rect(-12, -18, 24, 6, 2), Colors.Hex("#FFC83D"));
        if (p.Has(0))
        {
            s.Shape(Shapes.Star(0, -46, 17, 8), Colors.Hex("#FFF1B8"), 0.05f);
        }
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#FF8A3D"), Colors.Hex("#FFC83D"), Colors.Hex("#FF6F91")], DetailSlots = [new SKRect(-20, -66, 20, -26)], Grounded = false };

    public static readonly PropKind Gift = new("giftbox", 60, 64, (s, p) =>
    {
        s.Shape(Shapes.Rect(-26, -46, 52, 46, 4), p.Color, 0.2f);
        s.Shape(Shapes.Rect(-30, -54, 60, 12, 3), Colors.Lighter(p.Color, 0.1f));
        // The ribbon crosses lid and box in one strip, so it must follow both; the bow's loops
        // then start from its top at (0, -54).
        s.Flat(Shapes.Rect(-5, -54, 10, 54), Colors.Hex("#FFC83D"));
        if (p.Has(0))
        {
            s.Shape(Shapes.Blob([new(0, -54), new(-18, -66), new(-12, -52)]), Colors.Hex("#FFC83D"));
            s.Shape(Shapes.Blob([new(0, -54), new(18, -66), new(12, -52)]), Colors.Hex("#FFC83D"));
        }
    })
    { Colors = [Colors.Hex("#FF6F91"), Colors.Hex("#4AA3F0"), Colors.Hex("#43C08A"), Colors.Hex("#9B7BEA")], DetailSlots = [new SKRect(-22, -72, 22, -48)] };

    public static readonly PropKind Planet = new("planet", 110, 80, (s, p) =>
    {
        s.Shape(Shapes.Circle(0, -40, 28), p.Color, 0.25f, gloss: true);
        if (p.Has(0))
        {
            using var ring = Shapes.Ellipse(0, -40, 50, 11);
            // Strokes of 9 and 5 leave an edge of 2 on both sides of the ring. Half the wider
            // stroke counts towards the slot: 50 + 4.5 = 54.5 across, within 56, and 11 + 4.5 =
            // 15.5 up and down from -40, within 16. A thicker ring needs a larger slot.
            s.Stroke(ring, Colors.Outline(Colors.Hex("#FFE27A")), 9);
            s.Stroke(ring, Colors.Hex("#FFE27A"), 5);
        }
    })
    { Colors = [Colors.Hex("#FF8A3D"), Colors.Hex("#9B7BEA"), Colors.Hex("#43C08A"), Colors.Hex("#4AA3F0")], DetailSlots = [new SKRect(-56, -56, 56, -24)], Grounded = false };

    public static readonly PropKind Starfish = new("starfish", 60, 55, (s, p) =>
        s.Shape(Shapes.Star(0, -26, 28, 12), p.Color, 0.2f))
    { Colors = [Colors.Hex("#FF8A3D"), Colors.Hex("#FF6F91"), Colors.Hex("#FFC83D")] };

    public static readonly PropKind Bucket = new("bucket", 60, 60, (s, p) =>
    {
        // The handle's ends meet the rim at y = -50, and the body drawn next covers their lower
        // edge.
        s.Line(Shapes.Curve([new(-22, -50), new(0, -70), new(22, -50)]), Colors.Hex("#5A6F8C"), 3);
        s.Shape(Shapes.Polygon(new(-26, -50), new(26, -50), new(20, 0), new(-20, 0)), p.Color, 0.2f);
        if (p.Has(0))
        {
            s.Shape(Shapes.Star(0, -26, 14, 6), SKColors.White, 0.05f, outline: false);
        }
    })
    { Colors = [Colors.Hex("#4AA3F0"), Colors.Hex("#FFC83D"), Colors.Hex("#FF6F91")], DetailSlots = [new SKRect(-16, -42, 16, -10)] };
}
