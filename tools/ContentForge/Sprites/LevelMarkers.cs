/*
 * Draws what appears over a level's picture: found markers, the hint's mask and ring, combo digits
 * with their label, and short tap effects. The list method computes each canvas and captures the
 * values its drawing callback will need, since the callback runs later, when the sprite is
 * rendered. Rings and digits get their edges by painting the same shape several times, wide
 * strokes first and narrower ones on top.
 */
using ContentForge.Art;
using ContentForge.Fonts;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>
/// The pieces of a level: the five found markers (each sized to ring the largest board area of its band:
/// 100, 120, 135 and 150 units square, and above), the hint spotlight and ring, combo numbers and tap effects.
/// </summary>
internal static class LevelMarkers
{
    /// <summary>Outer diameters of the five markers, a little wider than the side of their area band.</summary>
    public static readonly int[] MarkerDiameters = [116, 136, 152, 168, 196];

    public static IEnumerable<SpriteDef> All(FontLibrary fonts)
    {
        for (var i = 0; i < MarkerDiameters.Length; i++)
        {
            // Declared inside the loop so that each callback keeps its own diameter. For 116 the
            // canvas is 124, the centre 62 and the radius 53; the 13 wide white stroke then
            // reaches 59.5, leaving 2.5 units before the canvas edge.
            var d = MarkerDiameters[i];
            yield return new SpriteDef($"diff_circle_{i + 1}", d + 8, d + 8, s => Marker(s, (d + 8) / 2f, d / 2f - 5));
        }

        yield return new SpriteDef("hint_spotlight", 256, 256, Spotlight);
        yield return new SpriteDef("hint_ring", 256, 256, s => Ring(s, 128, 112, Palette.Gold));
        var bold = fonts.Typeface("Bold");
        for (var n = 2; n <= 9; n++)
        {
            // Each callback needs its own copy of the digit, because the loop variable is shared
            // and would have moved on by the time the sprite is drawn.
            var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new SpriteDef($"combo_{n}", 160, 176, s => Combo(s, bold, text));
        }

        yield return new SpriteDef("combo_label", 320, 112, s =>
            TextArt.Draw(s.Canvas, "COMBO", 160, TextArt.CentredBaseline(bold, 72, 56), bold, 72, Palette.Gold, Colors.Hex("#8A3B12"), 14));
        yield return new SpriteDef("fx_star", 96, 96, s =>
        {
            s.Glow(48, 48, 46, Palette.Gold.WithAlpha(150));
            s.Shape(Shapes.Star(48, 50, 30, 14), Palette.Gold, 0.15f, gloss: true);
        });
        yield return new SpriteDef("fx_sparkle", 64, 64, s =>
        {
            s.Glow(32, 32, 30, SKColors.White.WithAlpha(170));
            s.Flat(Shapes.Star(32, 32, 28, 5, 4, -90), SKColors.White);
        });
        yield return new SpriteDef("fx_correct", 192, 192, s =>
        {
            Ring(s, 96, 80, Palette.Found);
            // Eight small stars, one every 45 degrees, at 88 from the centre. With their radius of
            // 7 they reach 95, just inside the half width of 96.
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                s.Flat(Shapes.Star(96 + 88 * MathF.Cos(a), 96 + 88 * MathF.Sin(a), 7, 3, 4), Palette.Gold);
            }
        });
        yield return new SpriteDef("fx_wrong", 128, 128, s =>
        {
            s.Shape(Shapes.Circle(64, 64, 44), Palette.Wrong, 0.18f);
            TextArtless.Cross(s, 64, 64, 18, SKColors.White, 12);
        });
    }

    /// <summary>
    /// The white stroke must come first: the green one, 6 narrower, then leaves 3 units of white on
    /// both sides, which separates the marker from light and dark pictures.
    /// </summary>
    private static void Marker(Sketch s, float c, float r)
    {
        using var ring = Shapes.Circle(c, c, r);
        s.Stroke(ring, SKColors.White, 13);
        s.Stroke(ring, Palette.Found, 7);
    }

    /// <summary>
    /// Three strokes on one circle, each narrower than the last: 16 dark, 10 coloured, 3 light. The
    /// dark edge shows 3 units on either side. The single centre value serves both axes, so the
    /// canvas has to be square.
    /// </summary>
    private static void Ring(Sketch s, float c, float r, SKColor color)
    {
        using var ring = Shapes.Circle(c, c, r);
        s.Stroke(ring, Colors.Darker(color, 0.35f).WithAlpha(160), 16);
        s.Stroke(ring, color, 10);
        s.Stroke(ring, Colors.Lighter(color, 0.5f), 3);
    }

    /// <summary>A white disc with a soft rim: the hint's mask, bright inside, fading out at its edge.</summary>
    private static void Spotlight(Sketch s)
    {
        // Solid white up to 0.86 of the radius, about 108 of 126, then fading to nothing at the
        // rim. The last stop is white with zero alpha, so only the opacity changes along the fade.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 126, [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.86f, 1], SKShaderTileMode.Clamp),
        };
        s.Canvas.DrawCircle(128, 128, 126, paint);
    }

    /// <summary>
    /// Paints the digit three times on one baseline: a translucent shadow, the digit with a thick
    /// dark edge, then a thin light edge on top. Save and Restore confine the shadow's 6 unit drop
    /// to the first pass.
    /// </summary>
    private static void Combo(Sketch s, SKTypeface bold, string text)
    {
        var baseline = TextArt.CentredBaseline(bold, 150, 90);
        s.Canvas.Save();
        s.Canvas.Translate(0, 6);
        TextArt.Draw(s.Canvas, text, 80, baseline, bold, 150, new SKColor(90, 40, 20, 90), new SKColor(90, 40, 20, 90), 22);
        s.Canvas.Restore();
        TextArt.Draw(s.Canvas, text, 80, baseline, bold, 150, Palette.Gold, Colors.Hex("#B4481B"), 20);
        TextArt.Draw(s.Canvas, text, 80, baseline, bold, 150, Palette.Gold, Colors.Lighter(Palette.Gold, 0.5f), 4);
    }
}
