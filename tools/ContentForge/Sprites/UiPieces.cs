/*
 * Builds the definitions of the stretchable interface sprites and a few fixed ones. All yields
 * them one by one, and the private factories pair a name and canvas size with a drawing callback
 * that needs a Sketch to run. Within a callback, order is depth: shadow first, then the darker
 * base, the face and any highlight. Pieces that stretch also carry a Border, which must stay wide
 * enough to keep the rounded corners out of the stretched middle, so geometry and Border have to
 * change together.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>Stretchable pieces of the screens: panels, buttons, switches, bars and the board frame.</summary>
internal static class UiPieces
{
    /// <summary>
    /// A lazy iterator: each enumeration builds new definitions, and no drawing happens here.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return Panel("panel", Palette.PanelCream, Palette.PanelBorder);
        yield return Panel("panel_inner", Colors.Mix(Palette.PanelCream, Palette.PanelBorder, 0.28f), Colors.Mix(Palette.PanelBorder, Palette.Text, 0.1f));
        yield return Panel("panel_white", SKColors.White, Colors.Hex("#E4DCD2"));
        yield return Ribbon();
        // Each row of ButtonColors gives two sprites, so "orange" becomes btn_orange and
        // btn_round_orange.
        foreach (var (name, color) in ButtonColors)
        {
            yield return Button($"btn_{name}", color);
            yield return RoundButton($"btn_round_{name}", color);
        }

        yield return LightButton();

        yield return Toggle("toggle_on", Palette.Green, knobRight: true);
        yield return Toggle("toggle_off", Palette.Grey, knobRight: false);
        yield return Bar("bar_track", Colors.Hex("#E8DCCB"), inset: true);
        yield return Bar("bar_fill", Palette.Gold, inset: false);
        yield return Bar("bar_fill_green", Palette.Green, inset: false);
        yield return BoardFrame();
        // Cleared to white from edge to edge, which is what lets it be marked Opaque; the other
        // pieces leave transparent margins.
        yield return new SpriteDef("white", 8, 8, s => s.Canvas.Clear(SKColors.White)) { Opaque = true };
    }

    /// <summary>
    /// The names become part of the sprite names, so renaming one renames two sprites.
    /// </summary>
    private static readonly (string Name, SKColor Color)[] ButtonColors =
    [
        ("orange", Palette.Orange),
        ("green", Palette.Green),
        ("pink", Palette.Pink),
        ("gold", Palette.Gold),
        ("blue", Palette.Blue),
        ("purple", Palette.Purple),
        ("grey", Palette.Grey),
    ];

    /// <summary>
    /// The border is simply what the smaller fill leaves uncovered: 22 - 14 = 8 pixels on each
    /// side. The slice of 64 clears the corners, the tightest being at the bottom, where an 18
    /// pixel margin plus radius 44 makes 62.
    /// </summary>
    private static SpriteDef Panel(string name, SKColor fill, SKColor border) =>
        new(name, 192, 192, s =>
        {
            using var shape = Shapes.Rect(14, 10, 164, 164, 44);
            s.DropShadow(shape, 6, 6, 50);
            s.Flat(Shapes.Rect(14, 10, 164, 164, 44), border);
            s.Fill(Shapes.Rect(22, 18, 148, 148, 37), fill, 0.04f);
        })
        { Border = SliceBorder.All(64) };

    /// <summary>
    /// The tails are drawn first so that the body, starting at x = 30, covers their inner ends at x
    /// = 52. The side slices of 72 keep the notched tails and the body's corners unstretched.
    /// </summary>
    private static SpriteDef Ribbon() =>
        new("ribbon", 256, 128, s =>
        {
            var tail = Colors.Darker(Palette.Pink, 0.25f);
            s.Shape(Shapes.Polygon(new(6, 40), new(52, 40), new(52, 110), new(6, 110), new(24, 75)), tail);
            s.Shape(Shapes.Polygon(new(250, 40), new(204, 40), new(204, 110), new(250, 110), new(232, 75)), tail);
            s.Shape(Shapes.Rect(30, 18, 196, 80, 18), Palette.Pink, gloss: true);
        })
        { Border = new SliceBorder(72, 40, 72, 40) };

    /// <summary>
    /// The base reaches down to y = 116 and the face only to 106, which leaves a 10 pixel lip
    /// showing below. At the sides the corner ends at 10 + 40 = 50, inside the slice of 56.
    /// </summary>
    private static SpriteDef Button(string name, SKColor color) =>
        new(name, 192, 128, s =>
        {
            using var shape = Shapes.Rect(10, 10, 172, 104, 40);
            s.DropShadow(shape, 5, 4, 55);
            s.Flat(Shapes.Rect(10, 16, 172, 100, 40), Colors.Darker(color, 0.32f));
            s.Fill(Shapes.Rect(10, 8, 172, 98, 40), color, 0.16f);
            s.Flat(Shapes.Rect(30, 16, 132, 30, 15), Colors.Lighter(color, 0.35f).WithAlpha(120));
        })
        { Border = new SliceBorder(56, 48, 56, 56) };

    // The secondary button: a white face on a lip of the panel border, for a coloured caption; unlike grey, it
    // does not read as switched off.
    private static SpriteDef LightButton() =>
        new("btn_light", 192, 128, s =>
        {
            using var shape = Shapes.Rect(10, 10, 172, 104, 40);
            s.DropShadow(shape, 5, 4, 40);
            s.Flat(Shapes.Rect(10, 16, 172, 100, 40), Palette.PanelBorder);
            // Held in a local because the same outline is first filled and then stroked.
            using var face = Shapes.Rect(10, 8, 172, 98, 40);
            s.Fill(face, SKColors.White, 0.05f);
            s.Stroke(face, Colors.Mix(Palette.PanelBorder, SKColors.White, 0.2f), 3);
        })
        { Border = new SliceBorder(56, 48, 56, 56) };

    /// <summary>
    /// The base circle sits 8 pixels lower than the face, which forms the lip. No Border is set, as
    /// a circle has no straight middle to stretch.
    /// </summary>
    private static SpriteDef RoundButton(string name, SKColor color) =>
        new(name, 144, 144, s =>
        {
            using var shape = Shapes.Circle(72, 70, 60);
            s.DropShadow(shape, 5, 4, 55);
            s.Flat(Shapes.Circle(72, 76, 60), Colors.Darker(color, 0.32f));
            s.Fill(Shapes.Circle(72, 68, 60), color, 0.18f);
            s.Flat(Shapes.Ellipse(58, 40, 30, 14), Colors.Lighter(color, 0.35f).WithAlpha(120));
        });

    private static SpriteDef Toggle(string name, SKColor track, bool knobRight) =>
        new(name, 160, 88, s =>
        {
            s.Shape(Shapes.Rect(8, 12, 144, 64, 32), track, 0.1f);
            // The two centres mirror each other about the middle, x = 80. With radius 28 the knob
            // stops 8 pixels short of the track's end: 44 - 28 = 16, and the track starts at 8.
            var x = knobRight ? 116 : 44;
            using var knob = Shapes.Circle(x, 44, 28);
            s.DropShadow(knob, 3, 3, 60);
            s.Shape(Shapes.Circle(x, 44, 28), SKColors.White, 0.12f);
        });

    private static SpriteDef Bar(string name, SKColor color, bool inset) =>
        new(name, 96, 48, s =>
        {
            // The inset track shows 5 pixels of the dark shape above and 2 below, so it looks
            // sunken; the other bars get a light strip on top and look raised. Both corner shapes
            // end at x = 24, exactly the side slice: 4 + 20 and 6 + 18.
            if (inset)
            {
                s.Flat(Shapes.Rect(4, 4, 88, 40, 20), Colors.Darker(color, 0.18f));
                s.Flat(Shapes.Rect(6, 9, 84, 33, 16), color);
            }
            else
            {
                s.Shape(Shapes.Rect(6, 6, 84, 36, 18), color, 0.2f);
                s.Flat(Shapes.Rect(16, 11, 64, 9, 4), Colors.Lighter(color, 0.5f).WithAlpha(150));
            }
        })
        { Border = new SliceBorder(24, 20, 24, 20) };

    private static SpriteDef BoardFrame() =>
        new("board_frame", 128, 128, s =>
        {
            using var ring = Shapes.Rect(8, 8, 112, 112, 26);
            using var hole = Shapes.Rect(20, 20, 88, 88, 14);
            // Cutting the hole out leaves a band 12 pixels thick with a transparent centre, so
            // whatever lies behind the frame stays visible. Inner and outer corners both end at
            // 34, within the slice of 40.
            using var frame = ring.Op(hole, SKPathOp.Difference);
            s.DropShadow(frame, 4, 5, 60);
            s.Fill(frame, SKColors.White, 0.06f);
            s.Stroke(hole, Palette.PanelBorder, 3);
        })
        { Border = SliceBorder.All(40) };
}
