using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the loading mask: the two halves of the loading picture slide in from the top and the bottom
/// and meet in the middle, like the game's two boards closing over each other, so that at full cover the screen is
/// the picture of the game's first loading screen. Its animation covers, calls the mask event at full cover,
/// holds there while it is frozen, uncovers, and closes the panel at its end; a second one does the same with the
/// halves already met, for a mask opened over an empty window.
/// </summary>
internal static class LoadingPanelView
{
    public const float COVER_SECONDS = 0.35f;

    /// <summary>Still covered for a moment after the mask event, so that a long frame past it shows no gap.</summary>
    public const float HOLD_SECONDS = 0.1f;

    public const float UNCOVER_SECONDS = 0.35f;

    // Each half is a little more than half of the 1920-unit canvas, so the two overlap where they meet. Each also
    // reaches past the canvas into the bars of a window taller or wider than it, and slides far enough to clear
    // the bars of a window up to 1080 × 2920 units, so that nothing of the screens below shows while it covers.
    private const float HALF_HEIGHT = 990f;
    private const float SLIDE = HALF_HEIGHT + 500f;
    private const float CANVAS_HEIGHT = 1920f;
    private static readonly Vector2 PictureSize = new(1080, 1728);
    private static readonly Vector2 SearchAt = new(-230, 0);

    public static LoadingPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<LoadingPanel>(canvas, nameof(LoadingPanel));
        var owner = panel.Owner;
        AddImage(Cover(owner, "Blocker"), null, Color.Clear, raycast: true);

        var picture = platform.GetSprite("bg_loading");
        Half(owner, "Top", anchorY: 1f, picture, pictureBottom: -(CANVAS_HEIGHT - HALF_HEIGHT));
        var bottom = Half(owner, "Bottom", anchorY: 0f, picture, pictureBottom: 0f);

        var tip = Place(bottom, "Tip", new Vector2(0, OVERSCAN + 300), new Vector2(600, 110));
        tip.Rect.Anchor = new Vector2(0.5f, 0f);
        AddImage(tip, platform.GetSprite("panel_white"), Color.White.WithAlpha(0.92f));
        // A magnifier that circles as if searching the picture, while the pictures load.
        var spinner = Place(tip, "Spinner", SearchAt, new Vector2(80, 80));
        AddImage(spinner, platform.GetSprite("icon_magnifier"), Color.White);
        spinner.AddComponent<AnimationController>()
            .AddState(SearchCircle(new AnimationClip("Spin").Looping()))
            .DefaultState = "Spin";
        Text(tip, "Text", "loading_tip", FONT_BUTTON, 44, Ink, new Vector2(40, 0), new Vector2(460, 80)).Alignment = TextAlignment.MiddleLeft;

        owner.AddComponent<AnimationController>()
            .AddState(CoverAndUncover(PanelBase.OPEN_STATE, SLIDE))
            .AddState(CoverAndUncover(LoadingPanel.COVERED_OPEN_STATE, 0f));
        return panel;
    }

    // The halves come in from <paramref name="from"/> units away (0: already met), call the mask event at full cover,
    // hold there while frozen, part, and close the panel at the end.
    private static AnimationClip CoverAndUncover(string name, float from)
    {
        var covered = COVER_SECONDS + HOLD_SECONDS;
        var end = covered + UNCOVER_SECONDS;
        return new AnimationClip(name)
            .Position("Top", Keyframe.At(0f, new Vector2(0, from)), Keyframe.At(COVER_SECONDS, Vector2.Zero, Ease.OutQuad),
                Keyframe.At(covered, Vector2.Zero), Keyframe.At(end, new Vector2(0, SLIDE), Ease.InQuad))
            .Position("Bottom", Keyframe.At(0f, new Vector2(0, -from)), Keyframe.At(COVER_SECONDS, Vector2.Zero, Ease.OutQuad),
                Keyframe.At(covered, Vector2.Zero), Keyframe.At(end, new Vector2(0, -SLIDE), Ease.InQuad))
            .Event(COVER_SECONDS, nameof(LoadingPanel.OnMask))
            .Event(end, "OnAnimationPanelClose");
    }

    // Once round a small circle in 1.2 s, through twelve points close enough to read as a smooth round.
    private static AnimationClip SearchCircle(AnimationClip clip)
    {
        const int steps = 12;
        const float radius = 10f, seconds = 1.2f;
        var keys = Enumerable.Range(0, steps + 1).Select(i =>
        {
            var angle = i * 2 * MathF.PI / steps;
            return Keyframe.At(i * seconds / steps, SearchAt + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))), Ease.Linear);
        });
        return clip.Position("", [.. keys]);
    }

    // A half of the screen, anchored to its top or bottom edge and reaching out past it, showing the part of the
    // loading picture that lies there when the two halves meet; the sky colour fills above the picture.
    private static SceneObject Half(SceneObject owner, string name, float anchorY, Sprite? picture, float pictureBottom)
    {
        var top = anchorY > 0.5f;
        var half = new SceneObject(name, owner);
        half.Rect.AnchorMin = new Vector2(0, anchorY);
        half.Rect.AnchorMax = new Vector2(1, anchorY);
        half.Rect.Pivot = new Vector2(0.5f, (top ? HALF_HEIGHT : OVERSCAN) / (HALF_HEIGHT + OVERSCAN));
        half.Rect.SizeDelta = new Vector2(2 * OVERSCAN, HALF_HEIGHT + OVERSCAN);
        AddImage(half, null, Sky);
        half.AddComponent<Mask>();
        var image = new SceneObject("Picture", half);
        image.Rect.Anchor = new Vector2(0.5f, 0f);
        image.Rect.Pivot = new Vector2(0.5f, 0f);
        image.Rect.SizeDelta = PictureSize;
        image.Rect.AnchoredPosition = new Vector2(0, pictureBottom + (top ? 0 : OVERSCAN));
        AddImage(image, picture, Color.White);
        // Covering the window as the start screen's picture does, so that the halves meet in the same picture.
        ScreenBackdrop.On(image, new Rectangle(0, 0, PictureSize.X, PictureSize.Y), skyAbove: true);
        return half;
    }
}
