/*
 * Paints large landmarks and the props of fairs and space as PropKind values, with the origin at
 * the bottom centre and y negative upwards. The paint lambdas layer shapes from back to front.
 * p.Has(n) changes a part and the DetailSlots entry with the same index bounds it, so the
 * sandcastle and the ferris wheel, which test two details, list two slots in that order. A part
 * that moves between versions needs a slot that spans both places.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Big pieces that anchor a picture (ferris wheel, pyramid, sandcastle) and the things of fairs and space.</summary>
internal static class LandmarkProps
{
    /// <summary>
    /// Must stay above Sandcastle: static fields are initialised in textual order, and Sandcastle's
    /// colour list reads this one at once, not later inside the paint lambda.
    /// </summary>
    private static readonly SKColor Sand = Colors.Hex("#EFCB8A");

    public static readonly PropKind Sandcastle = new("sandcastle", 120, 110, (s, p) =>
    {
        s.Shape(Shapes.Rect(-54, -50, 108, 50, 4), p.Color, 0.15f);
        foreach (var x in new[] { -46f, 26f })
        {
            s.Shape(Shapes.Rect(x, -78, 20, 30, 2), p.Color, 0.12f);
        }

        s.Shape(Shapes.Rect(-16, -90, 32, 42, 2), p.Color, 0.12f);
        s.Shape(Shapes.Rect(-8, -24, 16, 24, 8), Colors.Darker(p.Color, 0.35f), 0.05f);
        s.Line(0, -90, 0, -110, Colors.Hex("#8A7A70"), 2.5f);
        // Detail 0 turns the flag from right to left as well as changing its colour, so slot 0
        // spans -26 to 26, both sides of the pole.
        s.Shape(Shapes.Polygon(new(0, -110), new(p.Has(0) ? -22 : 22, -104), new(0, -98)), p.Has(0) ? Palette.Blue : Palette.Wrong, 0.05f);
        if (p.Has(1))
        {
            s.Shape(Shapes.Star(36, -30, 13, 6), Palette.Pink, 0.1f);
        }
    })
    { Colors = [Sand, Colors.Hex("#E8BE78")], DetailSlots = [new SKRect(-26, -114, 26, -94), new SKRect(20, -46, 52, -14)] };

    public static readonly PropKind BeachBall = new("beachball", 60, 60, (s, p) =>
    {
        using var ball = Shapes.Circle(0, -28, 27);
        s.Fill(ball, SKColors.White, 0.1f);
        s.Canvas.Save();
        // The panels are triangles from the centre up to y = -70, well past the ball's top at -55,
        // and the clip trims them to its curve. It has to be lifted by Restore before the outline,
        // or the outer half of that stroke would be cut away.
        s.Canvas.ClipPath(ball, antialias: true);
        // p.Color takes part only without detail 0, as the third panel.
        var colors = p.Has(0) ? new[] { Palette.Blue, Palette.Green, Palette.Blue } : new[] { Palette.Wrong, Palette.Gold, p.Color };
        for (var i = 0; i < 3; i++)
        {
            s.Flat(Shapes.Polygon(new(0, -28), new(-40 + i * 36, -70), new(-16 + i * 36, -70)), colors[i]);
        }

        s.Canvas.Restore();
        s.Gloss(ball);
        s.Stroke(ball, Colors.Hex("#8FA3B8"), s.OutlineWidth);
    })
    { Colors = [Palette.Blue, Palette.Pink], DetailSlots = [new SKRect(-31, -59, 31, -24)] };

    public static readonly PropKind FerrisWheel = new("ferriswheel", 180, 200, (s, p) =>
    {
        s.Shape(Shapes.Polygon(new(-60, 0), new(-4, -112), new(4, -112), new(60, 0), new(50, 0), new(0, -100), new(-50, 0)), Colors.Hex("#8A7A70"));
        using var rim = Shapes.Circle(0, -112, 78);
        s.Stroke(rim, Colors.Outline(p.Color), 9);
        s.Stroke(rim, p.Color, 5);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var (x, y) = (78 * MathF.Cos(a), -112 + 78 * MathF.Sin(a));
            s.Line(0, -112, x, y, Colors.Lighter(p.Color, 0.3f), 2.5f);
        }

        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var (x, y) = (78 * MathF.Cos(a), -112 + 78 * MathF.Sin(a));
            // Detail 0 turns the cabins at i = 0, 2, 4 and 6 from gold to purple; the pink ones
            // between them stay.
            var cabin = p.Has(0) && i % 2 == 0 ? Palette.Purple : (i % 2 == 0 ? Palette.Gold : Palette.Pink);
            // y is the cabin's top edge, so it hangs from its point on the rim: the lowest, i = 2,
            // runs from -34 to -16, and slot 0 ends 4 units below it.
            s.Shape(Shapes.Rect(x - 11, y, 22, 18, 6), cabin, 0.1f);
        }

        s.Shape(Shapes.Circle(0, -112, 10), Palette.Gold);
        if (p.Has(1))
        {
            s.Line(0, -190, 0, -206, Colors.Hex("#8A7A70"), 2.5f);
            s.Shape(Shapes.Polygon(new(0, -206), new(24, -200), new(0, -194)), Palette.Green, 0.05f);
        }
    })
    { Colors = [Palette.Blue, Palette.Wrong, Palette.Green], DetailSlots = [new SKRect(-94, -196, 94, -12), new SKRect(-4, -210, 28, -186)] };

    public static readonly PropKind Pyramid = new("pyramid", 200, 120, (s, p) =>
    {
        s.Shape(Shapes.RoundedPolygon([new(-100, 0), new(0, -118), new(100, 0)], 5), p.Color, 0.15f);
        s.Flat(Shapes.Polygon(new(0, -116), new(98, -1), new(30, -1)), Colors.Darker(p.Color, 0.12f).WithAlpha(160));
        for (var y = -96f; y < 0; y += 22)
        {
            var half = 100 * -y / 118;
            s.Line(-half + 4, y, half - 4, y, Colors.Darker(p.Color, 0.2f), 1.5f);
        }

        // Detail 0 moves the doorway from between -12 and 12 to between 20 and 44; the slot, from
        // -16 to 48, takes in both places.
        s.Shape(Shapes.Rect(p.Has(0) ? 20 : -12, -30, 24, 30, 12), Colors.Hex("#6B4A36"), 0.05f);
    })
    { Colors = [Colors.Hex("#F0C27A"), Colors.Hex("#E8B46A")], Asymmetric = true, DetailSlots = [new SKRect(-16, -34, 48, 4)] };

    public static readonly PropKind Ufo = new("ufo", 120, 80, (s, p) =>
    {
        // The beam's top at -26 is tucked under the hull, which is painted later and reaches down
        // to -24 in the middle.
        s.Flat(Shapes.Polygon(new(-24, -26), new(24, -26), new(40, 0), new(-40, 0)), Colors.Hex("#FFF3A8").WithAlpha(90));
        s.Shape(Shapes.Ellipse(0, -54, 22, 20), Palette.Glass, 0.1f, gloss: true);
        s.Shape(Shapes.Ellipse(0, -38, 56, 14), p.Color, 0.2f);
        var lights = p.Has(0) ? Palette.Pink : Palette.Gold;
        foreach (var x in new[] { -34f, -12f, 12f, 34f })
        {
            s.Shape(Shapes.Circle(x, -36, 5), lights, 0.05f);
        }
    })
    { Colors = [Colors.Hex("#9AA7B8"), Palette.Green, Palette.Purple], Grounded = false, DetailSlots = [new SKRect(-43, -45, 43, -27)] };

    public static readonly PropKind Astronaut = new("astronaut", 70, 100, (s, p) =>
    {
        // The pack comes first so that the body covers its right side, leaving it showing on the
        // back of a figure that faces right.
        s.Shape(Shapes.Rect(-26, -64, 14, 40, 6), Colors.Hex("#C9C3CF"), 0.1f);
        foreach (var x in new[] { -14f, 4f })
        {
            s.Shape(Shapes.Rect(x, -30, 12, 30, 5), SKColors.White, 0.12f);
        }

        s.Shape(Shapes.Rect(-18, -70, 38, 44, 12), SKColors.White, 0.12f);
        s.Shape(Shapes.Rect(-8, -56, 18, 12, 3), p.Color, 0.05f);
        s.Shape(Shapes.Circle(2, -84, 20), SKColors.White, 0.12f);
        // Detail 0 changes nothing but the visor's colour; p.Color appears on the chest panel
        // alone.
        s.Shape(Shapes.Ellipse(6, -84, 13, 10), p.Has(0) ? Palette.Gold : Colors.Hex("#3B4A6E"), 0.1f, gloss: true);
    })
    { Colors = [Palette.Orange, Palette.Blue, Palette.Pink], Asymmetric = true, DetailSlots = [new SKRect(-10, -97, 22, -71)] };
}
