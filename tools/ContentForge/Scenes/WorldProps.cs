/*
 * Draws objects tied to particular places, one PropKind field for each. Every lambda paints from
 * back to front in local units around x = 0, with the foot at y = 0 and up negative, and takes its
 * colour and switches from p. The flag p.Has(0) adds a part, resizes it or only recolours it, and
 * the matching DetailSlots rectangle has to enclose the result in either state. Main surfaces that
 * go through PropSkin.Body receive the whole of p rather than just its colour. Glows repeats
 * positions from the drawing, so a moved light has to be changed in both places.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// Things that belong to one or two places each: deck chairs and buoys on the shore, hydrants and street trees
/// in town, sleds in the snow, a camp fire in the woods, pots and plates in the kitchen, amphorae and lizards in
/// the desert, rovers and flags on the moon, a popcorn cart at the fair, hot-air balloons over the dunes.
/// </summary>
internal static class WorldProps
{
    /// <summary>
    /// Iron and Wood must stay above the kinds. Static fields are initialised in the order they are
    /// written, and Anchor and Sled read these two for their Colors while that happens; declared
    /// further down, they would still be the default colour, which is fully transparent.
    /// </summary>
    private static readonly SKColor Iron = Colors.Hex("#4E5A6E");
    private static readonly SKColor Wood = Colors.Hex("#B07A4F");

    public static readonly PropKind Deckchair = new("deckchair", 80, 80, (s, p) =>
    {
        // The two legs cross at (-5, -35). They are drawn before the cloth, which hides the parts
        // behind it.
        s.Line(-30, 0, 20, -70, Wood, 5);
        s.Line(30, 0, -10, -40, Wood, 5);
        PropSkin.Body(s, Shapes.Polygon(new(-26, -12), new(18, -72), new(30, -66), new(-10, -8)), p, 0.1f, 6);
        if (p.Has(0))
        {
            // The headrest keeps 4 units to each side of its slot.
            s.Shape(Shapes.Rect(-28, -44, 20, 14, 4), SKColors.White, 0.05f);
        }
    })
    { Colors = [Palette.Blue, Palette.Pink, Colors.Hex("#43C08A"), Palette.Orange], Patterned = true, Asymmetric = true, DetailSlots = [new SKRect(-32, -48, -4, -26)] };

    public static readonly PropKind Towel = new("towel", 160, 30, (s, p) =>
    {
        // The far edge is 128 wide and the near edge 160, which makes the towel look flat on the
        // ground.
        using var cloth = Shapes.Polygon(new(-64, -28), new(64, -28), new(80, 0), new(-80, 0));
        s.Fill(cloth, p.Color, 0.08f);
        // Stripes go between fill and outline, so the edge stays whole where they meet it.
        Textures.Stripes(s, cloth, SKColors.White.WithAlpha(170), 10, 90);
        s.Stroke(cloth, Colors.Outline(p.Color), s.OutlineWidth);
    })
    { Colors = [Palette.Pink, Palette.Blue, Palette.Orange, Palette.Green], Base = true };

    public static readonly PropKind Buoy = new("buoy", 60, 80, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-24, -20), new(0, -8), new(24, -20), new(16, 0), new(-16, 0)]), p.Color, 0.15f);
        s.Shape(Shapes.Polygon(new(-12, -22), new(-6, -62), new(6, -62), new(12, -22)), p.Color, 0.15f);
        s.Flat(Shapes.Rect(-9, -46, 18, 8), SKColors.White);
        // The flag changes only the lamp's colour. Its centre (0, -68) appears again in Glows and
        // sets the middle of the slot, so all three have to move together.
        s.Shape(Shapes.Circle(0, -68, 7), p.Has(0) ? Palette.Gold : SKColors.White, 0.1f);
    })
    { Colors = [Colors.Hex("#E5484D"), Palette.Orange, Palette.Gold], Grounded = false, DetailSlots = [new SKRect(-10, -78, 10, -58)], Glows = [(new SKPoint(0, -68), 24)] };

    public static readonly PropKind Anchor = new("anchor", 70, 80, (s, p) =>
    {
        // The ring is stroked, not filled, so the background shows through it. Its lower edge
        // reaches past y = -62, where the shank starts, so the two join.
        s.Stroke(Shapes.Circle(0, -70, 7), p.Color, 5);
        s.Line(0, -62, 0, -10, p.Color, 7);
        s.Line(-14, -50, 14, -50, p.Color, 6);
        s.Line(Shapes.Curve([new(-26, -24), new(-18, -8), new(0, -6), new(18, -8), new(26, -24)]), p.Color, 7);
    })
    { Colors = [Iron, Colors.Hex("#3B3540")] };

    public static readonly PropKind Hydrant = new("hydrant", 44, 64, (s, p) =>
    {
        s.Shape(Shapes.Rect(-14, -50, 28, 50, 6), p.Color, 0.2f);
        s.Shape(Shapes.Rect(-20, -34, 40, 9, 3), p.Color, 0.15f);
        s.Shape(Shapes.Blob([new(-14, -50), new(0, -62), new(14, -50)]), p.Color, 0.15f);
        // The slot is sized for the larger cap: radius 7 around (0, -30) spans y -37 to -23,
        // inside -40 to -20.
        s.Shape(Shapes.Circle(0, -30, p.Has(0) ? 7 : 4), Colors.Hex("#FFF6E5"), 0.05f);
    })
    { Colors = [Colors.Hex("#E5484D"), Palette.Gold], DetailSlots = [new SKRect(-10, -40, 10, -20)] };

    public static readonly PropKind StreetTree = new("streettree", 80, 150, (s, p) =>
    {
        s.Shape(Shapes.Rect(-28, -26, 56, 26, 4), Colors.Hex("#B9B2AA"), 0.15f);
        s.Shape(Shapes.Rect(-4, -80, 8, 56, 2), Colors.Hex("#7A5230"));
        // Variants = 3 has to match these arms: 0 is a round crown, 1 a tall one, and 2 or any
        // other value falls to the cloud. A new shape needs its own arm and a higher count.
        var crown = p.Variant switch
        {
            0 => Shapes.Circle(0, -106, 36),
            1 => Shapes.Ellipse(0, -110, 28, 40),
            _ => Shapes.Cloud(0, -106, 80),
        };
        s.Shape(crown, p.Color, 0.25f);
        if (p.Has(0))
        {
            // The blossoms have fixed places whatever the crown, so one slot serves all the
            // variants. With radius 6 they span -20 to 18 across and -132 to -94 in height, 4
            // units inside it.
            foreach (var (x, y) in new[] { (-14f, -116f), (12f, -100f), (4f, -126f) })
            {
                s.Shape(Shapes.Circle(x, y, 6), Colors.Hex("#FFF0F5"), 0.1f);
            }
        }
    })
    { Colors = [Colors.Hex("#58B368"), Colors.Hex("#3F9E6B"), Colors.Hex("#7CC457")], Variants = 3, Foliage = true, DetailSlots = [new SKRect(-24, -136, 22, -90)] };

    public static readonly PropKind Sled = new("sled", 110, 50, (s, p) =>
    {
        s.Line(Shapes.Curve([new(-50, -6), new(40, -6), new(54, -18)]), Iron, 5);
        foreach (var x in new[] { -32f, 24f })
        {
            // The struts end at y = -22, under the deck that is drawn next and spans -34 to -20.
            s.Line(x, -8, x, -22, Iron, 4);
        }

        PropSkin.Body(s, Shapes.Rect(-46, -34, 92, 14, 5), p, 0.12f, 6);
        if (p.Has(0))
        {
            s.Shape(Shapes.Rect(-20, -54, 30, 22, 4), Palette.Pink, 0.12f);
            // The ribbon sits at x = -5, the middle of a parcel that runs from -20 to 10, and must
            // shift with it.
            s.Line(-5, -54, -5, -32, Palette.Gold, 3);
        }
    })
    { Colors = [Colors.Hex("#E5484D"), Wood, Palette.Blue], Patterned = true, Asymmetric = true, DetailSlots = [new SKRect(-24, -58, 14, -30)] };

    public static readonly PropKind Campfire = new("campfire", 80, 70, (s, p) =>
    {
        s.Shape(Shapes.Rect(-34, -12, 68, 10, 5), Wood, 0.15f);
        s.Shape(Shapes.Blob([new(-20, -14), new(-12, -46), new(0, -66), new(8, -44), new(20, -14)]), p.Color, 0.1f, outline: false);
        s.Shape(Shapes.Blob([new(-10, -14), new(-4, -34), new(2, -44), new(10, -14)]), Palette.Gold, 0.05f, outline: false);
        // The stones come last to stand in front of the log and the foot of the flames; the wide
        // gap between -18 and 18 leaves the fire visible.
        foreach (var x in new[] { -34f, -18f, 18f, 34f })
        {
            s.Shape(Shapes.Ellipse(x, -6, 8, 6), Colors.Hex("#A7A3A0"), 0.2f);
        }
    })
    { Colors = [Colors.Hex("#FF8A3D"), Colors.Hex("#E5484D")], Glows = [(new SKPoint(0, -30), 40)] };

    public static readonly PropKind Plate = new("plate", 80, 34, (s, p) =>
    {
        s.Shape(Shapes.Ellipse(0, -12, 38, 11), SKColors.White, 0.1f);
        s.Stroke(Shapes.Ellipse(0, -12, 28, 7), p.Color, 3);
        if (p.Has(0))
        {
            // The food is painted over the coloured ring, hiding part of it, and rises above the
            // plate to y = -28, which is why the slot starts at -32.
            s.Shape(Shapes.Blob([new(-18, -14), new(-8, -28), new(10, -26), new(18, -14)]), Colors.Hex("#E8B070"), 0.15f);
        }
    })
    { Colors = [Palette.Blue, Palette.Pink, Palette.Green], DetailSlots = [new SKRect(-22, -32, 22, -10)] };

    public static readonly PropKind Pan = new("pan", 110, 40, (s, p) =>
    {
        // The handle starts at x = 30 while the pan reaches 34, so the pan drawn over it hides the
        // joint.
        s.Shape(Shapes.Rect(30, -22, 44, 9, 4), Colors.Hex("#3B3540"));
        s.Shape(Shapes.Ellipse(-6, -16, 40, 14), p.Color, 0.2f);
        // The darker ellipse is smaller and sits 4 units higher than the pan, which leaves a
        // thicker wall in front and gives depth.
        s.Flat(Shapes.Ellipse(-6, -20, 32, 8), Colors.Darker(p.Color, 0.35f));
        if (p.Has(0))
        {
            s.Shape(Shapes.Ellipse(-8, -21, 12, 5), SKColors.White, 0.05f);
            s.Shape(Shapes.Circle(-8, -21, 4), Palette.Gold, 0.05f);
        }
    })
    { Colors = [Colors.Hex("#4A4048"), Colors.Hex("#C0563A"), Colors.Hex("#2F4A6E")], Asymmetric = true, DetailSlots = [new SKRect(-24, -30, 8, -12)] };

    public static readonly PropKind Amphora = new("amphora", 60, 90, (s, p) =>
    {
        // The handles are drawn first, so the body covers their ends near the neck and shoulder.
        s.Line(Shapes.Curve([new(-10, -76), new(-24, -70), new(-18, -52)]), Colors.Outline(p.Color), 4);
        s.Line(Shapes.Curve([new(10, -76), new(24, -70), new(18, -52)]), Colors.Outline(p.Color), 4);
        PropSkin.Body(s, Shapes.Blob([new(-8, -84), new(-22, -56), new(-18, -18), new(0, 0), new(18, -18), new(22, -56), new(8, -84)]), p, 0.22f, 5);
        if (p.Has(0))
        {
            // The band needs no clip: it is 18 wide to each side, while the body's points put its
            // edge at about 21 at that height.
            s.Flat(Shapes.Rect(-18, -48, 36, 8), Colors.Hex("#3B2F2A"));
        }
    })
    { Colors = [Colors.Hex("#C0663A"), Colors.Hex("#D9A066"), Colors.Hex("#8A5A3C")], Patterned = true, DetailSlots = [new SKRect(-22, -52, 22, -36)] };

    public static readonly PropKind Lizard = new("lizard", 100, 30, (s, p) =>
    {
        s.Line(Shapes.Curve([new(-18, -10), new(-36, -8), new(-48, -18)]), p.Color, 6);
        // Each pair holds a leg's x and the direction it leans: the rear one runs from -10 to -18
        // and the front one from 14 to 22, spreading apart towards the ground.
        foreach (var (x, d) in new[] { (-10f, -1f), (14f, 1f) })
        {
            s.Line(x, -10, x + d * 8, 0, Colors.Darker(p.Color, 0.2f), 4);
        }

        s.Shape(Shapes.Ellipse(0, -12, 22, 8), p.Color, 0.2f);
        s.Shape(Shapes.Ellipse(26, -14, 10, 7), p.Color, 0.15f);
        s.Flat(Shapes.Circle(30, -16, 2), Colors.Hex("#2A2230"));
        if (p.Has(0))
        {
            foreach (var x in new[] { -10f, 0f, 10f })
            {
                s.Flat(Shapes.Circle(x, -14, 3), Palette.Gold);
            }
        }
    })
    { Colors = [Colors.Hex("#43A35B"), Colors.Hex("#6FB7A8"), Colors.Hex("#C0663A")], Asymmetric = true, DetailSlots = [new SKRect(-16, -20, 16, -8)] };

    public static readonly PropKind HotAirBalloon = new("hotairballoon", 90, 130, (s, p) =>
    {
        s.Line(-14, -40, -10, -16, Colors.Hex("#6B5A50"), 2);
        s.Line(14, -40, 10, -16, Colors.Hex("#6B5A50"), 2);
        // The basket is painted over the lower ends of the ropes, which stop at y = -16, just
        // inside its top edge at -18.
        s.Shape(Shapes.Rect(-12, -18, 24, 18, 4), Colors.Hex("#C98B4A"), 0.2f);
        using var envelope = Shapes.Blob([new(-16, -40), new(-42, -80), new(-30, -122), new(0, -130), new(30, -122), new(42, -80), new(16, -40)]);
        s.Fill(envelope, p.Color, 0.2f);
        // The flag recolours the stripes, which run over the whole envelope, so the slot covers
        // all of it and not one small spot.
        Textures.Stripes(s, envelope, p.Has(0) ? Palette.Gold : SKColors.White.WithAlpha(200), 9, 90);
        s.Stroke(envelope, Colors.Outline(p.Color), s.OutlineWidth);
    })
    { Colors = [Colors.Hex("#E5484D"), Palette.Blue, Palette.Purple, Palette.Orange], Grounded = false, DetailSlots = [new SKRect(-44, -132, 44, -38)] };

    /// <summary>
    /// A moon rock has no switchable detail; its two craters are darkened from p.Color and so
    /// follow each tint.
    /// </summary>
    public static readonly PropKind MoonRock = new("moonrock", 90, 50, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-42, 0), new(-36, -30), new(-8, -48), new(26, -40), new(42, -12), new(40, 0)]), p.Color, 0.3f);
        s.Flat(Shapes.Ellipse(-8, -28, 9, 5), Colors.Darker(p.Color, 0.3f));
        s.Flat(Shapes.Ellipse(18, -18, 6, 4), Colors.Darker(p.Color, 0.3f));
    })
    { Colors = [Colors.Hex("#B8A6D9"), Colors.Hex("#9987C4"), Colors.Hex("#C8C0D8")], Asymmetric = true };

    public static readonly PropKind Rover = new("rover", 120, 80, (s, p) =>
    {
        foreach (var x in new[] { -36f, 0f, 36f })
        {
            s.Shape(Shapes.Circle(x, -12, 12), Colors.Hex("#3B3540"), 0.1f);
            s.Flat(Shapes.Circle(x, -12, 4), Colors.Hex("#B9B2AA"));
        }

        // The body spans y -46 to -20 and covers the tops of the wheels, which reach up to -24.
        PropSkin.Body(s, Shapes.Rect(-50, -46, 100, 26, 6), p, 0.15f, 7);
        s.Line(20, -46, 26, -70, Iron, 3);
        // The dish hides the tip of the mast. Only its colour depends on the flag, and it keeps 4
        // units to the slot on each side.
        s.Shape(Shapes.Ellipse(30, -72, 14, 6), p.Has(0) ? Palette.Gold : SKColors.White, 0.1f);
        s.Shape(Shapes.Rect(-40, -58, 30, 12, 3), Palette.Glass, 0.1f);
    })
    { Colors = [SKColors.White, Palette.Gold, Colors.Hex("#B9B2AA")], Patterned = true, Asymmetric = true, DetailSlots = [new SKRect(12, -82, 48, -62)] };

    public static readonly PropKind Flag = new("flag", 70, 110, (s, p) =>
    {
        s.Line(-24, 0, -24, -106, Colors.Hex("#B9B2AA"), 4);
        PropSkin.Body(s, Shapes.Rect(-22, -104, 52, 34, 2), p, 0.1f, 6);
        // The star sits at the centre of the cloth, (4, -87), and both radii grow together. The
        // slot fits the larger one, which spans -7 to 15 across and -98 to -76 in height.
        s.Shape(Shapes.Star(4, -87, p.Has(0) ? 11 : 7, p.Has(0) ? 5 : 3), SKColors.White, 0.05f, outline: false);
    })
    { Colors = [Palette.Wrong, Palette.Blue, Palette.Green], Asymmetric = true, DetailSlots = [new SKRect(-10, -102, 18, -72)] };

    public static readonly PropKind Popcorn = new("popcorn", 90, 120, (s, p) =>
    {
        foreach (var x in new[] { -30f, 30f })
        {
            s.Shape(Shapes.Circle(x, -10, 10), Colors.Hex("#3B3540"), 0.1f);
        }

        PropSkin.Body(s, Shapes.Rect(-40, -60, 80, 44, 5), p, 0.15f, 8);
        s.Shape(Shapes.Rect(-34, -106, 68, 46, 4), Palette.Glass.WithAlpha(230), 0.05f);
        for (var i = 0; i < 9; i++)
        {
            // Integer division splits the nine pieces into rows of five: i = 0 to 4 lie at y = -70
            // and i = 5 to 8 at y = -80. For i = 7 the place is x = -24 + 2 * 12 = 0, y = -80.
            // They follow the glass so that its tint does not cover them.
            s.Flat(Shapes.Circle(-24 + i % 5 * 12, -70 - i / 5 * 10, 5), Colors.Hex("#FFF3C4"));
        }

        // The roof narrows from 88 at its lower edge to 68 at the top and starts at y = -106,
        // exactly where the glass case ends.
        s.Shape(Shapes.RoundedPolygon([new(-44, -106), new(44, -106), new(34, -120), new(-34, -120)], 3), p.Has(0) ? Palette.Gold : Colors.Hex("#E5484D"), 0.1f);
    })
    { Colors = [Colors.Hex("#E5484D"), Palette.Blue, Palette.Purple], Patterned = true, DetailSlots = [new SKRect(-48, -124, 48, -102)], Glows = [(new SKPoint(0, -82), 44)] };
}
