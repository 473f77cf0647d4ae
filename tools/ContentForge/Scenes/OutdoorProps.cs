/*
 * Defines park, street and farm objects as static PropKind values whose delegates paint them on a
 * Sketch. As a delegate runs, it reads the prop's colour and asks Has(n) which form of detail n to
 * draw; the slot at index n in DetailSlots frames the area that changes. Each drawing stands on y
 * = 0 with negative y going up, and paints from back to front, so the order of calls decides what
 * covers what. Only the windmill has more than one detail, and it borrows its window from
 * BuildingProps.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Things of parks, streets and farms: lamps, benches, kites, windmills, hay, pumpkins, logs.</summary>
internal static class OutdoorProps
{
    /// <summary>
    /// Wood and Iron must stay above the kinds. Static fields are set in textual order, and the
    /// colour lists of LampPost and Bench read them at once; placed lower down, they would still
    /// hold the default colour, fully transparent.
    /// </summary>
    private static readonly SKColor Wood = Colors.Hex("#B07A4F");
    private static readonly SKColor Iron = Colors.Hex("#4E5A6E");

    public static readonly PropKind LampPost = new("lamppost", 40, 160, (s, p) =>
    {
        s.Shape(Shapes.Rect(-12, -10, 24, 10, 3), Iron);
        s.Shape(Shapes.Rect(-4, -128, 8, 120, 3), p.Color, 0.15f);
        if (p.Has(0))
        {
            // Painted before the lamp head so the light spreads from behind it. Its radius of 34
            // round (0, -140) sets the size of the slot, which adds 2 units on each side.
            s.Glow(0, -140, 34, Colors.Hex("#FFE9A0").WithAlpha(200));
        }

        s.Shape(Shapes.RoundedPolygon([new(-16, -128), new(16, -128), new(10, -156), new(-10, -156)], 3), p.Has(0) ? Colors.Hex("#FFD24A") : Colors.Hex("#CFE6F2"), 0.1f);
        s.Shape(Shapes.Rect(-14, -162, 28, 8, 4), p.Color);
    })
    { Colors = [Iron, Colors.Hex("#3F8F6B"), Colors.Hex("#2F4A6E")], DetailSlots = [new SKRect(-36, -176, 36, -104)] };

    public static readonly PropKind Bench = new("bench", 130, 64, (s, p) =>
    {
        // These are left edges, not centres: with legs 6 wide, -50 and 44 put the outer sides at
        // -50 and 50.
        foreach (var x in new[] { -50f, 44f })
        {
            s.Shape(Shapes.Rect(x, -30, 6, 30, 2), Iron);
        }

        s.Shape(Shapes.Rect(-60, -34, 120, 10, 4), p.Color, 0.12f);
        var slats = p.Has(0) ? 3 : 2;
        for (var i = 0; i < slats; i++)
        {
            // Spacing and thickness both shrink with the count, so the backrest fills about the
            // same height. Two slats are 10 thick and 13 apart, three are about 6.7 thick and 8.7
            // apart, and both end just above the seat at -34.
            s.Shape(Shapes.Rect(-60, -62 + i * (26f / slats), 120, 20f / slats, 4), p.Color, 0.12f);
        }
    })
    { Colors = [Wood, Colors.Hex("#43C08A"), Colors.Hex("#4AA3F0")], DetailSlots = [new SKRect(-64, -66, 64, -36)] };

    public static readonly PropKind Kite = new("kite", 70, 120, (s, p) =>
    {
        var tail = Shapes.Curve([new(0, -46), new(-10, -30), new(6, -16), new(-4, 0)]);
        s.Line(tail, Colors.Hex("#8A7A70"), 2);
        foreach (var y in new[] { -34f, -16f })
        {
            // The corners are listed in crossing order on purpose, which makes two triangles
            // meeting at the tail, a bow. Sorted round the edge they would give a plain rectangle.
            s.Shape(Shapes.Polygon(new(-7, y - 4), new(7, y + 4), new(7, y - 4), new(-7, y + 4)), Palette.Gold, 0.05f);
        }

        using var body = Shapes.Polygon(new(0, -120), new(32, -84), new(0, -46), new(-32, -84));
        // Only the fill is painted here. The outline waits until the panels and spars are done, as
        // they would otherwise cover its inner half.
        s.Fill(body, p.Color, 0.15f);
        if (p.Has(0))
        {
            s.Flat(Shapes.Polygon(new(0, -120), new(32, -84), new(0, -84)), SKColors.White.WithAlpha(220));
            s.Flat(Shapes.Polygon(new(0, -46), new(-32, -84), new(0, -84)), SKColors.White.WithAlpha(220));
        }

        s.Line(0, -120, 0, -46, Colors.Outline(p.Color), 2);
        s.Line(-32, -84, 32, -84, Colors.Outline(p.Color), 2);
        s.Stroke(body, Colors.Outline(p.Color), s.OutlineWidth);
    })
    { Colors = [Palette.Pink, Palette.Blue, Palette.Orange, Palette.Purple], Grounded = false, DetailSlots = [new SKRect(-34, -122, 34, -44)] };

    public static readonly PropKind Windmill = new("windmill", 150, 200, (s, p) =>
    {
        s.Shape(Shapes.Polygon(new(-34, 0), new(-22, -120), new(22, -120), new(34, 0)), p.Color, 0.16f);
        s.Shape(Shapes.RoundedPolygon([new(-28, -118), new(0, -148), new(28, -118)], 4), Colors.Hex("#C8553D"), 0.15f);
        s.Shape(Shapes.Rect(-10, -34, 20, 34, 9), p.Has(1) ? Colors.Hex("#43C08A") : Colors.Hex("#8A5A3C"));
        BuildingProps.Window(s, 0, -80, p.Has(2));
        // The four sails are 90 degrees apart, so a quarter turn would look unchanged. 45 degrees
        // turns the upright cross into a diagonal one, the clearest difference there is.
        var turn = p.Has(0) ? 45f : 0f;
        for (var i = 0; i < 4; i++)
        {
            // Sail coordinates are relative to the hub at (0, -128). The far corner of the cloth,
            // (21, -68), lies about 71 units out, so a slot of 76 round the hub holds the sails at
            // either angle.
            s.Within(0, -128, 1, false, () =>
            {
                s.Shape(Shapes.Rect(-3, -70, 6, 66, 2), Wood);
                s.Shape(Shapes.Rect(3, -68, 18, 56, 2), SKColors.White, 0.08f);
                s.Line(3, -40, 21, -40, Colors.Hex("#C9B9A8"), 2);
            }, turn + i * 90);
        }

        // Comes after the sails to hide the gap where their inner ends stop 4 units short of the
        // centre.
        s.Shape(Shapes.Circle(0, -128, 7), Iron);
    })
    {
        Colors = [Colors.Hex("#F3E3C3"), Colors.Hex("#E8D2B0")],
        DetailSlots = [new SKRect(-76, -204, 76, -52), new SKRect(-14, -38, 14, 4), new SKRect(-15, -95, 15, -65)],
    };

    public static readonly PropKind HayBale = new("haybale", 90, 60, (s, p) =>
    {
        s.Shape(Shapes.Rect(-42, -56, 84, 56, 14), p.Color, 0.2f);
        foreach (var y in new[] { -40f, -24f, -10f })
        {
            s.Line(Shapes.Curve([new(-34, y), new(0, y - 3), new(34, y)]), Colors.Darker(p.Color, 0.2f), 2);
        }

        if (p.Has(0))
        {
            // The band is 2 units wider than the bale on each side, so it seems to wrap round it.
            s.Shape(Shapes.Rect(-44, -38, 88, 10, 2), Colors.Hex("#E5484D"));
        }
    })
    { Colors = [Colors.Hex("#F2C14E"), Colors.Hex("#E7B347")], DetailSlots = [new SKRect(-46, -42, 46, -26)] };

    public static readonly PropKind Pumpkin = new("pumpkin", 80, 66, (s, p) =>
    {
        s.Line(0, -54, 4, -66, Colors.Hex("#4F7A3A"), 6);
        // The middle lobe comes last so that it overlaps both side lobes. All three cover the foot
        // of the stem, which starts 2 units below their tops.
        foreach (var (x, rx) in new[] { (-18f, 20f), (18f, 20f), (0f, 22f) })
        {
            s.Shape(Shapes.Ellipse(x, -28, rx, 28), p.Color, 0.2f);
        }

        if (p.Has(0))
        {
            s.Shape(Shapes.Blob([new(8, -56), new(26, -70), new(34, -56), new(18, -52)]), Colors.Hex("#5DB86A"), 0.1f);
        }
    })
    { Colors = [Colors.Hex("#FF8A3D"), Colors.Hex("#F7A440")], DetailSlots = [new SKRect(4, -74, 38, -48)] };

    public static readonly PropKind Log = new("log", 120, 50, (s, p) =>
    {
        s.Shape(Shapes.Rect(-56, -40, 104, 40, 18), p.Color, 0.2f);
        s.Shape(Shapes.Ellipse(46, -20, 12, 20), Colors.Hex("#E9C99B"), 0.1f);
        s.Stroke(Shapes.Ellipse(46, -20, 6, 11), Colors.Darker(p.Color, 0.2f), 2);
        if (p.Has(0))
        {
            foreach (var (x, r) in new[] { (-30f, 12f), (-10f, 9f) })
            {
                // The stalk runs from -48 to -38 and so sinks 2 units into the log, whose top is
                // at -40; this keeps the mushroom from floating.
                s.Shape(Shapes.Rect(x - 3, -48, 6, 10), Colors.Hex("#F7EBD8"));
                s.Shape(Shapes.Blob([new(x - r, -46), new(x, -46 - r), new(x + r, -46)]), Palette.Wrong, 0.1f);
            }
        }
    })
    { Colors = [Colors.Hex("#9C6B4A"), Colors.Hex("#8A5A3C")], Asymmetric = true, DetailSlots = [new SKRect(-46, -64, 2, -36)] };

    public static readonly PropKind Crate = new("crate", 80, 62, (s, p) =>
    {
        s.Shape(Shapes.Rect(-38, -50, 76, 50, 4), Wood, 0.15f);
        s.Line(-38, -26, 38, -26, Colors.Darker(Wood, 0.25f), 2.5f);
        // The prop's colour goes to the fruit, while the crate itself stays Wood.
        var fruit = p.Color;
        for (var i = 0; i < 4; i++)
        {
            // Centres at -27, -9, 9 and 27 with radius 10 make neighbours overlap by 2 units.
            s.Shape(Shapes.Circle(-27 + i * 18, -54, 10), fruit, 0.2f);
        }

        if (p.Has(0))
        {
            s.Shape(Shapes.Rect(-20, -42, 40, 12, 3), Colors.Hex("#FFF6E5"), 0.05f);
        }
    })
    { Colors = [Palette.Wrong, Palette.Orange, Colors.Hex("#8CC152"), Palette.Gold], DetailSlots = [new SKRect(-24, -46, 24, -26)] };

    public static readonly PropKind Barrel = new("barrel", 70, 80, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-26, -78), new(26, -78), new(32, -40), new(26, 0), new(-26, 0), new(-32, -40)], 0.1f), p.Color, 0.2f);
        // The third hoop also pushes the outer two 4 units apart from their usual places, so the
        // slot spans all of them and not just the middle.
        var hoops = p.Has(0) ? new[] { -66f, -40f, -14f } : new[] { -62f, -18f };
        foreach (var y in hoops)
        {
            s.Shape(Shapes.Rect(-31, y - 4, 62, 8, 2), Iron);
        }
    })
    { Colors = [Colors.Hex("#B07A4F"), Colors.Hex("#9C6B4A")], DetailSlots = [new SKRect(-36, -74, 36, -8)] };
}
