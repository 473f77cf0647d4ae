/*
 * Paints kitchen things as PropKind values, with lambdas that draw from the bottom centre, y
 * negative upwards, and lay later shapes over earlier ones. In the cake, fruit bowl, clock and
 * picture p.Has(0) picks between two versions of a part; in the bottle it adds a label. The
 * DetailSlots rectangle encloses the part in both versions, so it has to change along with the
 * drawing. The clock and the picture set Grounded to false.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Things of a kitchen: cakes, fruit bowls, bottles, and what hangs on its walls.</summary>
internal static class HomeProps
{
    private static readonly SKColor Frame = Colors.Hex("#C98B5A");

    public static readonly PropKind Cake = new("cake", 90, 90, (s, p) =>
    {
        s.Shape(Shapes.Ellipse(0, -4, 44, 6), SKColors.White, 0.05f);
        s.Shape(Shapes.Rect(-36, -40, 72, 36, 6), Colors.Hex("#F3D9B1"), 0.12f);
        s.Shape(Shapes.Rect(-28, -66, 56, 28, 6), Colors.Hex("#F3D9B1"), 0.12f);
        s.Shape(Shapes.Blob([new(-38, -40), new(-20, -34), new(0, -40), new(20, -34), new(38, -40), new(36, -46), new(-36, -46)]), p.Color, 0.05f);
        s.Shape(Shapes.Blob([new(-30, -66), new(-10, -60), new(10, -66), new(30, -60), new(28, -72), new(-28, -72)]), p.Color, 0.05f);
        if (p.Has(0))
        {
            foreach (var x in new[] { -14f, 0f, 14f })
            {
                s.Shape(Shapes.Rect(x - 3, -88, 6, 18, 2), Palette.Blue);
                // The flames reach y = -100, above the nominal height of 90, so the slot runs up
                // to -104; it also takes in the cherry of the other case.
                s.Shape(Shapes.Blob([new(x, -100), new(x + 4, -92), new(x - 4, -92)]), Palette.Gold, 0.05f, outline: false);
            }
        }
        else
        {
            s.Shape(Shapes.Circle(0, -78, 8), Palette.Wrong, 0.2f, gloss: true);
        }
    })
    { Colors = [Palette.Pink, Colors.Hex("#FFF6E5"), Colors.Hex("#9B5A3C")], DetailSlots = [new SKRect(-21, -104, 21, -68)] };

    public static readonly PropKind FruitBowl = new("fruitbowl", 100, 70, (s, p) =>
    {
        var fruit = p.Has(0) ? new[] { Palette.Purple, Palette.Purple, Colors.Hex("#8CC152") } : new[] { Palette.Wrong, Palette.Gold, Palette.Orange };
        s.Shape(Shapes.Circle(-18, -42, 15), fruit[0], 0.2f, gloss: true);
        s.Shape(Shapes.Circle(16, -44, 15), fruit[1], 0.2f, gloss: true);
        s.Shape(Shapes.Circle(0, -54, 15), fruit[2], 0.2f, gloss: true);
        using var bowl = new SKPathBuilder();
        bowl.MoveTo(-46, -36);
        // Starts at the left end (180 degrees) of an oval centred on (0, -36). Skia counts
        // positive sweeps clockwise, so -180 passes through the bottom to the right end, and Close
        // draws the flat rim; +180 would give a dome.
        bowl.ArcTo(new SKRect(-46, -72, 46, 0), 180, -180, false);
        bowl.Close();
        // Painted after the fruit to hide its lower part, which is why the slot can end at the
        // rim, y = -36.
        s.Shape(bowl.Detach(), p.Color, 0.15f);
    })
    { Colors = [Palette.Blue, Colors.Hex("#FFF6E5"), Palette.Green], DetailSlots = [new SKRect(-37, -73, 35, -36)] };

    public static readonly PropKind Bottle = new("bottle", 40, 100, (s, p) =>
    {
        // Joined into one path so that no outline runs across where neck and body meet; the two
        // overlap between -70 and -66.
        s.Shape(Shapes.Union([Shapes.Rect(-16, -70, 32, 70, 8), Shapes.Rect(-6, -96, 12, 30, 3)]), p.Color, 0.18f, gloss: true);
        s.Shape(Shapes.Rect(-7, -100, 14, 8, 2), Colors.Hex("#8A5A3C"));
        if (p.Has(0))
        {
            s.Shape(Shapes.Rect(-16, -52, 32, 26, 2), Colors.Hex("#FFF6E5"), 0.05f);
        }
    })
    { Colors = [Colors.Hex("#43A35B"), Colors.Hex("#6FB7E0"), Colors.Hex("#C94B6D")], DetailSlots = [new SKRect(-20, -56, 20, -22)] };

    public static readonly PropKind WallClock = new("clock", 70, 70, (s, p) =>
    {
        s.Shape(Shapes.Circle(0, -35, 32), p.Color, 0.15f);
        s.Shape(Shapes.Circle(0, -35, 25), SKColors.White, 0.05f);
        for (var i = 0; i < 12; i += 3)
        {
            // Stepping by 3 marks only 12, 3, 6 and 9. Sine gives x and minus cosine gives y, so 0
            // lies at the top and angles run clockwise.
            var a = i * MathF.PI / 6;
            s.Flat(Shapes.Circle(20 * MathF.Sin(a), -35 - 20 * MathF.Cos(a), 2.5f), Colors.Hex("#3B2F2A"));
        }

        var hour = p.Has(0) ? 4f : 10f;
        var a1 = hour * MathF.PI / 6;
        // At 4 the hand ends near (11.3, -28.5), at 10 near (-11.3, -41.5), directly opposite; the
        // slot is centred on the dial to hold both.
        s.Line(0, -35, 13 * MathF.Sin(a1), -35 - 13 * MathF.Cos(a1), Colors.Hex("#3B2F2A"), 5);
        s.Line(0, -35, 0, -55, Colors.Hex("#3B2F2A"), 3.5f);
    })
    { Colors = [Palette.Wrong, Palette.Green, Palette.Orange], Grounded = false, DetailSlots = [new SKRect(-18, -53, 18, -17)] };

    public static readonly PropKind Picture = new("picture", 90, 70, (s, p) =>
    {
        s.Shape(Shapes.Rect(-44, -68, 88, 66, 4), Frame, 0.1f);
        s.Shape(Shapes.Rect(-36, -60, 72, 50, 2), Colors.Hex("#CDEFFF"), 0.1f, outline: false);
        s.Shape(Shapes.RoundedPolygon([new(-36, -10), new(-10, -40), new(14, -10)], 3), p.Color, 0.1f, outline: false);
        s.Shape(Shapes.RoundedPolygon([new(-4, -10), new(18, -34), new(36, -10)], 3), Colors.Darker(p.Color, 0.15f), 0.1f, outline: false);
        if (p.Has(0))
        {
            // The sun spans 11 to 29 across and -55 to -37 in height, inside the slot it shares
            // with the cloud.
            s.Shape(Shapes.Circle(20, -46, 9), Colors.Hex("#FFD24A"), 0.05f, outline: false);
        }
        else
        {
            s.Shape(Shapes.Cloud(16, -46, 30), SKColors.White, 0.05f, outline: false);
        }
    })
    { Colors = [Palette.Green, Colors.Hex("#7FC86E")], Grounded = false, DetailSlots = [new SKRect(0, -60, 36, -32)] };
}
