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
/// the picture of the game's first loading screen. Its one animation covers, calls the mask event at full cover,
/// holds there while it is frozen, uncovers, and closes the panel at its end.
/// </summary>
internal static class LoadingPanelView
{
    public const float COVER_SECONDS = 0.35f;

    /// <summary>Still covered for a moment after the mask event, so that a long frame past it shows no gap.</summary>
    public const float HOLD_SECONDS = 0.1f;

    public const float UNCOVER_SECONDS = 0.35f;

    // Each half is a little more than half of the 1920-unit canvas, so the two overlap where they meet.
    private const float HALF_HEIGHT = 990f;
    private const float CANVAS_HEIGHT = 1920f;
    private static readonly Vector2 PictureSize = new(1080, 1728);

    public static LoadingPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<LoadingPanel>(canvas, nameof(LoadingPanel));
        var owner = panel.Owner;
        AddImage(Stretch(owner, "Blocker"), null, Color.Clear, raycast: true);

        var picture = platform.GetSprite("bg_loading");
        Half(owner, "Top", anchorY: 1f, picture, pictureBottom: -(CANVAS_HEIGHT - HALF_HEIGHT));
        var bottom = Half(owner, "Bottom", anchorY: 0f, picture, pictureBottom: 0f);

        var tip = Place(bottom, "Tip", new Vector2(0, 300 - (HALF_HEIGHT / 2)), new Vector2(600, 110));
        AddImage(tip, platform.GetSprite("panel_white"), Color.White.WithAlpha(0.92f));
        var spinner = Place(tip, "Spinner", new Vector2(-230, 0), new Vector2(80, 80));
        AddImage(spinner, platform.GetSprite("icon_hint"), Color.White);
        spinner.AddComponent<AnimationController>()
            .AddState(new AnimationClip("Spin").Looping()
                .Rotation("", Keyframe.At(0f, 0f), Keyframe.At(1.2f, -360f)))
            .DefaultState = "Spin";
        Text(tip, "Text", "loading_tip", FONT_BUTTON, 44, Ink, new Vector2(40, 0), new Vector2(460, 80)).Alignment = TextAlignment.MiddleLeft;

        var covered = COVER_SECONDS + HOLD_SECONDS;
        var end = covered + UNCOVER_SECONDS;
        owner.AddComponent<AnimationController>().AddState(new AnimationClip(PanelBase.OPEN_STATE)
            .Position("Top", Keyframe.At(0f, new Vector2(0, HALF_HEIGHT)), Keyframe.At(COVER_SECONDS, Vector2.Zero, Ease.OutQuad),
                Keyframe.At(covered, Vector2.Zero), Keyframe.At(end, new Vector2(0, HALF_HEIGHT), Ease.InQuad))
            .Position("Bottom", Keyframe.At(0f, new Vector2(0, -HALF_HEIGHT)), Keyframe.At(COVER_SECONDS, Vector2.Zero, Ease.OutQuad),
                Keyframe.At(covered, Vector2.Zero), Keyframe.At(end, new Vector2(0, -HALF_HEIGHT), Ease.InQuad))
            .Event(COVER_SECONDS, nameof(LoadingPanel.OnMask))
            .Event(end, "OnAnimationPanelClose"));
        return panel;
    }

    // A half of the screen, anchored to its top or bottom edge, showing the part of the loading picture that lies
    // there when the two halves meet; the sky colour fills above the picture.
    private static SceneObject Half(SceneObject owner, string name, float anchorY, Sprite? picture, float pictureBottom)
    {
        var half = new SceneObject(name, owner);
        half.Rect.AnchorMin = new Vector2(0, anchorY);
        half.Rect.AnchorMax = new Vector2(1, anchorY);
        half.Rect.Pivot = new Vector2(0.5f, anchorY);
        half.Rect.SizeDelta = new Vector2(0, HALF_HEIGHT);
        AddImage(half, null, Sky);
        half.AddComponent<Mask>();
        var image = new SceneObject("Picture", half);
        image.Rect.Anchor = new Vector2(0.5f, 0f);
        image.Rect.Pivot = new Vector2(0.5f, 0f);
        image.Rect.SizeDelta = PictureSize;
        image.Rect.AnchoredPosition = new Vector2(0, pictureBottom);
        AddImage(image, picture, Color.White);
        return half;
    }
}
