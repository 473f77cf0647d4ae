using ContentForge.Art;
using ContentForge.Fonts;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>
/// The sprites of the album, the journey list and the settings: book covers, the coming-soon card, the loading
/// ring, and the back, check, mail, globe, shield and drop-down icons.
/// </summary>
internal static class AlbumIcons
{
    private static readonly SKColor Glyph = SKColors.White;
    private static readonly SKColor GlyphEdge = Colors.Hex("#5A3E33");

    public static IEnumerable<SpriteDef> All(FontLibrary fonts)
    {
        yield return GameIcons.Icon("icon_back", s => Edged(s, (color, width) =>
            s.Line(Shapes.Polyline(new(76, 30), new(42, 64), new(76, 98)), color, width)));
        yield return GameIcons.Icon("icon_check", s => Edged(s, (color, width) =>
            s.Line(Shapes.Polyline(new(32, 66), new(54, 88), new(96, 42)), color, width)));
        yield return GameIcons.Icon("icon_arrow_down", s => Edged(s, (color, width) =>
            s.Line(Shapes.Polyline(new(36, 50), new(64, 78), new(92, 50)), color, width)));
        yield return GameIcons.Icon("icon_mail", Mail);
        yield return GameIcons.Icon("icon_language", Globe);
        yield return GameIcons.Icon("icon_shield", Shield);
        yield return GameIcons.Icon("icon_loading", LoadingRing);
        yield return new SpriteDef("book_cover", 400, 460, BookCover);
        yield return new SpriteDef("coming_soon", 360, 240, s => ComingSoon(s, fonts)) { Opaque = true };
    }

    // A stroked mark twice: a dark edge under a white core, so it reads on any button.
    private static void Edged(Sketch s, Action<SKColor, float> mark)
    {
        mark(GlyphEdge.WithAlpha(200), 24);
        mark(Glyph, 14);
    }

    private static void Mail(Sketch s)
    {
        s.Shape(Shapes.Rect(16, 32, 96, 66, 10), Palette.PanelCream, 0.1f);
        s.Line(Shapes.Polyline(new(20, 38), new(64, 72), new(108, 38)), Colors.Outline(Palette.PanelCream), 5);
        s.Shape(Shapes.Circle(98, 36, 14), Palette.Wrong, 0.15f);
    }

    private static void Globe(Sketch s)
    {
        s.Shape(Shapes.Circle(64, 64, 46), Palette.Blue, 0.2f, gloss: true);
        var land = Palette.Green;
        s.Shape(Shapes.Blob([new(38, 36), new(60, 30), new(64, 48), new(50, 62), new(36, 56)]), land, 0.1f);
        s.Shape(Shapes.Blob([new(70, 62), new(92, 58), new(96, 80), new(80, 98), new(68, 84)]), land, 0.1f);
        var grid = SKColors.White.WithAlpha(150);
        s.Stroke(Shapes.Ellipse(64, 64, 20, 46), grid, 3);
        s.Line(18, 64, 110, 64, grid, 3);
    }

    private static void Shield(Sketch s)
    {
        var shield = Shapes.Blob([new(64, 14), new(104, 28), new(100, 70), new(64, 114), new(28, 70), new(24, 28)], 0.1f);
        s.Shape(shield, Palette.Green, 0.22f, gloss: true);
        s.Line(Shapes.Polyline(new(46, 64), new(60, 78), new(84, 50)), SKColors.White, 9);
    }

    // Eight dots, each a little fainter than the one before, so that turning it reads as a spinner.
    private static void LoadingRing(Sketch s)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = (i * 45 - 90) * MathF.PI / 180;
            var alpha = (byte)(255 - (i * 26));
            s.Flat(Shapes.Circle(64 + (40 * MathF.Cos(a)), 64 + (40 * MathF.Sin(a)), 10 - (i * 0.6f)), SKColors.White.WithAlpha(alpha));
        }
    }

    // A white hard cover, tinted by the screen: the spine on the left, page edges showing at the right and the
    // foot, and a recessed window where the book's picture sits.
    private static void BookCover(Sketch s)
    {
        using var body = Shapes.Rect(20, 16, 360, 420, 30);
        s.DropShadow(body, 8, 8, 60);
        s.Flat(Shapes.Rect(40, 30, 344, 414, 26), Palette.PanelCream);
        s.Stroke(Shapes.Rect(40, 30, 344, 414, 26), Palette.PanelBorder, 3);
        for (var i = 1; i < 4; i++)
        {
            s.Line(60, 434 - (i * 3), 370, 434 - (i * 3), Colors.Mix(Palette.PanelCream, Palette.PanelBorder, 0.6f), 1.5f);
        }
        s.Fill(Shapes.Rect(20, 16, 350, 410, 28), SKColors.White, 0.16f);
        s.Stroke(Shapes.Rect(20, 16, 350, 410, 28), Colors.Hex("#9C918A"), 4);
        s.Flat(Shapes.Rect(20, 16, 46, 410, 24), Colors.Hex("#D9D2CC"));
        s.Line(66, 24, 66, 418, Colors.Hex("#B6ADA6"), 3);
        s.Flat(Shapes.Rect(84, 40, 268, 196, 18), Colors.Hex("#8E857E").WithAlpha(90));
        s.Flat(Shapes.Rect(90, 30, 120, 8, 4), SKColors.White.WithAlpha(160));
    }

    // The card at the end of an album page: a soft sky with a few sparkles and a big question mark.
    private static void ComingSoon(Sketch s, FontLibrary fonts)
    {
        s.Gradient(new SKRect(0, 0, 360, 240), Palette.SkyTop, Palette.SkyBottom);
        s.Shape(Shapes.Cloud(90, 190, 150), SKColors.White, 0.05f, outline: false);
        s.Shape(Shapes.Cloud(280, 200, 170), SKColors.White, 0.05f, outline: false);
        foreach (var (x, y, r) in new[] { (60f, 50f, 14f), (300f, 60f, 18f), (250f, 150f, 10f), (110f, 120f, 9f) })
        {
            s.Shape(Shapes.Star(x, y, r, r * 0.45f, 4, 0), Palette.Gold, 0.1f);
        }
        s.Shape(Shapes.Circle(180, 112, 62), Palette.Purple, 0.2f, gloss: true);
        var bold = fonts.Typeface("Bold");
        TextArt.Draw(s.Canvas, "?", 180, TextArt.CentredBaseline(bold, 96, 112), bold, 96, SKColors.White, Colors.Outline(Palette.Purple), 8);
    }
}
