using DoubleTake.Engine.Diagnostics;

namespace Quarnet;

/// <summary>
/// The publisher's Android banner plug-in. A desktop has no Android: the plug-in is not available, said once when
/// it is made, and its calls do nothing, as on a device that lacks it.
/// </summary>
public sealed class BannerPlugin
{
    public BannerPlugin() => Log.Warning("the Android banner plug-in is not available on this machine.");

    public void CreateBanner(string adUnitId, int position) => Call($"create ({adUnitId}, {position})");

    public void ShowBanner() => Call("showBanner");

    public void HideBanner() => Call("hideBanner");

    private static void Call(string method) => Log.Info("Android banner plug-in not available: " + method + " ignored.");
}
