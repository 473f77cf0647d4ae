using ContentForge.Art;
using ContentForge.Fonts;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>The large screen backgrounds: loading (1500 × 2400), home (1500 × 2400) and victory.</summary>
internal static class Backgrounds
{
    public const int Width = 1500;
    public const int Height = 2400;

    public static IEnumerable<SpriteDef> All(FontLibrary fonts)
    {
        yield return new SpriteDef("bg_loading", Width, Height, s => Loading(s, fonts)) { Opaque = true };
        yield return new SpriteDef("bg_home", Width, Height, Home) { Opaque = true };
        yield return new SpriteDef("bg_victory", Width, Height, Victory) { Opaque = true };
        yield return new SpriteDef("bg_level", Width, Height, Level) { Opaque = true };
    }

    private static void Sky(Sketch s, SKColor top, SKColor bottom) => s.Gradient(new SKRect(0, 0, Width, Height), top, bottom);

    private static void Hills(Sketch s, float horizon, SKColor color, int seed, float amplitude)
    {
        var rng = new Rng((ulong)seed);
        var points = new List<SKPoint> { new(-20, Height + 20) };
        for (var x = -20f; x <= Width + 20; x += 250)
        {
            points.Add(new SKPoint(x, horizon - rng.Range(0, amplitude)));
        }

        points.Add(new SKPoint(Width + 20, Height + 20));
        using var hill = Shapes.Curve(points, 0.2f);
        using var b = new SKPathBuilder();
        b.AddPath(hill);
        b.Close();
        s.Shape(b.Detach(), color, 0.12f);
    }

    // Clouds placed by hand, so that the sky behind each screen's title stays clear.
    private static void Clouds(Sketch s, params (float X, float Y, float Width)[] clouds)
    {
        foreach (var (x, y, width) in clouds)
        {
            s.Shape(Shapes.Cloud(x, y, width), SKColors.White, 0.1f);
        }
    }

    // The title stands in the upper half and the magnifiers in the lower one, so that the seam of the loading
    // mask, which closes from the top and the bottom, runs between them and never through a word.
    private static void Loading(Sketch s, FontLibrary fonts)
    {
        Sky(s, Palette.SkyTop, Palette.SkyBottom);
        s.Glow(1190, 330, 360, Palette.Gold.WithAlpha(110));
        s.Shape(Shapes.Circle(1190, 330, 120), Palette.Gold, 0.15f);
        Clouds(s, (260, 250, 330), (560, 470, 250), (1040, 450, 300), (1330, 560, 240), (150, 600, 220));
        Hills(s, 1620, Colors.Hex("#9ADB8C"), 11, 160);
        Hills(s, 1850, Colors.Hex("#6CC27A"), 12, 140);
        Hills(s, 2080, Colors.Hex("#4FAE6A"), 13, 110);
        var bold = fonts.Typeface("Bold");
        TextArt.Draw(s.Canvas, "Double Take", Width / 2f + 6, 950, bold, 170, new SKColor(40, 60, 90, 70), new SKColor(40, 60, 90, 70), 26);
        TextArt.Draw(s.Canvas, "Double Take", Width / 2f, 940, bold, 170, SKColors.White, Colors.Hex("#2E6FA8"), 24);
        Magnifier.Draw(s, 600, 1230, 92, Palette.Orange, tilt: 40);
        Magnifier.Draw(s, 900, 1230, 92, Palette.Pink, tilt: -40);
    }

    // The sky is kept clear above the hills where the title and its subtitle stand; trees frame the meadow at
    // the sides, leaving its middle to the play button and the menu row.
    private static void Home(Sketch s)
    {
        Sky(s, Palette.SkyTop, Palette.SkyBottom);
        Clouds(s, (70, 170, 300), (1440, 440, 300), (300, 820, 340), (1190, 760, 300), (760, 1060, 250));
        Hills(s, 1500, Colors.Hex("#B5E3A1"), 21, 220);
        Hills(s, 1760, Colors.Hex("#8FD18A"), 22, 170);
        Hills(s, 2050, Colors.Hex("#68BE72"), 23, 120);
        foreach (var (x, y, scale) in new[] { (110f, 1760f, 0.8f), (1400f, 1720f, 0.8f), (190f, 2060f, 1f), (1320f, 2030f, 1f), (70f, 2360f, 1.2f), (1440f, 2340f, 1.2f) })
        {
            Tree(s, x, y, scale);
        }
    }

    private static void Tree(Sketch s, float x, float y, float scale) => s.Within(x, y, scale, false, () =>
    {
        s.GroundShadow(0, 6, 70, 14);
        s.Shape(Shapes.Rect(-12, -90, 24, 96, 6), Colors.Hex("#9C6B4A"));
        s.Shape(Shapes.Blob([new(0, -260), new(90, -190), new(70, -90), new(-70, -90), new(-90, -190)]), Colors.Hex("#4FA865"), 0.2f);
    });

    private static void Victory(Sketch s)
    {
        s.Gradient(new SKRect(0, 0, Width, Height), Colors.Hex("#FFB25C"), Colors.Hex("#FF7E6B"));
        var c = new SKPoint(Width / 2f, Height * 0.42f);
        for (var i = 0; i < 24; i++)
        {
            var a0 = i * MathF.PI / 12;
            var a1 = a0 + MathF.PI / 24;
            s.Flat(Shapes.Polygon(c, new(c.X + 3000 * MathF.Cos(a0), c.Y + 3000 * MathF.Sin(a0)), new(c.X + 3000 * MathF.Cos(a1), c.Y + 3000 * MathF.Sin(a1))), new SKColor(255, 240, 200, 60));
        }

        s.Glow(c.X, c.Y, 700, new SKColor(255, 250, 220, 200));
        var rng = new Rng(31);
        for (var i = 0; i < 40; i++)
        {
            s.Flat(Shapes.Star(rng.Range(0, Width), rng.Range(0, Height), rng.Range(10, 26), rng.Range(4, 9)), new SKColor(255, 255, 255, (byte)rng.Int(90, 200)));
        }
    }

    private static void Level(Sketch s)
    {
        s.Gradient(new SKRect(0, 0, Width, Height), Colors.Hex("#BFE6FF"), Colors.Hex("#FFF1DC"));
        var rng = new Rng(41);
        for (var i = 0; i < 14; i++)
        {
            s.Flat(Shapes.Circle(rng.Range(0, Width), rng.Range(0, Height), rng.Range(60, 200)), new SKColor(255, 255, 255, 40));
        }
    }
}
