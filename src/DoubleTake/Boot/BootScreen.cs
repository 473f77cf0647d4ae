/*
 * Builds the boot screen as a tree of scene objects under one canvas and wires it to a
 * BootScreenController. Build lays out the sky, title, card, progress bar and play button in turn,
 * using small helpers that create, place and return each piece. Pictures come from BootArt; the
 * mostly white ones get their colour from the image that shows them. Nothing here moves the bar or
 * reacts to the button: the controller receives those parts, the input and the quit action at the
 * end.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using SkiaSharp;

namespace DoubleTake.Boot;

/// <summary>
/// The screen shown until the game's own start scene exists: a sky, the title, a card with the two boards of a
/// picture, a progress bar that fills over a second, and a play button.
/// </summary>
public static class BootScreen
{
    public static readonly Color Ink = Color.FromHex("#3B2F2A");

    /// <summary>Builds the screen in the active scene of <paramref name="world"/>; returns its controller.</summary>
    public static BootScreenController Build(World world, RawInput input, Action quit)
    {
        var root = world.CreateObject("BootCanvas");
        // The canvas must be added before any child is placed, since Place looks for it on the
        // parent to choose the anchor.
        root.AddComponent<Canvas>();

        var sky = Stretch(new SceneObject("Sky", root));
        // The gradient is one pixel wide; stretching the object spreads it across the screen.
        sky.AddComponent<RawImage>().Texture = BootArt.VerticalGradient(new SKColor(0x7E, 0xC8, 0xF5), new SKColor(0xCD, 0xEF, 0xFF));
        var bubble = BootArt.Circle("bubble", 256);
        AddDisc(root, bubble, new Vector2(120, 1780), 300, Color.White.WithAlpha(0.22f));
        AddDisc(root, bubble, new Vector2(980, 1540), 220, Color.White.WithAlpha(0.18f));
        AddDisc(root, bubble, new Vector2(60, 420), 260, Color.White.WithAlpha(0.2f));
        AddDisc(root, bubble, new Vector2(1010, 160), 340, Color.White.WithAlpha(0.22f));

        var title = Place(new SceneObject("Title", root), new Vector2(540, 1640), new Vector2(1000, 130));
        var titleLabel = AddLabel(title, "Double Take", "Inter-Bold", 96, Ink, TextAlignment.MiddleCenter);
        titleLabel.Shadow = new TextShadow(Color.White.WithAlpha(0.6f), new Vector2(0, -4));
        var subtitle = Place(new SceneObject("Subtitle", root), new Vector2(540, 1530), new Vector2(1000, 60));
        AddLabel(subtitle, "Spot every difference", "Inter-Regular", 40, Ink.WithAlpha(0.8f), TextAlignment.MiddleCenter);

        // Centred on y 930 and 960 high, the card covers 450 to 1410, which leaves the play button
        // clear below it and the titles above.
        var card = Place(new SceneObject("Card", root), new Vector2(540, 930), new Vector2(860, 960));
        var cardImage = card.AddComponent<Image>();
        cardImage.Sprite = BootArt.RoundedPanel("panel", 48, SKColor.Parse("#FFF6E5"), SKColor.Parse("#E9C99B"), 6, shadow: 24);
        cardImage.Type = ImageType.Sliced;
        // Offsets are from the card's centre. The 300-high boards cover 70 to 370 and -260 to 40,
        // leaving a gap of 30 between them and 40 above the progress bar.
        AddBoard(card, "UpperBoard", 220, withDifference: false);
        AddBoard(card, "LowerBoard", -110, withDifference: true);

        var bar = Place(new SceneObject("Progress", card), new Vector2(0, -318), new Vector2(700, 36));
        // One white sprite serves both track and fill, and each image tints it with its own
        // colour.
        var pill = BootArt.RoundedPanel("pill", 18, SKColors.White);
        var track = bar.AddComponent<Image>();
        track.Sprite = pill;
        track.Type = ImageType.Sliced;
        track.Color = Color.FromHex("#E9C99B").WithAlpha(0.55f);
        track.RaycastTarget = false;
        var fillArea = Stretch(new SceneObject("FillArea", bar));
        // The fill sits in an area of its own, so its rectangle is relative to the whole track
        // when the slider changes it.
        var fill = Stretch(new SceneObject("Fill", fillArea));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = pill;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Color.FromHex("#43C08A");
        fillImage.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.Rect;

        var caption = Place(new SceneObject("Caption", card), new Vector2(0, -378), new Vector2(760, 50));
        var captionLabel = AddLabel(caption, "Getting the pictures ready", "Inter-Regular", 34, Ink.WithAlpha(0.75f), TextAlignment.MiddleCenter);

        var play = Place(new SceneObject("PlayButton", root), new Vector2(540, 250), new Vector2(520, 140));
        var playImage = play.AddComponent<Image>();
        // The face is white so that the image's orange tints it; the darker bottom edge is part of
        // the sprite.
        playImage.Sprite = BootArt.RoundedPanel("button", 64, SKColors.White, shadow: 16, bottomEdge: SKColor.Parse("#D9692A"));
        playImage.Type = ImageType.Sliced;
        playImage.Color = Color.FromHex("#FF8A3D");
        var button = play.AddComponent<Button>();
        var playText = Stretch(new SceneObject("Text", play));
        var playLabel = AddLabel(playText, "Play", "Inter-SemiBold", 52, Color.White, TextAlignment.MiddleCenter);

        // The controller gets its parts only after AddComponent has returned, so they are not yet
        // available while it is being added.
        var controller = root.AddComponent<BootScreenController>();
        controller.Progress = slider;
        controller.Caption = captionLabel;
        controller.PlayButton = button;
        controller.PlayLabel = playLabel;
        controller.Input = input;
        controller.Quit = quit;
        return controller;
    }

    // A little picture of the game: sky, sun and hills, clipped to a rounded frame; the lower one has a flower more.
    private static void AddBoard(SceneObject card, string name, float y, bool withDifference)
    {
        var board = Place(new SceneObject(name, card), new Vector2(0, y), new Vector2(720, 300));
        var frame = board.AddComponent<Image>();
        frame.Color = Color.FromHex("#9ED8F8");
        frame.RaycastTarget = false;
        // The discs below reach past the board and rely on this mask. The large green one spans y
        // -460 to -40 while the board ends at -150, so only its top 110 units show as a hill.
        board.AddComponent<Mask>();
        var circle = BootArt.Circle("disc", 256);
        AddDisc(board, circle, new Vector2(250, 80), 110, Color.FromHex("#FFC83D"));
        AddDisc(board, circle, new Vector2(-200, -250), 420, Color.FromHex("#43C08A"));
        AddDisc(board, circle, new Vector2(180, -290), 380, Color.FromHex("#2FBF71"));
        AddDisc(board, circle, new Vector2(-230, 70), 70, Color.White.WithAlpha(0.9f));
        AddDisc(board, circle, new Vector2(-180, 80), 90, Color.White.WithAlpha(0.9f));
        // The flower is the one difference between the boards; everything above must stay the same
        // for both.
        if (withDifference)
        {
            AddDisc(board, circle, new Vector2(60, -70), 46, Color.FromHex("#FF6F91"));
        }
    }

    private static void AddDisc(SceneObject parent, Engine.Rendering.Sprite sprite, Vector2 at, float size, Color color)
    {
        var disc = Place(new SceneObject("Disc", parent), at, new Vector2(size, size));
        var image = disc.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // Decoration must not catch the pointer in place of something that should.
        image.RaycastTarget = false;
    }

    private static Label AddLabel(SceneObject target, string text, string font, float size, Color color, TextAlignment alignment)
    {
        var label = target.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    // Children of the canvas are placed from its lower-left corner; children of other objects from their centre.
    private static SceneObject Place(SceneObject target, Vector2 position, Vector2 size)
    {
        // The parent has to be set already, as the SceneObject constructor does. So the card at
        // (540, 930) is measured from the canvas corner, and the bar at (0, -318) from the card's
        // centre.
        var isOnCanvas = target.Parent?.GetComponent<Canvas>() is not null;
        target.Rect.Anchor = isOnCanvas ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        target.Rect.AnchoredPosition = position;
        target.Rect.SizeDelta = size;
        return target;
    }

    /// <summary>
    /// Returns its target, like Place, so that creating and laying out an object fit in one
    /// expression.
    /// </summary>
    private static SceneObject Stretch(SceneObject target)
    {
        target.Rect.Stretch();
        return target;
    }
}
