/*
 * Draws the menu and control symbols, plus the wheel with its hub and pointer. White glyphs go
 * through one of two helpers: one runs a stroke callback twice, the other edges and fills a closed
 * path, and both leave a dark border of the same width. Coloured icons paint their shapes
 * directly, back to front. Small icons borrow the square canvas of the currency icons, so their
 * coordinates centre on 64; the badge and wheel parts set their own sizes.
 */
using ContentForge.Art;
using ContentForge.Fonts;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>Menu and control icons, the spin wheel, the ad mark, the magnifier, the pointing hand and the new-task badge.</summary>
internal static class SymbolIcons
{
    private static readonly SKColor Glyph = SKColors.White;
    private static readonly SKColor GlyphEdge = Colors.Hex("#5A3E33");

    public static IEnumerable<SpriteDef> All(FontLibrary fonts)
    {
        yield return GameIcons.Icon("icon_gear", Gear);
        yield return GameIcons.Icon("icon_book", Book);
        yield return GameIcons.Icon("icon_tasks", Tasks);
        yield return GameIcons.Icon("icon_home", Home);
        yield return GameIcons.Icon("icon_pause", s => Bars(s));
        yield return GameIcons.Icon("icon_close", s => Edged(s, e => TextArtless.Cross(e.Sketch, 64, 64, 26, e.Color, e.Width)));
        yield return GameIcons.Icon("icon_plus", s => Edged(s, e => TextArtless.Plus(e.Sketch, 64, 64, 30, e.Color, e.Width)));
        yield return GameIcons.Icon("icon_play", s => GlyphShape(s, Shapes.RoundedPolygon([new(44, 28), new(100, 64), new(44, 100)], 8)));
        yield return GameIcons.Icon("icon_video", Video);
        yield return GameIcons.Icon("icon_music_on", s => Music(s, on: true));
        yield return GameIcons.Icon("icon_music_off", s => Music(s, on: false));
        yield return GameIcons.Icon("icon_sound_on", s => Speaker(s, on: true));
        yield return GameIcons.Icon("icon_sound_off", s => Speaker(s, on: false));
        yield return GameIcons.Icon("icon_vibrate_on", s => Phone(s, on: true));
        yield return GameIcons.Icon("icon_vibrate_off", s => Phone(s, on: false));
        yield return GameIcons.Icon("icon_ad", s => AdMark(s, fonts));
        // Negative tilt swings the handle to the lower right, and the lens sits up and left of
        // centre to make room. At radius 30 the handle ends 90 units from the lens centre, near
        // (114, 112), still inside the canvas.
        yield return GameIcons.Icon("icon_magnifier", s => Magnifier.Draw(s, 50, 48, 30, Palette.Orange, tilt: -45));
        // The pivot falls at about (43.5, 12.8), inside the tip of the raised finger, so placing
        // the sprite at a point makes the finger touch it. Move the finger and the pivot must
        // follow.
        yield return GameIcons.Icon("hand_pointer", Hand) with { PivotX = 0.34f, PivotY = 0.1f };
        yield return new SpriteDef("badge_new", 64, 64, s =>
        {
            s.Shape(Shapes.Circle(32, 32, 26), Palette.Wrong, 0.15f);
            s.Canvas.Save();
            TextArt.Draw(s.Canvas, "!", 32, TextArt.CentredBaseline(fonts.Typeface("Bold"), 36, 32), fonts.Typeface("Bold"), 36, SKColors.White);
            s.Canvas.Restore();
        });
        yield return new SpriteDef("wheel", 640, 640, Wheel);
        // The pivot lies at y 25.6 of 128, close to the gold stud, so a rotation swings the tip
        // and not the top.
        yield return new SpriteDef("wheel_pointer", 96, 128, Pointer) { PivotY = 0.2f };
        yield return new SpriteDef("wheel_hub", 160, 160, s =>
        {
            s.Shape(Shapes.Circle(80, 80, 62), Palette.Gold, 0.25f, gloss: true);
            s.Shape(Shapes.Star(80, 82, 34, 15), Colors.Lighter(Palette.Gold, 0.4f), 0.1f);
        });
    }

    /// <summary>
    /// What a glyph callback needs for one pass. The callback has to use this colour and width, or
    /// scale the width, for the two passes to differ.
    /// </summary>
    private sealed record Edge(Sketch Sketch, SKColor Color, float Width);

    /// <summary>Draws a stroked glyph twice: a dark edge under a white core, so it reads on any button.</summary>
    private static void Edged(Sketch s, Action<Edge> glyph)
    {
        // The wide dark pass goes first. The core is 9 narrower, so 4.5 units of edge remain on
        // each side.
        glyph(new Edge(s, GlyphEdge.WithAlpha(200), 22));
        glyph(new Edge(s, Glyph, 13));
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers pass a fresh one and must not use it
    /// again. The fill covers the inner half of the 9 wide stroke, leaving 4.5 outside, the same
    /// edge as a stroked glyph has.
    /// </summary>
    private static void GlyphShape(Sketch s, SKPath path)
    {
        using (path)
        {
            s.Stroke(path, GlyphEdge.WithAlpha(200), 9);
            s.Fill(path, Glyph, 0.05f);
        }
    }

    private static void Bars(Sketch s)
    {
        GlyphShape(s, Shapes.Rect(36, 28, 20, 72, 7));
        GlyphShape(s, Shapes.Rect(72, 28, 20, 72, 7));
    }

    private static void Gear(Sketch s)
    {
        var teeth = new List<SKPath> { Shapes.Circle(64, 64, 38) };
        // Each tooth starts as the one at twelve o'clock and is turned about the centre by a
        // multiple of 45 degrees, in radians. A tooth reaches down to y 36 and the disc up to 26,
        // and this overlap lets the union fuse them into one outline.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var m = SKMatrix.CreateRotation(a, 64, 64);
            teeth.Add(Shapes.Transformed(Shapes.Rect(55, 12, 18, 24, 4), m));
        }

        using var gear = Shapes.Union(teeth);
        using var hole = Shapes.Circle(64, 64, 15);
        // The hole is cut out of the shape, not painted over it, so whatever lies behind the icon
        // shows through.
        s.Shape(gear.Op(hole, SKPathOp.Difference)!, Colors.Hex("#8FA3B8"), 0.25f);
    }

    /// <summary>
    /// The spine is painted after the pages because it covers their left end: the pages start at x
    /// 30 and the spine runs to 38.
    /// </summary>
    private static void Book(Sketch s)
    {
        s.Shape(Shapes.Rect(20, 22, 88, 88, 10), Colors.Hex("#3E8ED0"), 0.2f);
        s.Shape(Shapes.Rect(30, 98, 78, 14, 4), Palette.PanelCream, 0.05f);
        s.Shape(Shapes.Rect(20, 22, 18, 92, 6), Colors.Hex("#2F6FA6"), 0.1f);
        s.Shape(Shapes.Star(72, 60, 22, 10), Palette.Gold, 0.15f);
    }

    private static void Tasks(Sketch s)
    {
        s.Shape(Shapes.Rect(24, 14, 80, 104, 12), Palette.PanelCream, 0.08f);
        s.Shape(Shapes.Rect(46, 8, 36, 16, 6), Palette.Orange);
        // Rows at y 44, 68 and 92. The first two boxes are green and the third white, showing a
        // list partly done.
        for (var i = 0; i < 3; i++)
        {
            var y = 44 + i * 24;
            s.Shape(Shapes.Rect(36, y - 8, 16, 16, 4), i < 2 ? Palette.Green : SKColors.White, 0.05f);
            s.Line(60, y, 92, y, Colors.Hex("#CDB9A0"), 6);
        }
    }

    /// <summary>
    /// The roof's base at y 64 overlaps the walls' top at 58, so it has to be painted after them.
    /// Door and walls both end at 112.
    /// </summary>
    private static void Home(Sketch s)
    {
        s.Shape(Shapes.Rect(30, 58, 68, 54, 6), Palette.PanelCream, 0.1f);
        s.Shape(Shapes.RoundedPolygon([new(14, 64), new(64, 18), new(114, 64)], 8), Palette.Wrong, 0.18f);
        s.Shape(Shapes.Rect(54, 78, 20, 34, 5), Palette.Orange);
    }

    private static void Video(Sketch s)
    {
        s.Shape(Shapes.Rect(14, 34, 74, 60, 12), Palette.Green, 0.2f);
        s.Shape(Shapes.RoundedPolygon([new(90, 54), new(114, 40), new(114, 88), new(90, 74)], 4), Palette.Green, 0.2f);
        s.Flat(Shapes.RoundedPolygon([new(42, 50), new(64, 64), new(42, 78)], 3), SKColors.White);
    }

    private static void Music(Sketch s, bool on)
    {
        // Note heads, stems and beam are merged before drawing; edged one by one, they would show
        // dark lines where they meet.
        GlyphShape(s, Shapes.Union([
            Shapes.Ellipse(42, 90, 16, 12), Shapes.Ellipse(90, 80, 16, 12),
            Shapes.Rect(50, 26, 9, 64), Shapes.Rect(97, 18, 9, 62),
            Shapes.Polygon(new(50, 26), new(106, 14), new(106, 32), new(50, 44)),
        ]));
        if (!on)
        {
            OffSlash(s);
        }
    }

    /// <summary>
    /// The horn is the same in both states. Sound adds two arcs, silence a small cross, all at 0.7
    /// of the normal stroke: 15.4 for the edge and 9.1 for the core.
    /// </summary>
    private static void Speaker(Sketch s, bool on)
    {
        GlyphShape(s, Shapes.RoundedPolygon([new(18, 48), new(40, 48), new(68, 22), new(68, 106), new(40, 80), new(18, 80)], 5));
        if (on)
        {
            Edged(s, e => e.Sketch.Line(Shapes.Curve([new(82, 46), new(90, 64), new(82, 82)]), e.Color, e.Width * 0.7f));
            Edged(s, e => e.Sketch.Line(Shapes.Curve([new(96, 34), new(108, 64), new(96, 94)]), e.Color, e.Width * 0.7f));
        }
        else
        {
            Edged(s, e => TextArtless.Cross(e.Sketch, 96, 64, 12, e.Color, e.Width * 0.7f));
        }
    }

    /// <summary>
    /// The zigzags mirror each other about x 64 (26 and 102, 18 and 110), so change both sides
    /// together. Their strokes are scaled to 0.55 to fit beside the body.
    /// </summary>
    private static void Phone(Sketch s, bool on)
    {
        GlyphShape(s, Shapes.Rect(42, 18, 44, 92, 10));
        s.Flat(Shapes.Rect(50, 30, 28, 60, 4), Colors.Hex("#8EC9F2"));
        if (on)
        {
            Edged(s, e => e.Sketch.Line(Shapes.Polyline(new(26, 44), new(18, 54), new(26, 64), new(18, 74), new(26, 84)), e.Color, e.Width * 0.55f));
            Edged(s, e => e.Sketch.Line(Shapes.Polyline(new(102, 44), new(110, 54), new(102, 64), new(110, 74), new(102, 84)), e.Color, e.Width * 0.55f));
        }
        else
        {
            OffSlash(s);
        }
    }

    /// <summary>
    /// Call this after the glyph, since the bar has to lie across it. The red line is 9 narrower
    /// than the dark one, which leaves the usual 4.5 edge.
    /// </summary>
    private static void OffSlash(Sketch s)
    {
        s.Line(22, 22, 106, 106, GlyphEdge.WithAlpha(220), 20);
        s.Line(22, 22, 106, 106, Palette.Wrong, 11);
    }

    private static void AdMark(Sketch s, FontLibrary fonts)
    {
        s.Shape(Shapes.Rect(10, 30, 108, 68, 18), Palette.Gold, 0.18f);
        var bold = fonts.Typeface("Bold");
        TextArt.Draw(s.Canvas, "AD", 64, TextArt.CentredBaseline(bold, 44, 64), bold, 44, Palette.Text);
    }

    private static void Hand(Sketch s)
    {
        var skin = Colors.Hex("#FFD7B5");
        // Fingers, thumb and palm become one path so that shadow, fill and outline follow the
        // whole hand. The cuff comes last and hides the palm's lower edge, which ends at y 116
        // inside the cuff's 108 to 126.
        using var hand = Shapes.Union([
            Shapes.Rect(34, 8, 24, 70, 12),
            Shapes.Rect(30, 56, 70, 60, 22),
            Shapes.Rect(56, 48, 20, 36, 10),
            Shapes.Rect(74, 54, 20, 34, 10),
            Shapes.Rect(14, 62, 28, 22, 10),
        ]);
        s.DropShadow(hand, 5, 5, 55);
        s.Fill(hand, skin, 0.18f);
        s.Stroke(hand, Colors.Hex("#7A4B36"), 4.5f);
        s.Flat(Shapes.Rect(24, 108, 84, 18, 6), Palette.Blue);
    }

    /// <summary>
    /// The rim's radius is 310 around 320, and the shadow, 8 lower, reaches 638 of the 640
    /// available, so there is hardly room to enlarge the wheel.
    /// </summary>
    private static void Wheel(Sketch s)
    {
        const float c = 320;
        const float r = 296;
        s.Flat(Shapes.Circle(c, c + 8, r + 14), new SKColor(60, 40, 30, 70));
        s.Shape(Shapes.Circle(c, c, r + 14), Colors.Hex("#C0573B"), 0.1f);
        // One colour per wedge, in clockwise order from the top. Cream takes every second place,
        // so neighbours differ, including the last and the first.
        SKColor[] colors = [Palette.Orange, Palette.PanelCream, Palette.Green, Palette.PanelCream, Palette.Pink, Palette.PanelCream, Palette.Blue, Palette.PanelCream];
        for (var i = 0; i < 8; i++)
        {
            using var b = new SKPathBuilder();
            b.MoveTo(c, c);
            // Angles run clockwise from the right, so the first wedge covers -112.5 to -67.5 and
            // is centred on the top. The false flag joins the arc to the centre with a line
            // instead of starting a new contour.
            b.ArcTo(new SKRect(c - r, c - r, c + r, c + r), -112.5f + i * 45, 45, false);
            b.Close();
            var wedge = b.Detach();
            s.Fill(wedge, colors[i], 0.04f);
            s.Stroke(wedge, Colors.Hex("#E9C99B"), 5);
            wedge.Dispose();
        }

        // Sixteen studs, 22.5 degrees apart from the top: even ones sit at the middle of a wedge,
        // odd ones on a border between two. At radius 298 plus their own 8 they stay within the
        // rim's 310.
        for (var i = 0; i < 16; i++)
        {
            var a = (i * 22.5f - 90) * MathF.PI / 180;
            s.Shape(Shapes.Circle(c + (r + 2) * MathF.Cos(a), c + (r + 2) * MathF.Sin(a), 8), Palette.Gold, 0.1f);
        }
    }

    /// <summary>
    /// The tip points down to (48, 120), on the canvas's vertical centre line, which is also where
    /// the default horizontal pivot lies.
    /// </summary>
    private static void Pointer(Sketch s)
    {
        s.Shape(Shapes.RoundedPolygon([new(12, 22), new(84, 22), new(48, 120)], 10), Palette.Wrong, 0.2f, gloss: true);
        s.Shape(Shapes.Circle(48, 30, 12), Palette.Gold, 0.1f);
    }
}
