using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes.Ads;
using Quarnet;
using RealTimeData;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// The scene "DirectAds", where the direct ad manager runs with the simulated network (the game itself asks for ads
/// through the facade and never loads it): the manager, set up from the store identifier, the player's preferences and
/// the installed resources, beside the network's screen.
/// </summary>
public static class DirectAdScene
{
    public static void Build(GameScene scene, GamePlatform platform)
    {
        AdScreenView.Build(scene, platform, platform.ads.network);
        Const.ApplyStoreSettings(platform.ReadTextResource(Const.STORE_SETTINGS));
        var manager = scene.CreateObject(nameof(QuarnetNewAdManager)).AddComponent<QuarnetNewAdManager>();
        manager.applicationIdentifier = Const.ANDROID_PACKAGE_NAME;
        manager.readResource = platform.ReadTextResource;
        manager.preferences = platform.preferences;
    }
}
