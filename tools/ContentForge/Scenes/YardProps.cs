/*
 * Draws each garden or picnic object as a PropKind: a name, two size figures and a painter that
 * runs only when a prop of that kind is painted. Painters share one coordinate habit: x = 0 is the
 * middle, y = 0 the ground, and negative y goes up. Later calls cover earlier ones, so far parts
 * come first. Has(0) switches the single detail of a kind, and the kind's DetailSlots rectangle
 * marks where that detail shows; Blanket has neither.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Things of a garden and a picnic: gnomes, watering cans, bird baths, wheelbarrows, blankets, baskets.</summary>
internal static class YardProps
{
    private static readonly SKColor Wicker = Colors.Hex("#C98B4A");
    /// <summary>
    /// Birdbath's initializer reads this colour at once, and static fields are set in textual
    /// order, so it must stay above Birdbath. Wicker is read only inside a painter.
    /// </summary>
    private static readonly SKColor Stone = Colors.Hex("#C9C2B8");

    public static readonly PropKind Gnome = new("gnome", 50, 90, (s, p) =>
    {
        s.Shape(Shapes.Rect(-16, -12, 32, 12, 4), Colors.Hex("#5B4A3C"));
        PropSkin.Body(s, Shapes.Blob([new(-18, -10), new(-16, -40), new(16, -40), new(18, -10)]), p, 0.18f, 5);
        s.Shape(Shapes.Circle(0, -48, 11), Colors.Hex("#F6D2B4"), 0.1f);
        s.Shape(Shapes.Blob([new(-12, -46), new(0, -24), new(12, -46), new(0, -40)]), SKColors.White, 0.08f);
        // The detail changes the hat in two ways: its tip moves from x = 0 to x = 10, and its red
        // turns blue.
        s.Shape(Shapes.RoundedPolygon([new(-14, -56), new(p.Has(0) ? 10 : 0, -88), new(14, -56)], 3), p.Has(0) ? Palette.Blue : Colors.Hex("#E5484D"), 0.15f);
    })
    { Colors = [Palette.Blue, Palette.Green, Colors.Hex("#8A5A2C")], Variants = 3, Patterned = true, Asymmetric = true, DetailSlots = [new SKRect(-18, -92, 18, -54)] };

    public static readonly PropKind WateringCan = new("wateringcan", 90, 60, (s, p) =>
    {
        // Spout and handle go before the body, which reaches x = 22 and so hides the spout's root
        // at x = 20.
        s.Shape(Shapes.Polygon(new(20, -30), new(44, -52), new(46, -46), new(24, -20)), p.Color, 0.1f);
        s.Line(Shapes.Curve([new(-22, -42), new(-2, -62), new(18, -42)]), Colors.Outline(p.Color), 5);
        PropSkin.Body(s, Shapes.Rect(-26, -42, 48, 42, 8), p, 0.2f, 6);
        if (p.Has(0))
        {
            s.Shape(Shapes.Circle(-2, -22, 8), SKColors.White, 0.05f);
        }
    })
    { Colors = [Colors.Hex("#43A35B"), Colors.Hex("#4AA3F0"), Colors.Hex("#E5484D"), Colors.Hex("#8E9AA6")], Patterned = true, Asymmetric = true, DetailSlots = [new SKRect(-12, -32, 8, -12)] };

    public static readonly PropKind Birdbath = new("birdbath", 70, 70, (s, p) =>
    {
        s.Shape(Shapes.Rect(-18, -8, 36, 8, 3), p.Color, 0.15f);
        s.Shape(Shapes.Polygon(new(-7, -8), new(-5, -44), new(5, -44), new(7, -8)), p.Color, 0.15f);
        s.Shape(Shapes.Blob([new(-32, -52), new(32, -52), new(22, -42), new(-22, -42)]), p.Color, 0.15f);
        s.Flat(Shapes.Ellipse(0, -52, 26, 4), Colors.Hex("#8FD0EE"));
        if (p.Has(0))
        {
            // The bird is painted at its own origin; Within shrinks it to 0.42 and moves that
            // origin to (12, -54). Its colour and variant are fixed, whatever the bath's colour.
            s.Within(12, -54, 0.42f, false, () => BirdProps.Songbird.Paint(s, new Prop(BirdProps.Songbird, 0, 0, 100, Palette.Blue) { Variant = 1 }));
        }
    })
    { Colors = [Stone, Colors.Hex("#B8C6C9")], DetailSlots = [new SKRect(-6, -80, 32, -52)] };

    public static readonly PropKind Wheelbarrow = new("wheelbarrow", 120, 60, (s, p) =>
    {
        s.Line(-44, -30, -60, -44, Colors.Hex("#7A5230"), 5);
        s.Line(-10, -14, -14, 0, Colors.Hex("#4E5A6E"), 4);
        PropSkin.Body(s, Shapes.Polygon(new(-46, -46), new(40, -46), new(26, -16), new(-36, -16)), p, 0.18f, 6);
        s.Shape(Shapes.Circle(34, -14, 13), Colors.Hex("#3B3540"), 0.1f);
        s.Shape(Shapes.Circle(34, -14, 5), Colors.Hex("#B9B2AA"));
        if (p.Has(0))
        {
            // Radius 9 about y = -52 brings the flowers down to -43, just over the tray's rim at
            // -46, so they look planted in it.
            foreach (var (x, c) in new[] { (-26f, Palette.Pink), (-8f, Palette.Gold), (12f, Palette.Purple) })
            {
                s.Shape(Shapes.Circle(x, -52, 9), c, 0.15f);
            }
        }
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#43A35B"), Colors.Hex("#4AA3F0")], Patterned = true, Asymmetric = true, DetailSlots = [new SKRect(-38, -64, 24, -44)] };

    /// <summary>A picnic blanket, seen in perspective; what lies on it stays on it.</summary>
    public static readonly PropKind Blanket = new("blanket", 200, 50, (s, p) =>
    {
        using var cloth = Shapes.Polygon(new(-80, -48), new(80, -48), new(100, 0), new(-100, 0));
        s.Fill(cloth, p.Color, 0.1f);
        Textures.Checks(s, cloth, SKColors.White.WithAlpha(130), 24);
        // The outline comes last so that the checks cannot cover it.
        s.Stroke(cloth, Colors.Outline(p.Color), s.OutlineWidth);
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#4AA3F0"), Colors.Hex("#43A35B")], Base = true };

    public static readonly PropKind Basket = new("basket", 70, 60, (s, p) =>
    {
        s.Line(Shapes.Curve([new(-24, -34), new(0, -60), new(24, -34)]), Colors.Darker(Wicker, 0.3f), 5);
        using var body = Shapes.Polygon(new(-30, -36), new(30, -36), new(24, 0), new(-24, 0));
        s.Fill(body, Wicker, 0.2f);
        Textures.Stripes(s, body, Colors.Darker(Wicker, 0.2f).WithAlpha(140), 4, 0);
        s.Stroke(body, Colors.Outline(Wicker), s.OutlineWidth);
        // The rim hides the weave's upper edge, and the fruit is drawn after it to lie in front.
        s.Shape(Shapes.Rect(-30, -40, 60, 8, 3), p.Color, 0.1f);
        if (p.Has(0))
        {
            s.Shape(Shapes.Circle(-10, -42, 8), Palette.Wrong, 0.2f, gloss: true);
            s.Shape(Shapes.Circle(8, -44, 8), Colors.Hex("#8CC152"), 0.2f, gloss: true);
        }
    })
    { Colors = [Colors.Hex("#E5484D"), Palette.Blue, Palette.Gold], DetailSlots = [new SKRect(-20, -54, 18, -34)] };
}
