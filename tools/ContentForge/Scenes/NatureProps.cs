/*
 * Defines natural scenery as static PropKind values, each joining a name and two size figures to a
 * drawing delegate. The delegate runs when it is handed a Sketch and a prop; it takes its main
 * colour from the prop and asks Has(n) whether detail n is switched. Drawings are in local units,
 * with x centred on 0 and y running from 0 at the foot to negative values higher up, and later
 * shapes cover earlier ones. Where a kind has a detail, DetailSlots[n] frames the area that Has(n)
 * alters, so the drawing and its slot must change together.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Trees, bushes, flowers, mushrooms, rocks, cacti and the things of the sky.</summary>
internal static class NatureProps
{
    private static readonly SKColor Bark = Colors.Hex("#9C6B4A");

    /// <summary>
    /// The slot is the bounds of the four fruits plus 3 units on each side. The fruits have radius
    /// 7, so they span x -27 to 29 and y -105 to -55, which gives -30, -108, 32, -52. Moving a
    /// fruit means working the slot out again.
    /// </summary>
    public static readonly PropKind Tree = new("tree", 90, 130, (s, p) =>
    {
        s.Shape(Shapes.Polygon(new(-7, 0), new(-5, -50), new(5, -50), new(7, 0)), Bark);
        s.Shape(Shapes.Blob([new(0, -128), new(38, -112), new(44, -76), new(26, -48), new(-26, -48), new(-44, -76), new(-38, -112)]), p.Color, 0.25f);
        s.Flat(Shapes.Ellipse(-14, -104, 14, 9), Colors.Lighter(p.Color, 0.25f).WithAlpha(140));
        if (p.Has(0))
        {
            foreach (var (x, y) in new[] { (-20f, -80f), (14f, -98f), (22f, -66f), (-4f, -62f) })
            {
                s.Shape(Shapes.Circle(x, y, 7), Colors.Hex("#E5484D"), 0.2f);
            }
        }
    })
    { Colors = [Colors.Hex("#58B368"), Colors.Hex("#7CC457"), Colors.Hex("#3F9E6B"), Colors.Hex("#F29CB7")], DetailSlots = [new SKRect(-30, -108, 32, -52)] };

    public static readonly PropKind Pine = new("pine", 70, 140, (s, p) =>
    {
        s.Shape(Shapes.Rect(-6, -22, 12, 22), Bark);
        for (var i = 0; i < 3; i++)
        {
            // Tops fall at -140, -106 and -72 while the half-widths grow through 20, 32 and 44.
            // Each tier is 58 tall but only 34 below the last, so it covers the bottom 24 units of
            // the one above.
            var top = -140 + i * 34;
            var half = 20 + i * 12;
            s.Shape(Shapes.RoundedPolygon([new(0, top), new(half, top + 58), new(-half, top + 58)], 5), p.Color, 0.2f);
        }

        if (p.Has(0))
        {
            s.Shape(Shapes.Star(0, -138, 13, 6), Colors.Hex("#FFC83D"), 0.1f);
        }
    })
    { Colors = [Colors.Hex("#2F8F5B"), Colors.Hex("#3C9E6E"), Colors.Hex("#5BAE7A")], DetailSlots = [new SKRect(-16, -154, 16, -122)] };

    public static readonly PropKind Palm = new("palm", 110, 150, (s, p) =>
    {
        s.Shape(Shapes.Polygon(new(-6, 0), new(-2, -70), new(6, -128), new(12, -126), new(8, -70), new(8, 0)), Colors.Hex("#B98A5C"));
        for (var i = 0; i < 5; i++)
        {
            // The fronds fan out at -160, -125, -90, -55 and -20 degrees; negative angles point up
            // because y grows downwards.
            var a = (-160 + i * 35) * MathF.PI / 180;
            // Adding 18 lowers each tip so the fronds droop. The middle one, at -90 degrees, ends
            // at (9, -165) and not at -183.
            var tip = new SKPoint(9 + 55 * MathF.Cos(a), -128 + 55 * MathF.Sin(a) + 18);
            s.Shape(Shapes.Blob([new(9, -130), new((9 + tip.X) / 2 + 6, (-130 + tip.Y) / 2 - 10), tip, new((9 + tip.X) / 2 - 4, (-130 + tip.Y) / 2 + 6)]), p.Color, 0.15f);
        }

        if (p.Has(0))
        {
            // The nuts are drawn after the fronds so that they hang in front of the crown.
            s.Shape(Shapes.Circle(2, -120, 7), Colors.Hex("#7A5230"));
            s.Shape(Shapes.Circle(15, -118, 7), Colors.Hex("#7A5230"));
        }
    })
    { Colors = [Colors.Hex("#4FB56A"), Colors.Hex("#6CC25C")], DetailSlots = [new SKRect(-8, -130, 25, -108)], Asymmetric = true };

    public static readonly PropKind Bush = new("bush", 100, 60, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-48, 0), new(-46, -30), new(-20, -56), new(10, -58), new(40, -40), new(48, 0)]), p.Color, 0.25f);
        if (p.Has(0))
        {
            foreach (var (x, y) in new[] { (-24f, -30f), (4f, -42f), (26f, -24f), (-4f, -18f) })
            {
                s.Shape(Shapes.Circle(x, y, 6), Colors.Hex("#FFF0F5"), 0.1f);
                s.Flat(Shapes.Circle(x, y, 2.5f), Colors.Hex("#FFC83D"));
            }
        }
    })
    { Colors = [Colors.Hex("#5DB86A"), Colors.Hex("#48A567"), Colors.Hex("#86C95A")], DetailSlots = [new SKRect(-33, -51, 35, -9)] };

    /// <summary>
    /// The detail changes the petal count and so moves nearly every petal, which is why the slot
    /// frames the whole head. Petals reach 13 + 10 = 23 units from (0, -62), and 3 more are added
    /// as a margin.
    /// </summary>
    public static readonly PropKind Flower = new("flower", 44, 80, (s, p) =>
    {
        s.Line(Shapes.Curve([new(0, 0), new(3, -30), new(0, -58)]), Colors.Hex("#3F9E5B"), 4);
        s.Shape(Shapes.Ellipse(10, -26, 10, 5), Colors.Hex("#5DB86A"), 0.1f);
        var petals = p.Has(0) ? 8 : 5;
        for (var i = 0; i < petals; i++)
        {
            // Petals are spread evenly over a full turn: 72 degrees apart for five, 45 for eight.
            var a = i * 2 * MathF.PI / petals;
            s.Shape(Shapes.Circle(13 * MathF.Cos(a), -62 + 13 * MathF.Sin(a), 10), p.Color, 0.15f);
        }

        // Drawn last to cover the inner ends of the petals, which come within 3 units of the
        // middle.
        s.Shape(Shapes.Circle(0, -62, 8), Colors.Hex("#FFC83D"), 0.2f);
    })
    { Colors = [Colors.Hex("#FF6F91"), Colors.Hex("#FF8A3D"), Colors.Hex("#9B7BEA"), Colors.Hex("#FFFFFF"), Colors.Hex("#4AA3F0")], DetailSlots = [new SKRect(-26, -88, 26, -36)] };

    public static readonly PropKind Mushroom = new("mushroom", 70, 70, (s, p) =>
    {
        s.Shape(Shapes.Rect(-13, -34, 26, 34, 8), Colors.Hex("#F7EBD8"), 0.15f);
        s.Shape(Shapes.Blob([new(-34, -30), new(-28, -58), new(0, -70), new(28, -58), new(34, -30)], 0.12f), p.Color, 0.2f, gloss: true);
        // The two sets share no position, so the slot has to enclose both: x -22 to 26 and y -64
        // to -34, plus 3 units all round.
        var spots = p.Has(0) ? new[] { (-14f, -50f), (10f, -58f), (20f, -40f) } : new[] { (-16f, -44f), (12f, -52f) };
        foreach (var (x, y) in spots)
        {
            s.Flat(Shapes.Circle(x, y, 6), Colors.Hex("#FFF8EE"));
        }
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#FF8A3D"), Colors.Hex("#B86BD8")], DetailSlots = [new SKRect(-25, -67, 29, -31)] };

    public static readonly PropKind Rock = new("rock", 80, 45, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-38, 0), new(-34, -26), new(-10, -44), new(20, -38), new(38, -14), new(36, 0)]), p.Color, 0.28f);
        s.Flat(Shapes.Ellipse(-10, -30, 10, 5), Colors.Lighter(p.Color, 0.3f).WithAlpha(150));
    })
    { Colors = [Colors.Hex("#A7A3A0"), Colors.Hex("#C2B59B"), Colors.Hex("#8E9AA6")], Asymmetric = true };

    public static readonly PropKind Cactus = new("cactus", 70, 120, (s, p) =>
    {
        // Trunk and arms are merged into one path so that a single outline runs round the plant.
        // Drawn one by one, the five rectangles would show their edges where they meet.
        s.Shape(Shapes.Union([
            Shapes.Rect(-13, -116, 26, 116, 13),
            Shapes.Rect(-36, -76, 12, 36, 6), Shapes.Rect(-36, -52, 30, 12, 6),
            Shapes.Rect(24, -96, 12, 40, 6), Shapes.Rect(6, -68, 30, 12, 6),
        ]), p.Color, 0.2f);
        s.Line(0, -108, 0, -8, Colors.Darker(p.Color, 0.25f), 2.5f);
        if (p.Has(0))
        {
            for (var i = 0; i < 5; i++)
            {
                var a = i * 2 * MathF.PI / 5;
                s.Shape(Shapes.Circle(7 * MathF.Cos(a), -118 + 7 * MathF.Sin(a), 6), Colors.Hex("#FF6F91"), 0.1f);
            }
        }
    })
    { Colors = [Colors.Hex("#4FAF6E"), Colors.Hex("#6DBE63")], DetailSlots = [new SKRect(-16, -134, 16, -102)], Asymmetric = true };

    public static readonly PropKind Cloud = new("cloud", 160, 70, (s, p) =>
        s.Shape(Shapes.Cloud(0, -34, 150), p.Color, 0.1f))
    { Colors = [SKColors.White, Colors.Hex("#F4F8FF")], Grounded = false };

    public static readonly PropKind Sun = new("sun", 110, 110, (s, p) =>
    {
        // The glow goes down first so that the disc stays crisp on top of it.
        s.Glow(0, -55, 62, p.Color.WithAlpha(120));
        s.Shape(Shapes.Circle(0, -55, 36), p.Color, 0.12f);
        s.Flat(Shapes.Ellipse(-12, -67, 10, 6), SKColors.White.WithAlpha(120));
    })
    { Colors = [Colors.Hex("#FFD24A")], Grounded = false };

    public static readonly PropKind Moon = new("moon", 90, 90, (s, p) =>
    {
        s.Glow(0, -45, 50, p.Color.WithAlpha(90));
        using var disc = Shapes.Circle(0, -45, 32);
        using var bite = Shapes.Circle(16, -54, 28);
        // Cutting the second circle out of the first leaves a crescent, thickest at the lower
        // left. The centres are about 18 units apart with radii 32 and 28, so the circles overlap
        // without the cut swallowing the disc; keep that true if the numbers change.
        s.Shape(disc.Op(bite, SKPathOp.Difference)!, p.Color, 0.1f);
    })
    { Colors = [Colors.Hex("#FFF1B8")], Grounded = false, Asymmetric = true };

    /// <summary>
    /// The kind's name is "star", not the field's name, so searches by name must use that.
    /// </summary>
    public static readonly PropKind Twinkle = new("star", 40, 40, (s, p) =>
        s.Shape(Shapes.Star(0, -20, 18, 8), p.Color, 0.1f))
    { Colors = [Colors.Hex("#FFE27A"), Colors.Hex("#FFFFFF")], Grounded = false };
}
