/*
 * Builds every human figure from one factory, Person, which returns a PropKind whose delegate
 * paints the figure from the legs up. The public fields differ in name, hat and two extra colours;
 * the rest comes from the prop at drawing time. The delegate calls HairStyle after the head and
 * DrawHat after the face, so hats sit over hair. Shirts and Slots are shared by all kinds and must
 * exist before the first of them is built.
 */
using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Scenes;

/// <summary>
/// Friendly round-headed people, each kind dressed for its place (a gardener in a straw hat, a cook in a white
/// hat, a sailor in a cap). The shirt takes the prop's colour and pattern; the variant picks skin, hair and
/// trousers. Three details can change: whether the hat is on, a scarf or badge on the chest, and what the hand holds.
/// </summary>
internal static class PeopleProps
{
    /// <summary>
    /// These three tables are indexed by remainder, so adding or removing an entry gives existing
    /// variants a different look.
    /// </summary>
    private static readonly SKColor[] Skins = [Colors.Hex("#F6D2B4"), Colors.Hex("#E0A97E"), Colors.Hex("#B97A52"), Colors.Hex("#8A5A3C")];
    private static readonly SKColor[] Hair = [Colors.Hex("#3B2A22"), Colors.Hex("#8A5A2C"), Colors.Hex("#E8C26A"), Colors.Hex("#B8462E"), Colors.Hex("#2A2230")];
    private static readonly SKColor[] Trousers = [Colors.Hex("#3F5A8A"), Colors.Hex("#5B4A3C"), Colors.Hex("#2F3440"), Colors.Hex("#7A8F5A")];
    private static readonly SKColor Eye = Colors.Hex("#2A2230");

    /// <summary>
    /// The order follows the numbers passed to Has: 0 for the hat, 1 for the chest, 2 for the hand.
    /// The hand slot, for example, is the bag and its handle, x 24 to 44 and y -90 to -58, with 2
    /// units added all round.
    /// </summary>
    private static readonly IReadOnlyList<SKRect> Slots = [new SKRect(-32, -192, 32, -150), new SKRect(-16, -116, 16, -92), new SKRect(22, -92, 46, -56)];

    /// <summary>
    /// Shirts and Slots must stay above the kinds below. Person reads them while the static fields
    /// are being set in textual order, so a kind declared earlier would receive null.
    /// </summary>
    private static readonly IReadOnlyList<SKColor> Shirts =
        [Palette.Pink, Palette.Blue, Palette.Green, Palette.Orange, Palette.Gold, Palette.Purple, Colors.Hex("#E5484D"), Colors.Hex("#FFF6E5")];

    public static readonly PropKind Gardener = Person("gardener", Hat.Straw, Colors.Hex("#43A35B"), Colors.Hex("#E9A04A"));
    public static readonly PropKind Bather = Person("bather", Hat.Sun, Colors.Hex("#FF6F91"), Colors.Hex("#4AA3F0"));
    /// <summary>
    /// The chef's hat is plain white, so this kind's two colours show only on the bib and the bag.
    /// </summary>
    public static readonly PropKind Cook = Person("cook", Hat.Chef, Colors.Hex("#E5484D"), Colors.Hex("#FFC83D"));
    public static readonly PropKind Hiker = Person("hiker", Hat.Beanie, Colors.Hex("#8A5A2C"), Colors.Hex("#43A35B"));
    public static readonly PropKind Walker = Person("walker", Hat.Cap, Colors.Hex("#4E5A6E"), Colors.Hex("#FF8A3D"));
    public static readonly PropKind Skater = Person("skater", Hat.Bobble, Colors.Hex("#E5484D"), Colors.Hex("#FFFFFF"));
    public static readonly PropKind Farmer = Person("farmer", Hat.Straw, Colors.Hex("#4AA3F0"), Colors.Hex("#D9534F"));
    public static readonly PropKind Vendor = Person("vendor", Hat.Cap, Colors.Hex("#FFF6E5"), Colors.Hex("#43C08A"));
    public static readonly PropKind Shopper = Person("shopper", Hat.Sun, Colors.Hex("#C77DD9"), Colors.Hex("#FFC83D"));
    public static readonly PropKind Sailor = Person("sailor", Hat.Sailor, Colors.Hex("#2F4A6E"), Colors.Hex("#E5484D"));
    public static readonly PropKind Traveller = Person("traveller", Hat.Wrap, Colors.Hex("#F3E3C3"), Colors.Hex("#B8462E"));
    public static readonly PropKind Reveller = Person("reveller", Hat.Party, Colors.Hex("#9B7BEA"), Colors.Hex("#FFC83D"));

    /// <summary>
    /// A new value also needs a case in DrawHat. The switch there has no default, so an unhandled
    /// hat simply isn't drawn.
    /// </summary>
    private enum Hat
    {
        Straw,
        Sun,
        Chef,
        Beanie,
        Bobble,
        Cap,
        Sailor,
        Wrap,
        Party,
    }

    /// <summary>
    /// The second colour goes to the bib and the accent to the bag, and most hats use one or both.
    /// Name, hat and colours are captured by the delegate, so they are fixed for the kind, while p
    /// varies with each prop.
    /// </summary>
    private static PropKind Person(string name, Hat hat, SKColor second, SKColor accent) => new(name, 76, 190, (s, p) =>
    {
        // Skin, hair style and trousers repeat every four variants, so variants 0 and 4 of one
        // kind differ only in hair colour. The variant must not be negative, or the index would be
        // too.
        var skin = Skins[p.Variant % Skins.Length];
        // The name's length shifts the choice so that kinds don't all match. For "gardener", 8
        // letters, variant 0 gives (0 + 8) % 5 = 3. Renaming a kind to a different length
        // therefore changes its hair and trousers.
        var hair = Hair[(p.Variant / 2 + name.Length) % Hair.Length];
        var legs = Trousers[(p.Variant + name.Length) % Trousers.Length];
        // Legs and shoes.
        s.Shape(Shapes.Rect(-15, -72, 13, 68, 6), legs, 0.12f);
        s.Shape(Shapes.Rect(2, -72, 13, 68, 6), legs, 0.12f);
        s.Shape(Shapes.Rect(-18, -8, 17, 9, 4), Colors.Hex("#3B2F2A"));
        s.Shape(Shapes.Rect(2, -8, 18, 9, 4), Colors.Hex("#3B2F2A"));
        // Arms behind the body, then the shirt.
        s.Shape(Shapes.Rect(-30, -114, 12, 48, 6), p.Color, 0.15f);
        s.Shape(Shapes.Circle(-24, -64, 6), skin, 0.1f);
        // This arm is 4 units shorter than the other, which raises the hand to -68, level with the
        // bag.
        s.Shape(Shapes.Rect(18, -114, 12, 44, 6), p.Color, 0.15f);
        s.Shape(Shapes.Circle(24, -68, 6), skin, 0.1f);
        // Passing the whole prop lets the shirt take its pattern as well as its colour. It covers
        // the inner 4 units of each arm, so the sleeves look joined on.
        PropSkin.Body(s, Shapes.Rect(-22, -122, 44, 56, 14), p, 0.15f, 6);
        if (p.Has(1))
        {
            // A scarf or apron bib in the kind's second colour.
            s.Shape(Shapes.RoundedPolygon([new(-14, -114), new(14, -114), new(8, -94), new(-8, -94)], 3), second, 0.1f);
        }
        else
        {
            foreach (var y in new[] { -110f, -100f })
            {
                s.Flat(Shapes.Circle(0, y, 2.4f), Colors.Darker(p.Color, 0.4f));
            }
        }

        // Neck, head, hair, face.
        s.Shape(Shapes.Rect(-5, -130, 10, 10, 3), skin, 0.05f);
        s.Shape(Shapes.Circle(0, -146, 19), skin, 0.12f);
        // Hair must follow the head and come before the eyes, or the fringe could cover them.
        HairStyle(s, p.Variant % 4, hair);
        s.Flat(Shapes.Circle(-7, -146, 2.4f), Eye);
        s.Flat(Shapes.Circle(7, -146, 2.4f), Eye);
        s.Line(Shapes.Curve([new(-6, -138), new(0, -135), new(6, -138)]), Colors.Hex("#9A4A3C"), 2);
        s.Flat(Shapes.Circle(-11, -140, 3.2f), Palette.Pink.WithAlpha(90));
        s.Flat(Shapes.Circle(11, -140, 3.2f), Palette.Pink.WithAlpha(90));
        // This detail works the other way round from the others: the hat is worn unless detail 0
        // is set.
        if (!p.Has(0))
        {
            DrawHat(s, hat, second, accent);
        }

        if (p.Has(2))
        {
            // A bag or basket held in the hand.
            s.Shape(Shapes.Rect(24, -80, 20, 22, 5), accent, 0.12f);
            s.Line(Shapes.Curve([new(26, -80), new(34, -90), new(42, -80)]), Colors.Darker(accent, 0.4f), 2.5f);
        }
    })
    {
        Colors = Shirts,
        Variants = 8,
        Patterned = true,
        DetailSlots = Slots,
        Asymmetric = true,
    };

    private static void HairStyle(Sketch s, int style, SKColor hair)
    {
        // Styles 0 and 2 stop at eye level, -146, while style 1 hangs to -124, just past the chin
        // at -127. The caller passes 0 to 3, so the default case stands for 3.
        switch (style)
        {
            case 0:
                s.Shape(Shapes.Blob([new(-19, -146), new(-16, -162), new(0, -168), new(16, -162), new(19, -146), new(8, -156), new(-8, -156)]), hair, 0.12f);
                break;
            case 1:
                s.Shape(Shapes.Blob([new(-21, -124), new(-21, -156), new(0, -169), new(21, -156), new(21, -124), new(14, -150), new(-14, -150)]), hair, 0.12f);
                break;
            case 2:
                // The bun goes first so that the hair below overlaps its base.
                s.Shape(Shapes.Circle(0, -168, 8), hair, 0.1f);
                s.Shape(Shapes.Blob([new(-19, -146), new(-14, -163), new(14, -163), new(19, -146), new(0, -157)]), hair, 0.12f);
                break;
            default:
                foreach (var (x, y) in new[] { (-14f, -156f), (-4f, -164f), (8f, -163f), (16f, -154f) })
                {
                    s.Shape(Shapes.Circle(x, y, 8), hair, 0.1f);
                }

                break;
        }
    }

    private static void DrawHat(Sketch s, Hat hat, SKColor second, SKColor accent)
    {
        switch (hat)
        {
            case Hat.Straw:
                s.Shape(Shapes.Ellipse(0, -158, 28, 6), Colors.Hex("#F0CF7A"), 0.1f);
                s.Shape(Shapes.Rect(-15, -172, 30, 15, 6), Colors.Hex("#F0CF7A"), 0.1f);
                s.Flat(Shapes.Rect(-15, -162, 30, 4), second);
                break;
            case Hat.Sun:
                s.Shape(Shapes.Ellipse(0, -160, 26, 6), second, 0.1f);
                s.Shape(Shapes.Blob([new(-16, -160), new(-12, -172), new(12, -172), new(16, -160)]), second, 0.1f);
                break;
            case Hat.Chef:
                // Band and puff are merged so that no outline crosses the hat where they meet.
                s.Shape(Shapes.Union([Shapes.Rect(-14, -170, 28, 12, 3), Shapes.Cloud(0, -176, 34)]), SKColors.White, 0.08f);
                break;
            case Hat.Beanie:
            case Hat.Bobble:
                s.Shape(Shapes.Blob([new(-19, -155), new(-16, -168), new(0, -172), new(16, -168), new(19, -155)]), second, 0.12f);
                s.Shape(Shapes.Rect(-20, -160, 40, 7, 3), accent, 0.08f);
                if (hat == Hat.Bobble)
                {
                    s.Shape(Shapes.Circle(0, -172, 5), accent, 0.08f);
                }

                break;
            case Hat.Cap:
            case Hat.Sailor:
                s.Shape(Shapes.Blob([new(-18, -156), new(-15, -169), new(15, -169), new(18, -156)]), hat == Hat.Sailor ? SKColors.White : second, 0.1f);
                // A cap gets a peak from x 6 to 28, sticking out on one side; a sailor's hat gets
                // a band across the full width, -18 to 18. The colours change too: white crown
                // with the second colour on the band, against second colour with an accent peak.
                s.Shape(Shapes.Rect(hat == Hat.Sailor ? -18 : 6, -159, hat == Hat.Sailor ? 36 : 22, 5, 2), hat == Hat.Sailor ? second : accent, 0.05f);
                break;
            case Hat.Wrap:
                s.Shape(Shapes.Blob([new(-21, -150), new(-18, -166), new(0, -172), new(18, -166), new(21, -150), new(0, -158)]), second, 0.12f);
                s.Line(-18, -158, 18, -162, accent, 3);
                break;
            case Hat.Party:
                s.Shape(Shapes.Polygon(new(-11, -162), new(0, -172), new(11, -162)), accent, 0.1f);
                // Slightly smaller than the cone beneath and without an outline, so the accent
                // colour stays visible as a border.
                s.Shape(Shapes.Polygon(new(-9, -163), new(0, -171), new(9, -163), new(0, -165)), second, 0.1f, outline: false);
                break;
        }
    }
}
