/*
 * Paints the small things strewn over the ground, as PropKind values that Small marks as clutter.
 * Each pairs a nominal width and height with a paint lambda, which runs only when a prop is
 * painted, and a list of colours. Shapes are set out from the bottom centre, so y is 0 at the
 * ground and negative above it. No lambda here tests p.Has, so a kind has a single shape.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>Fine clutter strewn over the ground: pebbles, leaves, small blooms, tufts, shells, cones, craters.</summary>
internal static class ClutterProps
{
    public static readonly PropKind Pebble = Small("pebble", 40, 20, (s, p) =>
    {
        s.Shape(Shapes.Ellipse(0, -9, 18, 9), p.Color, 0.3f, outline: false);
        s.Flat(Shapes.Ellipse(-5, -12, 6, 3), Colors.Lighter(p.Color, 0.35f).WithAlpha(160));
    }, [Colors.Hex("#B8B0A6"), Colors.Hex("#9E968C"), Colors.Hex("#CFC4B0")]);

    public static readonly PropKind Leaf = Small("leaf", 40, 22, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-18, -8), new(0, -20), new(18, -10), new(0, -2)]), p.Color, 0.2f, outline: false);
        s.Line(-14, -9, 14, -10, Colors.Darker(p.Color, 0.3f), 1.5f);
    }, [Colors.Hex("#5DB86A"), Colors.Hex("#E0A040"), Colors.Hex("#D9643A"), Colors.Hex("#86C95A")], foliage: true);

    public static readonly PropKind Bloom = Small("bloom", 30, 34, (s, p) =>
    {
        s.Line(0, 0, 0, -18, Colors.Hex("#3F9E5B"), 2.5f);
        for (var i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart, on a circle of radius 6 about (0, -24); for i = 1 the
            // centre is near (1.9, -18.3).
            var a = i * 2 * MathF.PI / 5;
            s.Flat(Shapes.Circle(6 * MathF.Cos(a), -24 + 6 * MathF.Sin(a), 5), p.Color);
        }

        s.Flat(Shapes.Circle(0, -24, 3.5f), Palette.Gold);
    }, [Palette.Pink, SKColors.White, Palette.Purple, Palette.Gold, Colors.Hex("#FF8A3D")]);

    public static readonly PropKind Tuft = Small("tuft", 36, 30, (s, p) =>
    {
        for (var k = -2; k <= 2; k++)
        {
            // The tips fan out to 18 on either side, the outer ones ending at -18 and the middle
            // one at -26. The share (k + 2) / 4f runs from 0 to 1 from left to right; a plain 4
            // would cut it to whole numbers.
            s.Line(Shapes.Curve([new(k * 3, 0), new(k * 6, -14), new(k * 9, -26 + Math.Abs(k) * 4)]), Colors.Mix(p.Color, Colors.Darker(p.Color, 0.3f), (k + 2) / 4f), 2.5f);
        }
    }, [Colors.Hex("#4F9A52"), Colors.Hex("#5DA85A"), Colors.Hex("#6FB85E")], foliage: true);

    public static readonly PropKind Shell = Small("shell", 30, 24, (s, p) =>
    {
        s.Shape(Shapes.Blob([new(-13, -2), new(-10, -16), new(0, -22), new(10, -16), new(13, -2)]), p.Color, 0.15f, outline: false);
        for (var k = -1; k <= 1; k++)
        {
            s.Line(0, -2, k * 8, -16, Colors.Darker(p.Color, 0.25f), 1.5f);
        }
    }, [Colors.Hex("#FFE0D0"), Colors.Hex("#F8C8B8"), Colors.Hex("#FFF3DE")]);

    public static readonly PropKind Cone = Small("pinecone", 24, 34, (s, p) =>
    {
        s.Shape(Shapes.Ellipse(0, -15, 9, 15), p.Color, 0.25f, outline: false);
        // Gives four rows, at -24, -18, -12 and -6.
        for (var y = -24f; y < -4; y += 6)
        {
            s.Line(-7, y, 7, y + 3, Colors.Darker(p.Color, 0.35f), 1.5f);
        }
    }, [Colors.Hex("#8A5A3C"), Colors.Hex("#A0703F")]);

    public static readonly PropKind Crater = Small("crater", 60, 18, (s, p) =>
    {
        // p.Color is not painted as it stands: both ellipses darken it, and the smaller, darker
        // one is shifted by 2 to read as the deeper floor.
        s.Flat(Shapes.Ellipse(0, -8, 26, 8), Colors.Darker(p.Color, 0.25f));
        s.Flat(Shapes.Ellipse(2, -6, 20, 5), Colors.Darker(p.Color, 0.4f));
    }, [Colors.Hex("#B8A6D9"), Colors.Hex("#A293C6")]);

    public static readonly PropKind Straw = Small("straw", 40, 14, (s, p) =>
    {
        for (var k = 0; k < 4; k++)
        {
            // The two ends step in opposite directions, so the stalks cross: k = 0 rises from
            // (-16, -2) to (14, -6), k = 3 falls from (-7, -8) to (8, -3).
            s.Line(-16 + k * 3, -2 - k * 2, 14 - k * 2, -6 + k, Colors.Mix(p.Color, Colors.Darker(p.Color, 0.3f), k / 4f), 2);
        }
    }, [Colors.Hex("#E8C96A"), Colors.Hex("#D9B85A")]);

    public static readonly PropKind Crumb = Small("crumb", 24, 14, (s, p) =>
    {
        s.Flat(Shapes.Circle(-5, -5, 4), p.Color);
        s.Flat(Shapes.Circle(4, -4, 3), Colors.Darker(p.Color, 0.15f));
    }, [Colors.Hex("#E8B070"), Colors.Hex("#D99A56")]);

    public static readonly PropKind Confetti = Small("confetti", 20, 16, (s, p) =>
    {
        s.Flat(Shapes.Rect(-6, -12, 8, 5, 1), p.Color);
        s.Flat(Shapes.Circle(5, -4, 3), Colors.Lighter(p.Color, 0.3f));
    }, [Palette.Pink, Palette.Gold, Palette.Blue, Palette.Green]);

    /// <summary>
    /// Sets Clutter for every kind in this class, so a kind built without it would lack the flag.
    /// Foliage stays false unless asked for, as Leaf and Tuft do.
    /// </summary>
    private static PropKind Small(string name, float width, float height, Action<Sketch, Prop> paint, IReadOnlyList<SKColor> colors, bool foliage = false) =>
        new(name, width, height, paint) { Colors = colors, Clutter = true, Foliage = foliage };
}
