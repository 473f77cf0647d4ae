using SkiaSharp;

namespace ContentForge.Art;

/// <summary>Text drawn in the house style: Inter with a darker outline and a soft drop, centred on a point.</summary>
internal static class TextArt
{
    public static void Draw(
        SKCanvas canvas,
        string text,
        float x,
        float baseline,
        SKTypeface typeface,
        float size,
        SKColor fill,
        SKColor? outline = null,
        float outlineWidth = 0)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        if (outline is { } edge && outlineWidth > 0)
        {
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = edge, StrokeWidth = outlineWidth, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, stroke);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>The baseline that centres a line of capitals and digits vertically on y.</summary>
    public static float CentredBaseline(SKTypeface typeface, float size, float y)
    {
        using var font = new SKFont(typeface, size);
        font.MeasureText("0", out var bounds);
        return y - bounds.MidY;
    }
}
