/*
 * Builds the flying birds through one factory, Bird, which wraps a shared drawing delegate in a
 * PropKind; the fields differ in name, plumage and trim colour. The delegate paints from the far
 * side to the near side and reads the prop's variant for the wing pose and detail 0 for the breast
 * band.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Birds in flight, facing right: a round body, a head with an eye and a beak, a raised wing and a tail.</summary>
internal static class BirdProps
{
    private static readonly SKColor Eye = Colors.Hex("#2A2230");
    private static readonly SKColor Beak = Colors.Hex("#FFB03A");

    public static readonly PropKind Songbird = Bird("songbird", [Colors.Hex("#4AA3F0"), Colors.Hex("#E5484D"), Colors.Hex("#FFC83D"), Colors.Hex("#8A5A2C")], Palette.Gold);
    public static readonly PropKind Gull = Bird("gull", [SKColors.White, Colors.Hex("#EEF2F6")], Colors.Hex("#8E9AA6"));
    public static readonly PropKind Pigeon = Bird("pigeon", [Colors.Hex("#9AA3B5"), Colors.Hex("#7C8598"), Colors.Hex("#B8BFCB")], Colors.Hex("#6FB7A8"));

    private static PropKind Bird(string name, IReadOnlyList<SKColor> colors, SKColor trim) => new(name, 80, 56, (s, p) =>
    {
        // Even variants lift both wings and odd ones lower them, so the four variants give two
        // poses.
        var wingUp = p.Variant % 2 == 0;
        // Tail, far wing, body, head, near wing.
        s.Shape(Shapes.Polygon(new(-24, -24), new(-40, -32), new(-38, -16)), Colors.Darker(p.Color, 0.12f), 0.1f);
        // The far wing is darker and comes before the body, which hides its root.
        s.Shape(Shapes.Blob(wingUp ? [new(-6, -30), new(-2, -50), new(8, -32)] : [new(-6, -26), new(4, -18), new(12, -26)]), Colors.Darker(p.Color, 0.2f), 0.1f);
        using var body = Shapes.Ellipse(-2, -24, 24, 13);
        s.Fill(body, p.Color, 0.2f);
        if (p.Has(0))
        {
            // A band of colour over the breast.
            s.Canvas.Save();
            // The clip keeps the band inside the body and has to be undone before the outline is
            // stroked.
            s.Canvas.ClipPath(body, antialias: true);
            s.Flat(Shapes.Ellipse(10, -18, 14, 10), trim);
            s.Canvas.Restore();
        }

        s.Stroke(body, Colors.Outline(p.Color), s.OutlineWidth);
        s.Shape(Shapes.Circle(22, -32, 10), p.Color, 0.15f);
        // The beak colour depends on the exact name "gull", so renaming that kind would change it.
        s.Shape(Shapes.Polygon(new(30, -35), new(40, -31), new(30, -28)), name == "gull" ? Palette.Gold : Beak, 0.05f);
        s.Flat(Shapes.Circle(24, -34, 2.6f), Eye);
        s.Shape(Shapes.Blob(wingUp ? [new(-12, -26), new(-20, -54), new(2, -40), new(6, -26)] : [new(-14, -26), new(-4, -12), new(10, -22)]), Colors.Lighter(p.Color, 0.06f), 0.12f);
    })
    {
        Colors = colors,
        Variants = 4,
        Asymmetric = true,
        Grounded = false,
        DetailSlots = [new SKRect(-6, -32, 24, -8)],
    };
}
