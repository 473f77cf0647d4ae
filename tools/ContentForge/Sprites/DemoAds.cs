/*
 * Draws a made-up drink's advert pictures from a few shared pieces. All only describes the
 * sprites; a scene is painted when its delegate is given a Sketch. Scenes build from back to
 * front: gradient, glow, scenery, words, and in the full-screen ones Footer last. Bottle,
 * BerryCluster and Stamp draw about their own origin inside Within, so a scene places them by
 * centre and scale. Chance enters only through Bubbles and Hill, each with a seed passed by the
 * scene.
 */
using ContentForge.Art;
using ContentForge.Fonts;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>
/// The simulated ad network's demo campaign, for a drink that does not exist ("Bramblefizz"): the interstitial, the
/// three shots of the rewarded video, the banner, and the two tintable pieces of the network's own controls. Every
/// picture says plainly that it is a demo advert, and leaves the band above its foot clear for the network's
/// "Learn more" button.
/// </summary>
internal static class DemoAds
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const string Brand = "Bramblefizz";

    private static readonly SKColor Plum = Colors.Hex("#4A2270");
    private static readonly SKColor Berry = Colors.Hex("#7B2F8F");
    private static readonly SKColor Magenta = Colors.Hex("#C2407A");
    private static readonly SKColor Blush = Colors.Hex("#FF9DB8");
    private static readonly SKColor Cream = Colors.Hex("#FFF1E6");
    private static readonly SKColor Leaf = Colors.Hex("#4FA36A");
    private static readonly SKColor Sun = Colors.Hex("#FFC83D");

    public static IEnumerable<SpriteDef> All(FontLibrary fonts)
    {
        yield return new SpriteDef("ad_demo_inter", Width, Height, s => Interstitial(s, fonts)) { Opaque = true };
        yield return new SpriteDef("ad_demo_video_1", Width, Height, s => HotDay(s, fonts)) { Opaque = true };
        yield return new SpriteDef("ad_demo_video_2", Width, Height, s => Pour(s, fonts)) { Opaque = true };
        yield return new SpriteDef("ad_demo_video_3", Width, Height, s => EndCard(s, fonts)) { Opaque = true };
        yield return new SpriteDef("ad_demo_banner", 1280, 160, s => Banner(s, fonts)) { Opaque = true };
        // The two control pieces are not marked Opaque, since the corners round their shapes stay
        // unpainted. White lets a tint set their colour.
        yield return new SpriteDef("ad_ui_circle", 128, 128, s => s.Flat(Shapes.Circle(64, 64, 62), SKColors.White));
        // Radius 31 is half the shape's height of 62, which makes the ends half circles. Borders
        // of 31 leave a middle of 66 by 2 to stretch.
        yield return new SpriteDef("ad_ui_pill", 128, 64, s => s.Flat(Shapes.Rect(1, 1, 126, 62, 31), SKColors.White)) { Border = SliceBorder.All(31) };
    }

    private static void Interstitial(Sketch s, FontLibrary fonts)
    {
        s.Gradient(new SKRect(0, 0, Width, Height), Colors.Hex("#FFB3C7"), Magenta, Plum);
        s.Glow(540, 1060, 620, Blush.WithAlpha(150));
        Bubbles(s, 21, 0, 420, Width, 1500);
        // At scale 1.15 the cap's top is at 1080 - 430 × 1.15, about 585, below the caption's
        // baseline at 470. The bubbles come earlier and stay behind the glass, while the berries
        // come later and overlap its foot.
        Bottle(s, fonts, 540, 1080, 1.15f);
        BerryCluster(s, 240, 1440, 1.3f, Plum);
        BerryCluster(s, 850, 1400, 1.1f, Magenta);
        BerryCluster(s, 690, 1500, 0.9f, Plum);
        Headline(s, fonts, "New!", 250, 90);
        Headline(s, fonts, Brand, 370, 128);
        Caption(s, fonts, "Sparkling bramble, ice cold.", 470, 52, Cream);
        Footer(s, fonts);
    }

    private static void HotDay(Sketch s, FontLibrary fonts)
    {
        s.Gradient(new SKRect(0, 0, Width, Height), Colors.Hex("#FF8A3D"), Colors.Hex("#FFB36B"), Colors.Hex("#FFD9A0"));
        s.Glow(540, 820, 520, Sun.WithAlpha(200));
        s.Shape(Shapes.Circle(540, 820, 210), Sun, 0.12f, outline: false);
        // The hills go from far to near, each lower one covering the foot of the one behind; the
        // first also rises over the lower part of the sun.
        Hill(s, 1240, Colors.Hex("#C2407A"), 3);
        Hill(s, 1420, Colors.Hex("#8E3386"), 5);
        Hill(s, 1600, Plum, 7);
        Headline(s, fonts, "Hot day?", 330, 130);
        Caption(s, fonts, "You need something cold.", 440, 56, Colors.Hex("#5A2A1E"));
        Footer(s, fonts);
    }

    private static void Pour(Sketch s, FontLibrary fonts)
    {
        s.Gradient(new SKRect(0, 0, Width, Height), Berry, Plum);
        s.Glow(540, 980, 700, Magenta.WithAlpha(140));
        Bubbles(s, 7, 0, 200, Width, 1700);
        Bottle(s, fonts, 540, 1020, 1.35f);
        // Berries tumble round the bottle, clear of its neck and its label.
        (float X, float Y, float Scale)[] berries = [(170, 620, 0.9f), (900, 700, 0.8f), (140, 1100, 1.1f), (930, 1160, 0.95f), (230, 1480, 1.2f), (850, 1500, 1.05f)];
        // The list alternates left and right, so even entries give plum berries on the left and
        // odd ones magenta on the right. Inserting a single entry swaps the colours of those after
        // it.
        foreach (var (i, (x, y, scale)) in berries.Index())
        {
            BerryCluster(s, x, y, scale, i % 2 == 0 ? Plum : Magenta);
        }
        Headline(s, fonts, "Crack one open.", 300, 110);
        Footer(s, fonts);
    }

    private static void EndCard(Sketch s, FontLibrary fonts)
    {
        s.Gradient(new SKRect(0, 0, Width, Height), Cream, Colors.Hex("#FFD6E2"));
        s.Shape(Shapes.Circle(540, 700, 330), Berry, 0.18f);
        s.Glow(540, 700, 330, Magenta.WithAlpha(90));
        // At scale 0.8 the bottle spans y = 376 to 984, inside the disc's 370 to 1030.
        Bottle(s, fonts, 540, 720, 0.8f);
        var bold = fonts.Typeface("Bold");
        // Headline's white letters would be weak on this pale sky, so the name is drawn directly
        // in plum without an edge.
        TextArt.Draw(s.Canvas, Brand, 540, 1210, bold, 140, Plum);
        Caption(s, fonts, "Ice cold. Bramble bright.", 1310, 60, Magenta);
        Stamp(s, fonts, 540, 1450, 1.2f);
        Footer(s, fonts);
    }

    /// <summary>
    /// Places its words itself, because Headline and Caption centre on the 1080-wide pictures. It
    /// has no Footer either, so its own Stamp carries the demo mark.
    /// </summary>
    private static void Banner(Sketch s, FontLibrary fonts)
    {
        s.Gradient(new SKRect(0, 0, 1280, 160), Berry, Plum);
        BerryCluster(s, 70, 96, 0.5f, Magenta);
        BerryCluster(s, 120, 62, 0.4f, Blush);
        Bottle(s, fonts, 200, 90, 0.16f);
        var bold = fonts.Typeface("Bold");
        var regular = fonts.Typeface("Regular");
        TextArt.Draw(s.Canvas, Brand, 520, 82, bold, 62, SKColors.White);
        TextArt.Draw(s.Canvas, "sparkling bramble drink", 520, 130, regular, 32, Blush);
        Stamp(s, fonts, 1110, 80, 0.7f);
    }

    // A rounded glass bottle of berry soda with its label, standing on its centre.
    private static void Bottle(Sketch s, FontLibrary fonts, float cx, float cy, float scale) => s.Within(cx, cy, scale, false, () =>
    {
        s.GroundShadow(0, 330, 190, 30, 70);
        // Body and neck are joined into one path so that shadow, fill, outline and gloss follow a
        // single silhouette, with no seam where they overlap.
        using var body = Shapes.Union([Shapes.Rect(-150, -180, 300, 510, 90), Shapes.Rect(-62, -380, 124, 260, 36)]);
        s.DropShadow(body, 14, 18, 90);
        s.Fill(body, Colors.Hex("#8C3FA8").WithAlpha(235), 0.35f);
        s.Stroke(body, Colors.Outline(Berry), 5);
        s.Gloss(body);
        // The cap reaches down to y = -366 and covers the neck's top at -380. It makes the bottle
        // run from -430 to 330, so the given centre lies below the true middle.
        s.Shape(Shapes.Rect(-72, -430, 144, 64, 18), Sun, 0.2f);
        s.Shape(Shapes.Rect(-150, -30, 300, 220, 0), Cream, 0.06f);
        var bold = fonts.Typeface("Bold");
        TextArt.Draw(s.Canvas, Brand, 0, 70, bold, 50, Plum);
        TextArt.Draw(s.Canvas, "SPARKLING", 0, 130, fonts.Typeface("SemiBold"), 30, Magenta);
        BerryCluster(s, 0, -100, 0.45f, Plum);
    });

    // A blackberry or raspberry: a cluster of glossy drupelets with two leaves.
    private static void BerryCluster(Sketch s, float cx, float cy, float scale, SKColor color) => s.Within(cx, cy, scale, false, () =>
    {
        s.Shape(Shapes.Ellipse(-46, -70, 42, 18), Leaf, 0.2f);
        s.Shape(Shapes.Ellipse(40, -74, 40, 17), Colors.Darker(Leaf, 0.1f), 0.2f);
        for (var row = -2; row <= 2; row++)
        {
            // Integer division gives rows of 2, 3, 3, 3 and 2, thirteen drupelets in all.
            var count = 3 - (Math.Abs(row) / 2);
            for (var k = 0; k < count; k++)
            {
                // Centres the row, then shifts odd rows by 6 so that the drupelets do not line up:
                // a row of three sits at -34, 0, 34 or at -28, 6, 40.
                var x = (k - ((count - 1) / 2f)) * 34f + (row % 2 == 0 ? 0 : 6);
                var y = row * 28f;
                s.Shape(Shapes.Circle(x, y, 21), color, 0.3f, gloss: true);
            }
        }
    });

    /// <summary>
    /// Paints 46 rings with a small highlight at the upper left. The inset of 30 exceeds the
    /// largest radius of 26, which keeps them between left and right; top and bottom bound only the
    /// centres.
    /// </summary>
    private static void Bubbles(Sketch s, int seed, float left, float top, float right, float bottom)
    {
        var rng = new Rng((ulong)seed);
        for (var i = 0; i < 46; i++)
        {
            // The order of these draws matters: adding or moving one changes every later bubble
            // for the same seed.
            var x = rng.Range(left + 30, right - 30);
            var y = rng.Range(top, bottom);
            var r = rng.Range(6, 26);
            using var bubble = Shapes.Circle(x, y, r);
            s.Stroke(bubble, new SKColor(255, 255, 255, 150), 3);
            s.Flat(Shapes.Circle(x - (r * 0.35f), y - (r * 0.35f), r * 0.25f), new SKColor(255, 255, 255, 160));
        }
    }

    /// <summary>
    /// The horizon is the ridge's lowest level, not its peak: with 1240, the ridge points fall
    /// between 1120 and 1240. The corner points lie 40 outside the picture, which keeps the rounded
    /// lower corners out of sight.
    /// </summary>
    private static void Hill(Sketch s, float horizon, SKColor color, int seed)
    {
        var rng = new Rng((ulong)seed);
        var points = new List<SKPoint> { new(-40, Height + 40) };
        for (var x = -40f; x <= Width + 40; x += 180)
        {
            points.Add(new SKPoint(x, horizon - rng.Range(0, 120)));
        }
        points.Add(new SKPoint(Width + 40, Height + 40));
        s.Flat(Shapes.Blob(points, 0.2f), color);
    }

    /// <summary>
    /// The edge grows with the letters: size 130 gets a width of 15.6.
    /// </summary>
    private static void Headline(Sketch s, FontLibrary fonts, string text, float baseline, float size) =>
        TextArt.Draw(s.Canvas, text, Width / 2f, baseline, fonts.Typeface("Bold"), size, SKColors.White, Plum, size * 0.12f);

    private static void Caption(Sketch s, FontLibrary fonts, string text, float baseline, float size, SKColor color) =>
        TextArt.Draw(s.Canvas, text, Width / 2f, baseline, fonts.Typeface("SemiBold"), size, color);

    // "DEMO AD" on a pink tag, the mark every picture of the campaign carries.
    private static void Stamp(Sketch s, FontLibrary fonts, float cx, float cy, float scale) => s.Within(cx, cy, scale, false, () =>
    {
        // A radius of half the height makes the tag a pill.
        s.Shape(Shapes.Rect(-170, -52, 340, 104, 52), Colors.Hex("#FF6F91"), 0.15f);
        var bold = fonts.Typeface("Bold");
        TextArt.Draw(s.Canvas, "DEMO AD", 0, TextArt.CentredBaseline(bold, 58, 0), bold, 58, SKColors.White);
    });

    // The note along the foot of every full-screen picture, on a dark band so that it reads on any scene.
    private static void Footer(Sketch s, FontLibrary fonts)
    {
        // Must follow the scenery, as hills and gradients run to the foot and would cover it.
        s.Flat(Shapes.Rect(0, Height - 150, Width, 150), new SKColor(30, 16, 44, 170));
        Stamp(s, fonts, 190, Height - 75, 0.6f);
        var regular = fonts.Typeface("Regular");
        using var font = new SKFont(regular, 30) { Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Drawn straight on the canvas to align left: the stamp, 340 × 0.6 = 204 wide about x =
        // 190, ends at 292, which leaves a gap of 38 before the text.
        s.Canvas.DrawText("Demo advert made for Double Take.", 330, Height - 86, SKTextAlign.Left, font, paint);
        s.Canvas.DrawText("Not a real product.", 330, Height - 46, SKTextAlign.Left, font, paint);
    }
}
