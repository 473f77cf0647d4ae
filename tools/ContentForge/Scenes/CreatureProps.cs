/*
 * Paints animals as PropKind values, each with a nominal size, a paint lambda and a set of
 * colours. The lambdas draw from back to front, from the bottom centre with y negative upwards, so
 * later parts hide the joints of earlier ones. Detail 0, tested with p.Has(0), switches an extra
 * marking on, and DetailSlots holds the rectangle around the area it changes; moving a marking
 * means moving its slot too. All but the butterfly face right and are flagged Asymmetric.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>More animals for the busier pictures: butterflies, dogs, foxes, ducks, penguins and camels, facing right.</summary>
internal static class CreatureProps
{
    private static readonly SKColor Eye = Colors.Hex("#2A2230");

    public static readonly PropKind Butterfly = new("butterfly", 60, 50, (s, p) =>
    {
        foreach (var side in new[] { -1f, 1f })
        {
            s.Shape(Shapes.Ellipse(side * 15, -32, 14, 15), p.Color, 0.15f);
            s.Shape(Shapes.Ellipse(side * 12, -12, 10, 10), Colors.Lighter(p.Color, 0.2f), 0.15f);
            if (p.Has(0))
            {
                s.Flat(Shapes.Circle(side * 16, -33, 6), SKColors.White.WithAlpha(230));
            }
        }

        // Drawn last because the upper wings start 1 unit from the middle; the body, 3 units wide
        // on each side, covers the gap.
        s.Shape(Shapes.Rect(-3, -44, 6, 38, 3), Colors.Hex("#3B3540"));
    })
    { Colors = [Palette.Pink, Palette.Gold, Palette.Purple, Palette.Blue], Grounded = false, DetailSlots = [new SKRect(-26, -43, 26, -23)] };

    public static readonly PropKind Dog = new("dog", 100, 80, (s, p) =>
    {
        foreach (var x in new[] { -26f, -12f, 16f, 28f })
        {
            s.Shape(Shapes.Rect(x - 4, -26, 9, 26, 4), p.Color, 0.1f);
        }

        // The tail is stroked twice, 9 wide in the outline colour and then 5 wide in the coat's,
        // which leaves a border of 2 on either side. It comes before the body so that the body
        // hides its root.
        s.Line(Shapes.Curve([new(-36, -44), new(-48, -58), new(-44, -70)]), Colors.Outline(p.Color), 9);
        s.Line(Shapes.Curve([new(-36, -44), new(-48, -58), new(-44, -70)]), p.Color, 5);
        s.Shape(Shapes.Rect(-38, -56, 72, 32, 15), p.Color, 0.18f);
        s.Shape(Shapes.Circle(34, -62, 18), p.Color, 0.15f);
        s.Shape(Shapes.Ellipse(24, -66, 7, 14), Colors.Darker(p.Color, 0.3f), 0.1f);
        s.Shape(Shapes.Ellipse(49, -58, 7, 5), Eye);
        s.Flat(Shapes.Circle(38, -66, 2.6f), Eye);
        if (p.Has(0))
        {
            // A patch that stands out on dark coats as well as on light ones.
            var patch = Fairness.LabColor.FromRgb(p.Color.Red, p.Color.Green, p.Color.Blue).L < 60 ? Colors.Lighter(p.Color, 0.6f) : Colors.Darker(p.Color, 0.4f);
            // Of the listed coats only #8C6A54, with L near 48, takes the lighter patch; #E0A25C,
            // near 71, takes the darker one. The patch's points lie 4 units inside the slot.
            s.Flat(Shapes.Blob([new(-20, -56), new(2, -56), new(0, -36), new(-18, -34)]), patch);
        }
    })
    { Colors = [Colors.Hex("#E0A25C"), Colors.Hex("#F3E6D4"), Colors.Hex("#8C6A54")], Asymmetric = true, DetailSlots = [new SKRect(-24, -60, 6, -30)] };

    public static readonly PropKind Fox = new("fox", 100, 74, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-30, -30), new(-56, -40), new(-50, -62), new(-30, -44)]), p.Color, 0.15f);
        s.Flat(Shapes.Circle(-52, -56, 7), SKColors.White);
        foreach (var x in new[] { -18f, 16f })
        {
            s.Shape(Shapes.Rect(x - 4, -22, 8, 22, 3), Colors.Hex("#3B3540"));
        }

        s.Shape(Shapes.Ellipse(-2, -34, 30, 16), p.Color, 0.18f);
        s.Shape(Shapes.Polygon(new(22, -70), new(28, -52), new(16, -52)), p.Color);
        s.Shape(Shapes.Polygon(new(38, -70), new(40, -52), new(30, -52)), p.Color);
        // The head goes over the ears, whose bases at -52 lie just below its top points at -54.
        s.Shape(Shapes.Blob([new(14, -54), new(44, -54), new(52, -40), new(28, -34)]), p.Color, 0.15f);
        s.Flat(Shapes.Circle(32, -48, 2.6f), Eye);
        if (p.Has(0))
        {
            // Lies across the neck, over both head and body, so it has to be painted after them;
            // the slot adds 4 units on each side.
            s.Shape(Shapes.Rect(6, -42, 24, 16, 4), Palette.Blue, 0.1f);
        }
    })
    { Colors = [Colors.Hex("#F08A3C"), Colors.Hex("#E06E2E")], Asymmetric = true, DetailSlots = [new SKRect(2, -46, 34, -22)] };

    public static readonly PropKind Duck = new("duck", 70, 60, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-30, -26), new(-24, -6), new(14, -4), new(28, -20), new(8, -30)]), p.Color, 0.15f);
        s.Shape(Shapes.Circle(14, -40, 13), p.Color, 0.12f);
        s.Shape(Shapes.Polygon(new(24, -42), new(38, -38), new(24, -34)), Palette.Orange);
        s.Flat(Shapes.Circle(17, -44, 2.4f), Eye);
        if (p.Has(0))
        {
            // The wing spans -20 to 8 across and -26 to -10 in height, which leaves 4 units to the
            // slot all round.
            s.Shape(Shapes.Ellipse(-6, -18, 14, 8), Colors.Hex("#4AA3F0"), 0.1f);
        }
    })
    { Colors = [Colors.Hex("#FFE27A"), SKColors.White], Asymmetric = true, DetailSlots = [new SKRect(-24, -30, 12, -6)] };

    public static readonly PropKind Penguin = new("penguin", 60, 90, (s, p) =>
    {
        s.Shape(Shapes.Ellipse(0, -42, 26, 40), Colors.Hex("#2F3545"), 0.15f);
        s.Shape(Shapes.Ellipse(2, -36, 17, 30), SKColors.White, 0.08f, outline: false);
        s.Shape(Shapes.Polygon(new(6, -64), new(18, -60), new(6, -56)), Palette.Orange);
        s.Flat(Shapes.Circle(4, -68, 2.6f), Eye);
        s.Shape(Shapes.Ellipse(-8, -2, 9, 4), Palette.Orange);
        s.Shape(Shapes.Ellipse(10, -2, 9, 4), Palette.Orange);
        if (p.Has(0))
        {
            // p.Color shows only in the scarf, so without detail 0 penguins of different colours
            // look alike.
            s.Shape(Shapes.Rect(-24, -56, 48, 10, 4), p.Color);
            s.Shape(Shapes.Rect(10, -52, 10, 22, 3), p.Color);
        }
    })
    { Colors = [Palette.Wrong, Palette.Blue, Palette.Green], Asymmetric = true, DetailSlots = [new SKRect(-28, -60, 24, -26)] };

    public static readonly PropKind Camel = new("camel", 130, 110, (s, p) =>
    {
        foreach (var x in new[] { -34f, -22f, 18f, 30f })
        {
            s.Shape(Shapes.Rect(x - 4, -44, 8, 44, 3), p.Color, 0.1f);
        }

        // The points at -80 and -88 make two humps with a dip at -70 between them; the cloth of
        // detail 0 covers the dip and the front hump.
        s.Shape(Shapes.Blob([new(-44, -44), new(-36, -80), new(-18, -70), new(0, -88), new(18, -68), new(40, -56), new(36, -40)]), p.Color, 0.18f);
        s.Shape(Shapes.Polygon(new(34, -58), new(50, -92), new(60, -90), new(46, -52)), p.Color, 0.1f);
        s.Shape(Shapes.Ellipse(58, -94, 14, 9), p.Color, 0.12f);
        s.Flat(Shapes.Circle(60, -97, 2.6f), Eye);
        if (p.Has(0))
        {
            s.Shape(Shapes.Rect(-24, -84, 32, 22, 5), Palette.Wrong, 0.1f);
            s.Flat(Shapes.Rect(-24, -72, 32, 4), Palette.Gold);
        }
    })
    { Colors = [Colors.Hex("#D9A86C"), Colors.Hex("#C99A5E")], Asymmetric = true, DetailSlots = [new SKRect(-28, -92, 12, -58)] };
}
