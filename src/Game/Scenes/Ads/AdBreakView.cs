using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Ads;

/// <summary>
/// The ad-break screen shown for a moment before an interstitial, the UI template "AD/adbreak": a dim veil over
/// the game and a card that says an ad is coming, with three dots that pulse in turn.
/// </summary>
internal static class AdBreakView
{
    public const string TITLE_KEY = "ad_break_title";
    public const string MESSAGE_KEY = "ad_break_message";

    /// <summary>The templates the facade can ask for by resource path: only the game's own ad break.</summary>
    public static Func<string, SceneObject, SceneObject?> Templates(GamePlatform platform) =>
        (path, parent) => path == Quarnet.QuarnetADManager.AD_BREAK ? Build(parent, platform) : null;

    public static SceneObject Build(SceneObject parent, GamePlatform platform)
    {
        var screen = Stretch(parent, "AdBreak");
        AddImage(Cover(screen, "Mask"), null, Color.FromHex("#1A1426").WithAlpha(0.7f), raycast: true);
        var card = Place(screen, "Root", Vector2.Zero, new Vector2(760, 430));
        AddImage(card, platform.GetSprite("panel"), Color.White, raycast: true);
        AddImage(Place(card, "Icon", new Vector2(0, 120), new Vector2(120, 120)), platform.GetSprite("icon_video"), Color.White);
        AddLabel(Place(card, "Title", new Vector2(0, 15), new Vector2(680, 90)), Text(TITLE_KEY), FONT_TITLE, 64, Ink);
        AddLabel(Place(card, "Message", new Vector2(0, -65), new Vector2(680, 70)), Text(MESSAGE_KEY), FONT_BODY, 36, Ink.WithAlpha(0.75f));
        for (var i = 0; i < 3; i++)
        {
            var dot = Place(card, $"Dot{i + 1}", new Vector2((i - 1) * 44, -145), new Vector2(24, 24));
            AddImage(dot, platform.GetSprite("ad_ui_circle"), Orange);
            var start = i * 0.15f;
            var animator = dot.AddComponent<AnimationController>().AddState(new AnimationClip("Pulse").Looping()
                .Scale("", Keyframe.At(0f, 0.7f), Keyframe.At(start, 0.7f), Keyframe.At(start + 0.15f, 1.2f, Ease.OutQuad), Keyframe.At(start + 0.3f, 0.7f, Ease.InQuad), Keyframe.At(0.75f, 0.7f)));
            animator.DefaultState = "Pulse";
        }
        return screen;
    }

    private static string Text(string key) => DataCenter.Instance.GetLanguageText(key);
}
