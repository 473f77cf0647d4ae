using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>The game's magnifying glass, drawn at any size: the loading picture's pair and the loading tip's icon.</summary>
internal static class Magnifier
{
    /// <summary>
    /// A rimmed lens with a glint, centred at (<paramref name="x"/>, <paramref name="y"/>), and a handle with its
    /// collar leaving the rim <paramref name="tilt"/> degrees from straight down (positive tilts it to the left).
    /// </summary>
    public static void Draw(Sketch s, float x, float y, float radius, SKColor color, float tilt)
    {
        var u = radius / 92f;
        var outline = s.OutlineWidth;
        s.OutlineWidth = Math.Max(2f, 4f * u);
        s.Within(x, y, 1f, false, () =>
        {
            s.Shape(Shapes.Rect(-30 * u, radius + (34 * u), 60 * u, 150 * u, 30 * u), color, 0.25f, gloss: true);
            s.Shape(Shapes.Rect(-20 * u, radius + (2 * u), 40 * u, 44 * u, 10 * u), Colors.Mix(color, Palette.Text, 0.35f), 0.1f);
        }, tilt);
        s.OutlineWidth = outline;
        using var glass = Shapes.Circle(x, y, radius);
        s.Fill(glass, Colors.Hex("#DFF4FF").WithAlpha(220), 0.1f);
        s.Gloss(glass);
        using (var glint = Shapes.Curve([new(x - (58 * u), y + (8 * u)), new(x - (50 * u), y - (36 * u)), new(x - (18 * u), y - (60 * u))]))
        {
            s.Stroke(glint, SKColors.White.WithAlpha(230), 12 * u);
        }
        s.Stroke(glass, Colors.Outline(color), 32 * u);
        s.Stroke(glass, color, 24 * u);
        using var shine = Shapes.Circle(x, y, radius + (6 * u));
        s.Stroke(shine, Colors.Lighter(color, 0.45f).WithAlpha(160), 5 * u);
    }
}
