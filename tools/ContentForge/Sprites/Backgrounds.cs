using ContentForge.Art;
using ContentForge.Fonts;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>
/// The large screen backgrounds: loading (1500 × 2400), home (1500 × 2400) and victory. Home and loading are
/// drawn for any size: their words and buttons keep to the middle column and their landscape carries on to
/// both sides (see <see cref="Panorama"/>), so a picture drawn wider for a wide window still looks composed.
/// </summary>
internal static class Backgrounds
{
    public const int Width = 1500;
    public const int Height = 2400;

    public static IEnumerable<SpriteDef> All(FontLibrary fonts)
    {
        yield return new SpriteDef("bg_loading", Width, Height, s => Loading(s, fonts, Width, Height)) { Opaque = true };
        yield return new SpriteDef("bg_home", Width, Height, s => Home(s, Width, Height)) { Opaque = true };
        yield return new SpriteDef("bg_victory", Width, Height, Victory) { Opaque = true };
        yield return new SpriteDef("bg_level", Width, Height, Level) { Opaque = true };
    }

    private static void Sky(Sketch s, SKColor top, SKColor bottom) => s.Gradient(new SKRect(0, 0, Width, Height), top, bottom);

    // Clouds placed by hand, so that the sky behind each screen's title stays clear.
    private static void Clouds(Sketch s, params (float X, float Y, float Width)[] clouds)
    {
        foreach (var (x, y, width) in clouds)
        {
            s.Shape(Shapes.Cloud(x, y, width), SKColors.White, 0.1f);
        }
    }

    // The title stands in the upper half and the magnifiers in the lower one, so that the seam of the loading
    // mask, which closes from the top and the bottom, runs between them and never through a word. The sky
    // behind them stays plain; the village at golden light lies below.
    public static void Loading(Sketch s, FontLibrary fonts, float width, float height)
    {
        var cx = width / 2;
        s.Gradient(new SKRect(0, 0, width, height), Palette.SkyTop, Palette.SkyBottom);
        s.Glow(cx + 440, 330, 360, Palette.Gold.WithAlpha(110));
        s.Shape(Shapes.Circle(cx + 440, 330, 120), Palette.Gold, 0.15f);
        Clouds(s, (cx - 490, 250, 330), (cx - 190, 470, 250), (cx + 290, 450, 300), (cx + 580, 560, 240), (cx - 600, 600, 220), (cx - 1000, 380, 300), (cx + 1000, 300, 280));
        Panorama.Draw(s, width, height, 1420, 101, Look.Plain with { Time = TimeOfDay.Golden, SunSide = 0.6f });
        var bold = fonts.Typeface("Bold");
        TextArt.Draw(s.Canvas, "Double Take", cx + 6, 950, bold, 170, new SKColor(40, 60, 90, 70), new SKColor(40, 60, 90, 70), 26);
        TextArt.Draw(s.Canvas, "Double Take", cx, 940, bold, 170, SKColors.White, Colors.Hex("#2E6FA8"), 24);
        Magnifier.Draw(s, cx - 150, 1230, 92, Palette.Orange, tilt: 40);
        Magnifier.Draw(s, cx + 150, 1230, 92, Palette.Pink, tilt: -40);
    }

    // The sky is kept clear above the hills where the title and its subtitle stand; the landscape below frames
    // the meadow at the sides, leaving its middle to the play button and the menu row.
    public static void Home(Sketch s, float width, float height)
    {
        var cx = width / 2;
        s.Gradient(new SKRect(0, 0, width, height), Palette.SkyTop, Palette.SkyBottom);
        Clouds(s, (cx - 680, 170, 300), (cx + 690, 440, 300), (cx - 450, 820, 340), (cx + 440, 760, 300), (cx + 10, 1060, 250), (cx - 1100, 500, 320), (cx + 1100, 200, 300));
        var look = Look.Plain with { SunSide = -0.6f };
        // Balloons and birds keep to the sides, below the title.
        foreach (var (x, y, size, color) in new[] { (cx - 600, 1050f, 150f, Palette.Pink), (cx + 620, 1180f, 120f, Palette.Blue), (cx + 1050, 900f, 140f, Palette.Gold) })
        {
            PropPainter.Draw(s, new Prop(WorldProps.HotAirBalloon, x, y, size, color), look, 0.1f);
        }

        foreach (var (x, y) in new[] { (cx - 520f, 700f), (cx - 460f, 740f), (cx + 540f, 660f), (cx + 600f, 700f), (cx + 500f, 720f) })
        {
            PropPainter.Draw(s, new Prop(BirdProps.Songbird, x, y, 70, Palette.Blue) { Variant = (int)x % 2 }, look, 0);
        }

        Panorama.Draw(s, width, height, 1280, 202, look);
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
