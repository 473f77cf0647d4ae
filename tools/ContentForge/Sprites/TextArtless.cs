/*
 * Draws simple marks as strokes and shapes straight onto the caller's Sketch, centred on cx and
 * cy; nothing is kept between calls.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>Glyph-like marks drawn as strokes, for sprites that must not depend on a font.</summary>
internal static class TextArtless
{
    /// <summary>
    /// Has no size parameter: the offsets and stroke width 8 are fixed, and the dot's lower edge
    /// lies at cy + 24.
    /// </summary>
    public static void QuestionMark(Sketch s, float cx, float cy, SKColor color)
    {
        s.Line(Shapes.Curve([new(cx - 11, cy - 10), new(cx - 6, cy - 19), new(cx + 6, cy - 19), new(cx + 11, cy - 9), new(cx + 1, cy + 1), new(cx, cy + 8)]), color, 8);
        s.Flat(Shapes.Circle(cx, cy + 19, 5), color);
    }

    public static void Plus(Sketch s, float cx, float cy, float size, SKColor color, float width)
    {
        s.Line(cx - size, cy, cx + size, cy, color, width);
        s.Line(cx, cy - size, cx, cy + size, color, width);
    }

    /// <summary>
    /// The arms run to the corners, so size 10 gives strokes about 28 long, against 20 in Plus.
    /// </summary>
    public static void Cross(Sketch s, float cx, float cy, float size, SKColor color, float width)
    {
        s.Line(cx - size, cy - size, cx + size, cy + size, color, width);
        s.Line(cx - size, cy + size, cx + size, cy - size, color, width);
    }
}
