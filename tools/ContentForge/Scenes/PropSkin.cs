using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>The main surface of an object in its colour and pattern (plain, stripes, dots or checks), outlined.</summary>
internal static class PropSkin
{
    public static void Body(Sketch s, SKPath path, Prop p, float shade = 0.22f, float patternSize = 10, bool gloss = false)
    {
        using (path)
        {
            s.Fill(path, p.Color, shade);
            var ink = Pattern(p.Color);
            switch (p.Pattern)
            {
                case 1:
                    Textures.Stripes(s, path, ink, patternSize * 0.6f, 90);
                    break;
                case 2:
                    Textures.Dots(s, path, ink, patternSize * 1.4f, patternSize * 0.35f);
                    break;
                case 3:
                    Textures.Checks(s, path, ink.WithAlpha(120), patternSize * 1.6f);
                    break;
            }

            if (gloss)
            {
                s.Gloss(path);
            }

            s.Stroke(path, Colors.Outline(p.Color), s.OutlineWidth);
        }
    }

    /// <summary>The pattern's ink: white on dark colours, a deeper shade on light ones, so it always shows.</summary>
    private static SKColor Pattern(SKColor c) =>
        Fairness.LabColor.FromRgb(c.Red, c.Green, c.Blue).L < 62 ? SKColors.White.WithAlpha(200) : Colors.Darker(c, 0.35f).WithAlpha(190);
}
