using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes.Ads;
using Korrin.Core;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// The start scene: the root object "CoreMain" (a canvas drawn above every other) with the analytics and stand-in
/// services, the start-up object "Startup" and the loading screen "InitLoad" under it, so that they live on while
/// "Main" loads; beside it the remote configuration and the test variant, which persist on their own,
/// and the ad objects.
/// </summary>
public static class StartScene
{
    /// <summary>Drawn above the canvases of the game, so that the loading screen covers them until it goes.</summary>
    public const int SORT_ORDER = 100;

    public static void Build(GameScene scene, GamePlatform platform)
    {
        var root = scene.CreateObject("CoreMain");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;

        var services = new SceneObject("Services", root);
        services.AddComponent<AnalyticsServices>().platform = platform;
        // Objects of their own: they persist across scene loads, which only a root object can.
        scene.CreateObject(nameof(RemoteConfigController)).AddComponent<RemoteConfigController>().platform = platform;
        scene.CreateObject(nameof(ABTestUtils)).AddComponent<ABTestUtils>();

        var startup = new SceneObject("Startup", root).AddComponent<MainStartup>();
        startup.remoteKeys = ["ad_policy"];

        var core = root.AddComponent<CoreMain>();
        core.canvas2D = canvas;
        core.startup = startup;
        core.platform = platform;

        BuildLoadingScreen(root, platform);
        MidMessageView.Build(root, platform);
        AdObjects.Build(scene, platform);
    }

    /// <summary>A full-width background picture of 1500 : 2400 standing on the lower edge of <paramref name="parent"/>.</summary>
    public static SceneObject BottomPicture(SceneObject parent, Sprite? sprite)
    {
        var bg = new SceneObject("Bg", parent);
        bg.Rect.Anchor = new Vector2(0.5f, 0f);
        bg.Rect.Pivot = new Vector2(0.5f, 0f);
        bg.Rect.SizeDelta = new Vector2(1080, 1080f / 1500f * 2400f);
        AddImage(bg, sprite, Color.White);
        return bg;
    }

    private static void BuildLoadingScreen(SceneObject root, GamePlatform platform)
    {
        var screen = Stretch(root, "InitLoad");
        AddImage(Cover(screen, "Sky"), null, Sky, raycast: true); // swallows taps while loading
        // The picture carries the title; it stands on the screen's lower edge, the sky colour above it.
        var bg = BottomPicture(screen, platform.GetSprite("bg_loading"));
        ScreenBackdrop.On(bg, new Rectangle(0, 0, 1080, 1080f / 1500f * 2400f), skyAbove: true);

        var bar = Place(screen, "Slider", new Vector2(0, -640), new Vector2(720, 48));
        AddImage(bar, platform.GetSprite("bar_track"), Color.White);
        var fill = Stretch(Stretch(bar, "FillArea"), "Fill");
        AddImage(fill, platform.GetSprite("bar_fill"), Color.White);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.Rect;

        var caption = Place(screen, "Caption", new Vector2(0, -720), new Vector2(900, 60));
        // White on the green hills, with the buttons' soft shadow, so that it reads at a glance.
        AddLabel(caption, "Loading…", FONT_BUTTON, 40, Color.White).Shadow = new TextShadow(Ink.WithAlpha(0.4f), new Vector2(0, -3));

        var loader = screen.AddComponent<InitLoad>();
        loader.bg = bg.Rect;
        loader.slider = slider;
    }
}
