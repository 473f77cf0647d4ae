using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Quarnet;

namespace DoubleTake.Game.Scenes.Ads;

/// <summary>
/// The ad objects of the start scene: the facade (with the canvas its ad-break screen draws on) and, when ads are
/// on, the simulated network with its screen and the developers' ad test panel (Ctrl+Shift+A). They live on through
/// every scene load.
/// </summary>
public static class AdObjects
{
    /// <summary>The ad-break screen draws above the start scene's canvas and below the network's ads.</summary>
    public const int AD_BREAK_SORT_ORDER = 250;

    public static void Build(GameScene scene, GamePlatform platform)
    {
        var ads = platform.ads;
        AdTimeUtils.clock = platform.clock;
        var owner = scene.CreateObject(nameof(QuarnetADManager));
        owner.AddComponent<Canvas>().SortOrder = AD_BREAK_SORT_ORDER;
        var facade = owner.AddComponent<QuarnetADManager>();
        facade.adsOn = ads.enabled;
        facade.templates = AdBreakView.Templates(platform);
        if (ads.enabled)
        {
            AdScreenView.Build(scene, platform, ads.network);
            AdSampleView.Build(owner, platform);
        }
    }
}
