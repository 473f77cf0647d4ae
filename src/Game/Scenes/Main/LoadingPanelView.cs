using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the loading mask: two halves that slide in from the top and the bottom and meet in the middle,
/// like the game's two boards closing over each other. Its one animation covers, calls the mask event at full cover,
/// holds there while it is frozen, uncovers, and closes the panel at its end.
/// </summary>
internal static class LoadingPanelView
{
    public const float COVER_SECONDS = 0.35f;

    /// <summary>Still covered for a moment after the mask event, so that a long frame past it shows no gap.</summary>
    public const float HOLD_SECONDS = 0.1f;

    public const float UNCOVER_SECONDS = 0.35f;

    private const float HALF_HEIGHT = 990f;

    public static LoadingPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<LoadingPanel>(canvas, nameof(LoadingPanel));
        var owner = panel.Owner;
        AddImage(Stretch(owner, "Blocker"), null, Color.Clear, raycast: true);

        var top = Half(owner, "Top", anchorY: 1f, Sky);
        var title = Text(top, "Title", "main_title", FONT_TITLE, 96, Color.White, new Vector2(0, -((HALF_HEIGHT / 2) - 190)), new Vector2(1000, 140));
        title.Outline = new TextOutline(TitleOutline, 6);
        title.Shadow = new TextShadow(TitleOutline.WithAlpha(0.5f), new Vector2(0, -6));
        AddImage(Place(top, "Seam", new Vector2(0, -((HALF_HEIGHT / 2) - 6)), new Vector2(1080, 12)), null, Color.White.WithAlpha(0.85f));

        var bottom = Half(owner, "Bottom", anchorY: 0f, SkyLight);
        var spinner = Place(bottom, "Spinner", new Vector2(-250, (HALF_HEIGHT / 2) - 170), new Vector2(96, 96));
        AddImage(spinner, platform.GetSprite("icon_hint"), Color.White);
        spinner.AddComponent<AnimationController>()
            .AddState(new AnimationClip("Spin").Looping()
                .Rotation("", Keyframe.At(0f, 0f), Keyframe.At(1.2f, -360f)))
            .DefaultState = "Spin";
        Text(bottom, "Tip", "loading_tip", FONT_BUTTON, 44, Ink, new Vector2(60, (HALF_HEIGHT / 2) - 170), new Vector2(560, 80)).Alignment =
            DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleLeft;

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

    // A half of the screen, anchored to its top or bottom edge, a little taller than half so the two overlap.
    private static SceneObject Half(SceneObject owner, string name, float anchorY, Color color)
    {
        var half = new SceneObject(name, owner);
        half.Rect.AnchorMin = new Vector2(0, anchorY);
        half.Rect.AnchorMax = new Vector2(1, anchorY);
        half.Rect.Pivot = new Vector2(0.5f, anchorY);
        half.Rect.SizeDelta = new Vector2(0, HALF_HEIGHT);
        AddImage(half, null, color);
        return half;
    }
}
