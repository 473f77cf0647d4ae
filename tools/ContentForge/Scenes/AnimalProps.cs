/*
 * Defines animal props as static PropKind values, each pairing a name and two dimensions with a
 * drawing delegate that runs when a prop is painted. The delegates draw around x = 0 with the feet
 * or lower edge near y = 0, and since y grows downwards, heights are negative. Parts are painted
 * back to front, so a later shape covers the joints of earlier ones. Where p.Has(0) adds a detail,
 * the first rectangle in DetailSlots encloses the area that changes, and the two must be edited
 * together.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Animals, each facing right, with a detail such as spots or stripes.</summary>
internal static class AnimalProps
{
    private static readonly SKColor Eye = Colors.Hex("#2A2230");

    /// <summary>
    /// The slot is the body ellipse (x -34 to 38, y -52 to -8) grown by 4 on each side, because the
    /// stripes run over the body's full height.
    /// </summary>
    public static readonly PropKind Fish = new("fish", 100, 60, (s, p) =>
    {
        s.Shape(Shapes.Polygon(new(-46, -50), new(-28, -30), new(-46, -10)), Colors.Darker(p.Color, 0.1f), 0.1f);
        // Kept in a variable because the same path is filled, used as the clip for the stripes and
        // stroked at the end.
        using var body = Shapes.Ellipse(2, -30, 36, 22);
        s.Fill(body, p.Color, 0.22f);
        if (p.Has(0))
        {
            // The stripes are plain rectangles taller than the body, so the clip is what gives
            // them curved ends. Restore has to come before the stroke, or the outer half of the
            // outline and anything drawn later would be cut by the same clip.
            s.Canvas.Save();
            s.Canvas.ClipPath(body, antialias: true);
            s.Flat(Shapes.Rect(-10, -56, 9, 52), SKColors.White);
            s.Flat(Shapes.Rect(10, -56, 9, 52), SKColors.White);
            s.Canvas.Restore();
        }

        // Stroked after the stripes so that their ends lie under the outline.
        s.Stroke(body, Colors.Outline(p.Color), s.OutlineWidth);
        s.Flat(Shapes.Circle(24, -34, 5), SKColors.White);
        s.Flat(Shapes.Circle(25, -34, 2.6f), Eye);
    })
    { Colors = [Colors.Hex("#FF8A3D"), Colors.Hex("#FFC83D"), Colors.Hex("#4AA3F0"), Colors.Hex("#FF6F91"), Colors.Hex("#43C08A")], DetailSlots = [new SKRect(-38, -56, 42, -4)], Asymmetric = true, Grounded = false };

    public static readonly PropKind Cat = new("cat", 80, 80, (s, p) =>
    {
        // The tail is one curve drawn twice, 10 wide in the outline colour and then 6 wide in the
        // fur colour, which leaves a border of 2 on either side. Both lines need the same points.
        // The body comes next and hides the tail's root.
        s.Line(Shapes.Curve([new(-30, -14), new(-46, -30), new(-40, -56)]), Colors.Outline(p.Color), 10);
        s.Line(Shapes.Curve([new(-30, -14), new(-46, -30), new(-40, -56)]), p.Color, 6);
        s.Shape(Shapes.Ellipse(-4, -22, 30, 22), p.Color, 0.2f);
        s.Shape(Shapes.Polygon(new(8, -62), new(14, -80), new(22, -64)), p.Color, 0.1f);
        s.Shape(Shapes.Polygon(new(28, -64), new(36, -80), new(40, -60)), p.Color, 0.1f);
        s.Shape(Shapes.Circle(24, -50, 18), p.Color, 0.18f);
        // Collar and bell together cover x 10 to 38 and y -38 to -18; the detail slot is that box
        // with a margin of 4.
        if (p.Has(0))
        {
            s.Shape(Shapes.Rect(10, -38, 28, 8, 3), Colors.Hex("#E5484D"));
            s.Shape(Shapes.Circle(24, -26, 8), Colors.Hex("#FFC83D"), 0.1f);
        }

        s.Flat(Shapes.Circle(20, -52, 2.6f), Eye);
        s.Flat(Shapes.Circle(32, -52, 2.6f), Eye);
    })
    { Colors = [Colors.Hex("#FF9F4A"), Colors.Hex("#8C8C96"), Colors.Hex("#F3E6D4"), Colors.Hex("#4A4048")], DetailSlots = [new SKRect(6, -42, 42, -14)], Asymmetric = true };

    public static readonly PropKind Chicken = new("chicken", 60, 70, (s, p) =>
    {
        // Legs go first so that the body covers their upper ends.
        s.Line(-4, -12, -6, 0, Colors.Hex("#FFB03A"), 4);
        s.Line(8, -12, 10, 0, Colors.Hex("#FFB03A"), 4);
        s.Shape(Shapes.Blob([new(-28, -40), new(-18, -16), new(10, -10), new(26, -26), new(22, -50), new(2, -44)]), p.Color, 0.18f);
        s.Shape(Shapes.Circle(16, -54, 13), p.Color, 0.15f);
        s.Shape(Shapes.Blob([new(10, -66), new(16, -76), new(22, -66)]), Colors.Hex("#E5484D"), 0.1f);
        s.Shape(Shapes.Polygon(new(27, -56), new(36, -52), new(27, -48)), Colors.Hex("#FFB03A"));
        s.Flat(Shapes.Circle(19, -57, 2.4f), Eye);
    })
    { Colors = [SKColors.White, Colors.Hex("#E0A25C")], Asymmetric = true };

    /// <summary>
    /// The wool takes the prop's colour while legs and face keep a fixed dark tone, which is why
    /// the eye is white here.
    /// </summary>
    public static readonly PropKind Sheep = new("sheep", 100, 70, (s, p) =>
    {
        foreach (var x in new[] { -22f, -8f, 14f, 26f })
        {
            s.Shape(Shapes.Rect(x - 3, -22, 7, 22, 3), Colors.Hex("#4A4048"));
        }

        s.Shape(Shapes.Cloud(-4, -40, 84), p.Color, 0.15f);
        s.Shape(Shapes.Ellipse(38, -44, 13, 16), Colors.Hex("#4A4048"), 0.15f);
        // The two loops of the bow meet at (24, -36), and the knot is painted last to cover that
        // joint.
        if (p.Has(0))
        {
            s.Shape(Shapes.Blob([new(24, -36), new(14, -46), new(12, -30)]), Colors.Hex("#FF6F91"), 0.1f);
            s.Shape(Shapes.Blob([new(24, -36), new(36, -46), new(36, -30)]), Colors.Hex("#FF6F91"), 0.1f);
            s.Shape(Shapes.Circle(24, -26, 7), Colors.Hex("#FFC83D"), 0.1f);
        }

        s.Flat(Shapes.Circle(42, -48, 2.6f), SKColors.White);
    })
    { Colors = [Colors.Hex("#FAF7F0"), Colors.Hex("#EDE2D0")], DetailSlots = [new SKRect(10, -48, 38, -18)], Asymmetric = true };

    public static readonly PropKind Cow = new("cow", 120, 80, (s, p) =>
    {
        // The legs reach up to y = -28 and the body comes down to -24, so they overlap by 4 and no
        // gap shows.
        foreach (var x in new[] { -34f, -20f, 20f, 34f })
        {
            s.Shape(Shapes.Rect(x - 4, -28, 9, 28, 3), p.Color);
        }

        using var body = Shapes.Rect(-44, -66, 88, 42, 18);
        s.Fill(body, p.Color, 0.15f);
        // One clip serves both patches: the first is part of the cow in any case, the second
        // appears with detail 0. Keep new patches between Save and Restore, and the stroke after
        // them.
        s.Canvas.Save();
        s.Canvas.ClipPath(body, antialias: true);
        s.Flat(Shapes.Blob([new(-30, -66), new(-8, -60), new(-14, -40), new(-34, -44)]), Colors.Hex("#3B3540"));
        if (p.Has(0))
        {
            // This patch spans x 10 to 36 and y -58 to -30, which the detail slot encloses with a
            // margin of 4.
            s.Flat(Shapes.Blob([new(10, -50), new(30, -58), new(36, -36), new(14, -30)]), Colors.Hex("#3B3540"));
        }

        s.Canvas.Restore();
        s.Stroke(body, Colors.Outline(p.Color), s.OutlineWidth);
        s.Shape(Shapes.Rect(36, -80, 28, 32, 12), p.Color, 0.12f);
        s.Shape(Shapes.Rect(40, -60, 26, 14, 7), Colors.Hex("#F6B6C0"), 0.05f);
        s.Flat(Shapes.Circle(46, -70, 2.6f), Eye);
    })
    { Colors = [Colors.Hex("#FBF8F2")], DetailSlots = [new SKRect(6, -62, 40, -26)], Asymmetric = true };

    public static readonly PropKind Crab = new("crab", 80, 50, (s, p) =>
    {
        // Multiplying x by side mirrors a leg and a claw: the leg runs from 22 to 38 on the right
        // and from -22 to -38 on the left.
        foreach (var side in new[] { -1f, 1f })
        {
            s.Line(side * 22, -16, side * 38, -4, Colors.Outline(p.Color), 5);
            s.Shape(Shapes.Circle(side * 34, -44, 10), p.Color, 0.1f);
        }

        s.Shape(Shapes.Ellipse(0, -22, 28, 18), p.Color, 0.2f);
        s.Flat(Shapes.Circle(-8, -38, 4), Eye);
        s.Flat(Shapes.Circle(8, -38, 4), Eye);
    })
    { Colors = [Colors.Hex("#E5484D"), Colors.Hex("#FF8A3D")] };

    public static readonly PropKind Snail = new("snail", 80, 60, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-36, 0), new(-30, -10), new(28, -12), new(40, -36), new(34, 0)]), Colors.Hex("#F3C9A0"), 0.1f);
        s.Shape(Shapes.Circle(-4, -30, 24), p.Color, 0.2f);
        // The spiral is a darkened form of the shell's own colour, so it stays visible on
        // whichever colour is picked; the soft body keeps one fixed tone.
        s.Line(Shapes.Curve([new(-4, -30), new(4, -36), new(4, -22), new(-12, -24), new(-10, -44), new(10, -46)]), Colors.Darker(p.Color, 0.35f), 3);
        s.Line(36, -34, 42, -48, Colors.Hex("#C9986E"), 3);
    })
    { Colors = [Colors.Hex("#C77DD9"), Colors.Hex("#E9A04A")], Asymmetric = true };
}
