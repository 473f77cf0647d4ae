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

    private static void Clouds(Sketch s, int seed, float top, float bottom, int count)
    {
        var rng = new Rng((ulong)seed);
        for (var i = 0; i < count; i++)
        {
            var w = rng.Range(220, 380);
            s.Shape(Shapes.Cloud(rng.Range(80, Width - 80), rng.Range(top, bottom), w), SKColors.White, 0.1f);
        }
    }

    private static void Loading(Sketch s, FontLibrary fonts)
    {
        Sky(s, Palette.SkyTop, Palette.SkyBottom);
        s.Glow(1120, 520, 420, Palette.Gold.WithAlpha(120));
        s.Shape(Shapes.Circle(1120, 520, 130), Palette.Gold, 0.15f);
        Clouds(s, 3, 250, 900, 6);
        Hills(s, 1620, Colors.Hex("#9ADB8C"), 11, 160);
        Hills(s, 1850, Colors.Hex("#6CC27A"), 12, 140);
        Hills(s, 2080, Colors.Hex("#4FAE6A"), 13, 110);
        var bold = fonts.Typeface("Bold");
        TextArt.Draw(s.Canvas, "Double Take", Width / 2f + 6, 1110, bold, 170, new SKColor(40, 60, 90, 70), new SKColor(40, 60, 90, 70), 26);
        TextArt.Draw(s.Canvas, "Double Take", Width / 2f, 1100, bold, 170, SKColors.White, Colors.Hex("#2E6FA8"), 24);
        Lens(s, 560, 1330, Palette.Orange);
        Lens(s, 940, 1330, Palette.Pink);
    }

    private static void Lens(Sketch s, float x, float y, SKColor color)
    {
        s.Shape(Shapes.Rect(x + 48, y + 48, 40, 130, 18), color, 0.2f, gloss: true);
        using var glass = Shapes.Circle(x, y, 92);
        s.Fill(glass, Colors.Hex("#DFF4FF").WithAlpha(220), 0.1f);
        s.Gloss(glass);
        s.Stroke(glass, Colors.Outline(color), 30);
        s.Stroke(glass, color, 22);
    }

    private static void Home(Sketch s)
    {
        Sky(s, Palette.SkyTop, Palette.SkyBottom);
        Clouds(s, 5, 180, 1000, 7);
        Hills(s, 1500, Colors.Hex("#B5E3A1"), 21, 220);
        Hills(s, 1760, Colors.Hex("#8FD18A"), 22, 170);
        Hills(s, 2050, Colors.Hex("#68BE72"), 23, 120);
        var rng = new Rng(24);
        for (var i = 0; i < 9; i++)
        {
            var x = rng.Range(60, Width - 60);
            var y = rng.Range(1800, 2300);
            s.GroundShadow(x, y + 6, 70, 14);
            s.Shape(Shapes.Rect(x - 12, y - 90, 24, 96, 6), Colors.Hex("#9C6B4A"));
            s.Shape(Shapes.Blob([new(x, y - 260), new(x + 90, y - 190), new(x + 70, y - 90), new(x - 70, y - 90), new(x - 90, y - 190)]), Colors.Hex("#4FA865"), 0.2f);
        }
    }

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
