/*
 * Draws the currency, reward and card pictures from vector shapes with fixed coordinates. The list
 * method pairs a sprite name with a drawing callback, and nothing is painted until a render job
 * invokes that callback with a sketch. The drawing methods paint back to front, so the order of
 * calls decides what covers what. They keep no state between calls, and paired states such as won
 * and lost share one method with a flag, which keeps their outlines aligned when a screen swaps
 * them.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Sprites;

/// <summary>The icons of the game's currencies and rewards: coin, hint, hearts, flags, stars, lock, gift, chest, cards.</summary>
internal static class GameIcons
{
    /// <summary>
    /// Width and height of the sprites made through Icon. The drawings use literal coordinates
    /// around the centre (64, 64), so changing this alone would resize the canvas and leave the art
    /// where it is.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The names end up as file names and as keys of the sprite sidecar, where a duplicate would
    /// throw. The list is lazy, and enumerating it only creates definitions.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return Icon("icon_coin", Coin);
        yield return Icon("icon_hint", Bulb);
        yield return Icon("icon_heart", s => Heart(s, Palette.Pink, lost: false));
        yield return Icon("icon_heart_lost", s => Heart(s, Colors.Hex("#CFC6BE"), lost: true));
        // WithAlpha(255) makes the cloth fully opaque whatever alpha the palette's grey carries.
        yield return Icon("flag_normal", s => Flag(s, Palette.Grey.WithAlpha(255), got: false));
        yield return Icon("flag_got", s => Flag(s, Palette.Found, got: true));
        yield return Icon("flag_reward", s => RewardFlag(s, got: false));
        yield return Icon("flag_reward_got", s => RewardFlag(s, got: true));
        yield return Icon("star_empty", s => Star(s, full: false));
        yield return Icon("star_full", s => Star(s, full: true));
        yield return Icon("icon_lock", Lock);
        yield return Icon("icon_gift", Gift);
        // The chests and cards are not 128 square, so they bypass Icon and state their own canvas,
        // which their drawing methods' coordinates rely on.
        yield return new SpriteDef("chest_closed", 256, 224, s => Chest(s, open: false));
        yield return new SpriteDef("chest_open", 256, 224, s => Chest(s, open: true));
        yield return new SpriteDef("card_back", 200, 280, CardBack);
        yield return new SpriteDef("card_front", 200, 280, CardFront);
    }

    public static SpriteDef Icon(string name, Action<Sketch> draw) => new(name, Size, Size, draw);

    /// <summary>
    /// The dark disc lies 8 units below the face with the same radius, so its bottom reaches 122
    /// against the face's 114, and the strip left showing reads as the coin's thickness.
    /// </summary>
    public static void Coin(Sketch s)
    {
        s.Flat(Shapes.Ellipse(64, 70, 52, 52), Colors.Darker(Palette.Gold, 0.35f));
        s.Shape(Shapes.Circle(64, 62, 52), Palette.Gold, 0.2f);
        s.Shape(Shapes.Circle(64, 62, 38), Colors.Mix(Palette.Gold, Palette.Orange, 0.25f), 0.15f, outline: false);
        s.Stroke(Shapes.Circle(64, 62, 38), Colors.Darker(Palette.Gold, 0.3f), 3);
        s.Shape(Shapes.Star(64, 63, 22, 10), Colors.Lighter(Palette.Gold, 0.45f), 0.1f);
        s.Flat(Shapes.Ellipse(46, 36, 14, 7), new SKColor(255, 255, 255, 120));
    }

    /// <summary>
    /// The glow goes first to stay behind everything, and the filament last to show on the glass.
    /// The glass ends at y 84, exactly where the socket's top begins, so moving one means moving
    /// the other.
    /// </summary>
    private static void Bulb(Sketch s)
    {
        s.Glow(64, 52, 60, Palette.Gold.WithAlpha(110));
        s.Shape(Shapes.Rect(46, 84, 36, 26, 6), Colors.Hex("#9AA4B5"));
        s.Line(48, 93, 80, 93, Colors.Hex("#6E778A"), 3);
        s.Line(48, 101, 80, 101, Colors.Hex("#6E778A"), 3);
        s.Shape(Shapes.Blob([new(64, 12), new(96, 30), new(94, 62), new(80, 84), new(48, 84), new(34, 62), new(32, 30)]), Palette.Gold, 0.2f, gloss: true);
        s.Line(Shapes.Polyline(new(54, 80), new(56, 56), new(64, 62), new(72, 56), new(74, 80)), Colors.Darker(Palette.Gold, 0.45f), 3.5f);
    }

    /// <summary>
    /// A lost heart keeps the same outline but drops the gloss and gains a crack, whose colour is
    /// derived from the heart's own so that it suits any colour passed in.
    /// </summary>
    private static void Heart(Sketch s, SKColor color, bool lost)
    {
        s.Shape(Shapes.Heart(64, 66, 96), color, 0.2f, gloss: !lost);
        if (lost)
        {
            s.Line(Shapes.Polyline(new(64, 30), new(56, 52), new(70, 66), new(58, 88)), Colors.Darker(color, 0.35f), 5);
        }
    }

    /// <summary>
    /// The cloth starts at x 38 while the pole ends at 40, so painting the cloth second hides the
    /// join. The shadow is centred at y 116, the foot of the pole (14 + 102).
    /// </summary>
    private static void Flag(Sketch s, SKColor color, bool got)
    {
        s.Shape(Shapes.Rect(30, 14, 10, 102, 4), Colors.Hex("#8A6B55"));
        s.Shape(Shapes.Blob([new(38, 20), new(70, 14), new(100, 26), new(98, 56), new(68, 50), new(38, 60)], 0.12f), color, 0.18f);
        s.GroundShadow(36, 116, 22, 5);
        if (got)
        {
            s.Line(Shapes.Polyline(new(56, 36), new(66, 46), new(86, 26)), SKColors.White, 7);
        }
    }

    /// <summary>
    /// Builds on the plain flag and lays a small present over its lower right. Box, lid and ribbon
    /// all centre on x 90, and the ribbon's 42 units run from the lid's top at 64 to the box's
    /// bottom at 106.
    /// </summary>
    private static void RewardFlag(Sketch s, bool got)
    {
        Flag(s, got ? Palette.Found : Palette.Pink, got);
        s.Shape(Shapes.Rect(70, 70, 40, 36, 6), Palette.Gold);
        s.Shape(Shapes.Rect(66, 64, 48, 12, 4), Colors.Darker(Palette.Gold, 0.1f));
        s.Flat(Shapes.Rect(86, 64, 8, 42), Palette.Wrong);
    }

    /// <summary>
    /// Both states use the same outer star, so filling one in does not shift its outline. The empty
    /// one gets a smaller, darker star inside to look hollow.
    /// </summary>
    private static void Star(Sketch s, bool full)
    {
        if (full)
        {
            s.Shape(Shapes.Star(64, 68, 56, 26), Palette.Gold, 0.22f, gloss: true);
        }
        else
        {
            s.Shape(Shapes.Star(64, 68, 56, 26), Colors.Hex("#E0D6CA"), 0.12f);
            s.Flat(Shapes.Star(64, 70, 34, 16), Colors.Hex("#CDBFB0"));
        }
    }

    /// <summary>
    /// One path is stroked twice, 20 wide and then 12, which leaves a dark edge of 4 on each side.
    /// The body must follow, because it starts at y 56 and hides the open ends of the shackle at
    /// 62.
    /// </summary>
    private static void Lock(Sketch s)
    {
        using var shackle = Shapes.Curve([new(38, 62), new(38, 28), new(64, 14), new(90, 28), new(90, 62)]);
        s.Stroke(shackle, Colors.Hex("#5E6675"), 20);
        s.Stroke(shackle, Colors.Hex("#A9B1BF"), 12);
        s.Shape(Shapes.Rect(22, 56, 84, 62, 14), Palette.Gold, 0.2f, gloss: true);
        s.Shape(Shapes.Circle(64, 80, 9), Colors.Darker(Palette.Gold, 0.55f), 0, outline: false);
        s.Flat(Shapes.Rect(60, 84, 8, 18, 3), Colors.Darker(Palette.Gold, 0.55f));
    }

    /// <summary>
    /// The two bows mirror each other about x 64 (40 and 88, 30 and 98, 52 and 76) and meet at the
    /// ribbon's top, so edit them as a pair.
    /// </summary>
    private static void Gift(Sketch s)
    {
        s.Shape(Shapes.Rect(20, 54, 88, 62, 8), Palette.Pink, 0.2f);
        s.Shape(Shapes.Rect(14, 40, 100, 22, 7), Colors.Lighter(Palette.Pink, 0.1f));
        s.Flat(Shapes.Rect(56, 40, 16, 76), Palette.Gold);
        s.Shape(Shapes.Blob([new(64, 40), new(40, 18), new(30, 34), new(52, 42)]), Palette.Gold);
        s.Shape(Shapes.Blob([new(64, 40), new(88, 18), new(98, 34), new(76, 42)]), Palette.Gold);
    }

    /// <summary>
    /// The open chest's glow, raised lid and coins are painted before the body, which then hides
    /// their lower parts; the closed lid is painted after it, to overlap the body's top edge.
    /// </summary>
    private static void Chest(Sketch s, bool open)
    {
        var wood = Colors.Hex("#B9733F");
        var band = Palette.Gold;
        s.GroundShadow(128, 206, 104, 12);
        if (open)
        {
            s.Glow(128, 100, 110, Palette.Gold.WithAlpha(170));
            s.Shape(Shapes.Polygon(new(34, 96), new(222, 96), new(206, 24), new(50, 24)), Colors.Darker(wood, 0.15f));
            s.Flat(Shapes.Polygon(new(50, 92), new(206, 92), new(194, 40), new(62, 40)), Colors.Darker(wood, 0.5f));
            // Five coins at x 78 to 178 in steps of 25, the odd ones 8 higher: y runs 104, 96,
            // 104, 96, 104. The body painted next starts at 104 and covers the lower halves, so
            // they seem to lie inside.
            for (var i = 0; i < 5; i++)
            {
                s.Shape(Shapes.Circle(78 + i * 25, 104 - (i % 2) * 8, 16), Palette.Gold, 0.2f);
            }
        }

        s.Shape(Shapes.Rect(32, 104, 192, 96, 12), wood, 0.22f);
        s.Line(40, 150, 216, 150, Colors.Darker(wood, 0.4f), 3);
        s.Shape(Shapes.Rect(56, 104, 18, 96), band, 0.1f);
        s.Shape(Shapes.Rect(182, 104, 18, 96), band, 0.1f);
        if (!open)
        {
            // The box and the ellipse both span x 26 to 230, so their union is one domed lid
            // without an inner seam. It reaches y 114, 10 below the body's top.
            using var lid = Shapes.Union([Shapes.Rect(26, 58, 204, 56, 14), Shapes.Ellipse(128, 64, 102, 36)]);
            s.Fill(lid, Colors.Lighter(wood, 0.06f), 0.2f);
            s.Stroke(lid, Colors.Outline(wood), s.OutlineWidth);
            s.Shape(Shapes.Rect(56, 30, 18, 84), band, 0.1f);
            s.Shape(Shapes.Rect(182, 30, 18, 84), band, 0.1f);
        }

        // The clasp comes last to lie over the lid's edge. It sits 4 lower when open, and the
        // keyhole moves by the same 4, staying 16 below the clasp's top.
        s.Shape(Shapes.Rect(110, open ? 100 : 96, 36, 40, 8), band, 0.18f, gloss: true);
        s.Flat(Shapes.Circle(128, open ? 116 : 112, 6), Colors.Darker(band, 0.6f));
    }

    private static void CardBack(Sketch s)
    {
        using var card = Shapes.Rect(12, 10, 176, 256, 22);
        s.DropShadow(card, 5, 5, 60);
        s.Shape(Shapes.Rect(12, 10, 176, 256, 22), Palette.Purple, 0.2f);
        s.Flat(Shapes.Rect(26, 24, 148, 228, 14), Colors.Lighter(Palette.Purple, 0.15f));
        // Fifteen stars at x 55, 100, 145 and y 52 to 228 in steps of 44. The middle one, at (100,
        // 140), disappears under the gold disc painted afterwards.
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                s.Flat(Shapes.Star(55 + col * 45, 52 + row * 44, 12, 5), Colors.Lighter(Palette.Purple, 0.45f));
            }
        }

        s.Shape(Shapes.Circle(100, 138, 34), Palette.Gold, 0.2f);
        TextArtless.QuestionMark(s, 100, 138, Colors.Darker(Palette.Gold, 0.55f));
    }

    /// <summary>
    /// Uses the same outer rectangle and shadow as the card's back, so the silhouette holds when
    /// the card turns over. The face stays empty inside its border.
    /// </summary>
    private static void CardFront(Sketch s)
    {
        using var card = Shapes.Rect(12, 10, 176, 256, 22);
        s.DropShadow(card, 5, 5, 60);
        s.Shape(Shapes.Rect(12, 10, 176, 256, 22), Palette.PanelCream, 0.06f);
        s.Stroke(Shapes.Rect(24, 22, 152, 232, 14), Palette.PanelBorder, 4);
    }
}
