/*
 * Wraps a banner plug-in object in the engine's ad unit: Init stores the unit's data and creates
 * the banner at once, and showing or hiding passes straight through to the plug-in.
 */
using Ad;
using DoubleTake.Engine.Diagnostics;

namespace Quarnet;

/// <summary>A banner unit on the publisher's Android banner plug-in; the platform plug-in does not make it.</summary>
public sealed class GgoBannerPluginView : ADUnitBase
{
    public const int BOTTOM = 1;

    public BannerPlugin? bannerPlugin;

    public static GgoBannerPluginView GenUint(AdUnitRawData info)
    {
        var unit = new GgoBannerPluginView();
        unit.Init(info);
        return unit;
    }

    public void Init(AdUnitRawData info)
    {
        InitUint(info);
        Build();
    }

    public override void ShowBanner()
    {
        if (bannerPlugin is null)
        {
            Log.Warning("show banner but banner plugin is null");
            // Creates the missing banner on demand, so the call below has a plug-in to use;
            // HideBanner only warns and returns.
            Build();
        }
        Log.Info("show banner");
        bannerPlugin!.ShowBanner();
    }

    public override void HideBanner()
    {
        if (bannerPlugin is null)
        {
            Log.Warning("hide banner but banner plugin is null");
            return;
        }
        Log.Info("hide banner");
        bannerPlugin.HideBanner();
    }

    private void Build()
    {
        bannerPlugin = new BannerPlugin();
        // Needs unitId, so InitUint has to run before Build. OnLoaded follows as soon as this call
        // returns, without waiting for an answer from the plug-in.
        bannerPlugin.CreateBanner(unitId, BOTTOM);
        OnLoaded();
    }
}
