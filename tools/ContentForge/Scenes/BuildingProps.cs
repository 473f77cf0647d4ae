/*
 * Defines building props as static PropKind values whose delegates draw around x = 0 from the
 * ground at y = 0 upwards into negative y. Details either add a part or change one in place:
 * p.Has(i) switches detail i, and the rectangle at index i of DetailSlots encloses the area it
 * affects. Keep both in the same order and move them together. Window and Awning are the shared
 * parts that the houses, shops and stalls call.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Houses, shops, barns, lighthouses, stalls, tents and igloos.</summary>
internal static class BuildingProps
{
    private static readonly SKColor Glass = Colors.Hex("#9FD8F5");
    private static readonly SKColor Roof = Colors.Hex("#D9644A");

    public static readonly PropKind House = new("house", 110, 130, (s, p) =>
    {
        s.Shape(Shapes.Rect(-44, -78, 88, 78, 4), p.Color, 0.14f);
        // The chimney comes before the roof, so the slope covers its lower end.
        s.Shape(Shapes.Rect(20, -122, 14, 30, 2), Colors.Hex("#B55A45"));
        s.Shape(Shapes.RoundedPolygon([new(-54, -74), new(0, -124), new(54, -74)], 5), Roof, 0.18f);
        s.Shape(Shapes.Rect(-10, -40, 20, 40, 8), p.Has(2) ? Colors.Hex("#E5484D") : Colors.Hex("#8A5A3C"));
        Window(s, -30, -62, p.Has(0));
        Window(s, 30, -62, p.Has(1));
    })
    { Colors = [Colors.Hex("#FFE3B3"), Colors.Hex("#FFD1DC"), Colors.Hex("#CDE8C5"), Colors.Hex("#C9DDF7"), Colors.Hex("#FFF1C1")], DetailSlots = [new SKRect(-44, -76, -16, -48), new SKRect(16, -76, 44, -48), new SKRect(-14, -44, 14, 4)], Asymmetric = true };

    public static readonly PropKind Shop = new("shop", 100, 150, (s, p) =>
    {
        s.Shape(Shapes.Rect(-46, -148, 92, 148, 4), p.Color, 0.14f);
        for (var row = 0; row < 2; row++)
        {
            // Detail 0 lights the upper left window and detail 1 the lower right one. Rows are 34
            // apart, with centres at -128 and -94, and the two slots lie around exactly these
            // windows.
            Window(s, -22, -128 + row * 34, p.Has(0) && row == 0);
            Window(s, 22, -128 + row * 34, p.Has(1) && row == 1);
        }

        Awning(s, -50, -60, 100, 18, p.Has(2) ? Colors.Hex("#43C08A") : Colors.Hex("#E5484D"));
        s.Shape(Shapes.Rect(-34, -40, 40, 30, 3), Glass, 0.1f);
        s.Shape(Shapes.Rect(14, -40, 20, 40, 4), Colors.Hex("#7A5230"));
    })
    { Colors = [Colors.Hex("#F6C28B"), Colors.Hex("#B7D3F2"), Colors.Hex("#E8B7D4"), Colors.Hex("#C8E6A0")], DetailSlots = [new SKRect(-36, -142, -8, -114), new SKRect(8, -108, 36, -80), new SKRect(-54, -64, 54, -28)], Asymmetric = true };

    public static readonly PropKind Barn = new("barn", 130, 120, (s, p) =>
    {
        s.Shape(Shapes.Polygon(new(-60, 0), new(-60, -74), new(-34, -112), new(34, -112), new(60, -74), new(60, 0)), p.Color, 0.16f);
        s.Shape(Shapes.Rect(-24, -60, 48, 60, 3), SKColors.White, 0.08f);
        var door = Colors.Darker(p.Color, 0.15f);
        // The door is 4 narrower than the white panel on either side and 4 lower at the top, so
        // the panel shows as a frame.
        s.Flat(Shapes.Rect(-20, -56, 40, 56), door);
        if (p.Has(0))
        {
            s.Line(-20, -56, 20, 0, SKColors.White, 5);
            s.Line(20, -56, -20, 0, SKColors.White, 5);
        }

        s.Shape(Shapes.Circle(0, -88, 11), p.Has(1) ? Colors.Hex("#FFD24A") : Glass, 0.1f);
    })
    { Colors = [Colors.Hex("#D9534F"), Colors.Hex("#C8553D")], DetailSlots = [new SKRect(-24, -60, 24, 4), new SKRect(-15, -103, 15, -73)] };

    public static readonly PropKind Lighthouse = new("lighthouse", 60, 170, (s, p) =>
    {
        s.Shape(Shapes.Polygon(new(-24, 0), new(-16, -130), new(16, -130), new(24, 0)), SKColors.White, 0.12f);
        // Detail 0 changes the number of bands, which moves them too: three start at about -30,
        // -63 and -97, two at -30 and -80. The slot therefore spans nearly the whole tower rather
        // than one band. The 100f keeps the division from being cut to whole numbers.
        var bands = p.Has(0) ? 3 : 2;
        for (var i = 0; i < bands; i++)
        {
            var y = -30 - i * (100f / bands);
            s.Flat(Shapes.Polygon(new(-23, y), new(-21.5f, y - 16), new(21.5f, y - 16), new(23, y)), p.Color);
        }

        s.Shape(Shapes.Rect(-15, -154, 30, 24, 3), p.Has(1) ? Colors.Hex("#FF8A3D") : Colors.Hex("#FFE27A"), 0.1f);
        s.Shape(Shapes.RoundedPolygon([new(-20, -152), new(0, -170), new(20, -152)], 3), p.Color, 0.15f);
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#4AA3F0")], DetailSlots = [new SKRect(-26, -134, 26, -10), new SKRect(-19, -158, 19, -126)] };

    public static readonly PropKind Stall = new("stall", 120, 120, (s, p) =>
    {
        s.Shape(Shapes.Rect(-50, -50, 100, 50, 4), Colors.Hex("#C98B5A"), 0.15f);
        s.Shape(Shapes.Rect(-46, -104, 6, 56), Colors.Hex("#8A5A3C"));
        s.Shape(Shapes.Rect(40, -104, 6, 56), Colors.Hex("#8A5A3C"));
        // Both stripe counts are odd, so coloured stripes end the awning on both sides.
        Awning(s, -58, -118, 116, 26, p.Color, stripes: p.Has(0) ? 7 : 5);
        for (var i = 0; i < 5; i++)
        {
            // Detail 1 swaps both fruit colours at once; within either pair the colours alternate
            // along the counter.
            var fruit = p.Has(1) ? (i % 2 == 0 ? Colors.Hex("#8CC152") : Colors.Hex("#9B7BEA")) : (i % 2 == 0 ? Colors.Hex("#FF8A3D") : Colors.Hex("#E5484D"));
            s.Shape(Shapes.Circle(-36 + i * 18, -56, 8), fruit, 0.2f);
        }
    })
    { Colors = [Colors.Hex("#43C08A"), Colors.Hex("#4AA3F0"), Colors.Hex("#FF6F91"), Colors.Hex("#FFC83D")], DetailSlots = [new SKRect(-62, -122, 62, -74), new SKRect(-48, -68, 48, -44)] };

    public static readonly PropKind Tent = new("tent", 110, 90, (s, p) =>
    {
        s.Shape(Shapes.RoundedPolygon([new(-52, 0), new(0, -88), new(52, 0)], 4), p.Color, 0.18f);
        // The opening gets no outline and a shade of 0, so it reads as a dark hole and not as a
        // solid part.
        s.Shape(Shapes.Polygon(new(-14, 0), new(0, -40), new(14, 0)), Colors.Darker(p.Color, 0.4f), 0, outline: false);
        // The flag exists only with this detail, and the slot marks the space above the tip where
        // it flies.
        if (p.Has(0))
        {
            s.Shape(Shapes.Polygon(new(0, -88), new(0, -114), new(22, -104)), Colors.Hex("#FFC83D"));
        }
    })
    { Colors = [Colors.Hex("#FF8A3D"), Colors.Hex("#9B7BEA"), Colors.Hex("#43C08A")], DetailSlots = [new SKRect(-4, -118, 26, -84)] };

    public static readonly PropKind Igloo = new("igloo", 110, 70, (s, p) =>
    {
        using var dome = Shapes.Ellipse(0, 0, 52, 66);
        using var ground = Shapes.Rect(-60, 0, 120, 70);
        // Cuts off everything below the ground line and leaves half an ellipse. The rectangle must
        // stay wider and deeper than the lower half, here 120 by 70 against 104 by 66.
        s.Shape(dome.Op(ground, SKPathOp.Difference)!, p.Color, 0.14f);
        s.Line(Shapes.Curve([new(-48, -26), new(0, -32), new(48, -26)]), Colors.Hex("#B8CBE0"), 2.5f);
        s.Line(Shapes.Curve([new(-34, -48), new(0, -54), new(34, -48)]), Colors.Hex("#B8CBE0"), 2.5f);
        // Detail 0 moves the doorway from x -26 to 2 over to x 4 to 32, so the slot covers both
        // places.
        s.Shape(Shapes.Rect(p.Has(0) ? 4 : -26, -30, 28, 30, 14), Colors.Hex("#5A6F8C"), 0.1f);
    })
    { Colors = [Colors.Hex("#F2F7FF")], DetailSlots = [new SKRect(-30, -34, 36, 4)], Asymmetric = true };

    /// <summary>
    /// Takes the centre, not a corner: the pane is 22 square, so a window at (-30, -62) fills x -41
    /// to -19 and y -73 to -51. The bars are drawn after the pane to lie on top.
    /// </summary>
    public static void Window(Sketch s, float cx, float cy, bool lit)
    {
        s.Shape(Shapes.Rect(cx - 11, cy - 11, 22, 22, 3), lit ? Colors.Hex("#FFD24A") : Glass, 0.12f);
        s.Line(cx, cy - 11, cx, cy + 11, SKColors.White, 2.5f);
        s.Line(cx - 11, cy, cx + 11, cy, SKColors.White, 2.5f);
    }

    /// <summary>
    /// The width is shared evenly among the stripes, the first and every second one after it in the
    /// given colour and the others white. With zero stripes the loop doesn't run and nothing is
    /// drawn.
    /// </summary>
    public static void Awning(Sketch s, float left, float top, float width, float height, SKColor color, int stripes = 5)
    {
        var w = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var fill = i % 2 == 0 ? color : SKColors.White;
            // Joining a rectangle and a circle into one shape rounds the lower end without an
            // outline between them. The awning thus hangs half a stripe below its height: for the
            // shop, 100 / 5 gives stripes 20 wide, so a top of -60 and a height of 18 reach down
            // to -32.
            s.Shape(Shapes.Union([Shapes.Rect(left + i * w, top, w, height), Shapes.Circle(left + i * w + w / 2, top + height, w / 2)]), fill, 0.1f);
        }
    }
}
