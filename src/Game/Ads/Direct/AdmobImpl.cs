/*
 * Builds the units first and starts the ad service last, so that Started, which the service calls
 * back, finds every array filled. Started then begins the first loads through the inherited
 * LoadInter, LoadReward and LoadBanner, unless the configuration turned that off. The units take
 * their requests from genAdRequest here and report their paid impressions back to this object.
 */
using System.Text;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>The direct manager's network on the ad service: starts it, makes a unit per configured identifier and loads them once it is up.</summary>
public sealed class AdmobImpl : AdPlatformBase
{
    public string sdkStatus = "not init";

    public override string GetMediationPlatform() => "admob";

    public override void Init(AdNetworkConfig config)
    {
        // Must come first: it sizes the arrays and copies the identifiers that the loops below
        // index together.
        base.Init(config);
        for (var i = 0; i < interIdList.Count; i++)
        {
            interAdArr[i] = new AdmobInter(interIdList[i], this);
        }
        for (var i = 0; i < rewardIdList.Count; i++)
        {
            rewardAdArr[i] = new AdmobReward(rewardIdList[i], this);
        }
        for (var i = 0; i < bannerIdList.Count; i++)
        {
            bannerViewArr[i] = new AdmobBanner(bannerIdList[i], this);
        }
        sdkStatus = "initing";
        MobileAds.SetEventsOnMainThread(true);
        MobileAds.Initialize(_ => Started());
    }

    public override string GetDebugInfo()
    {
        var text = new StringBuilder(sdkStatus).Append("\n inter \n");
        Lines(text, interAdArr).Append('\n').Append("reward \n");
        Lines(text, rewardAdArr).Append('\n').Append("banner \n");
        return Lines(text, bannerViewArr).ToString();
    }

    /// <summary>A plain ad request.</summary>
    public static AdRequest genAdRequest() => AdRequest.Plain;

    private static StringBuilder Lines(StringBuilder text, IEnumerable<AdUnitBase> units)
    {
        foreach (var unit in units)
        {
            text.Append(unit.GetDebugInfo());
        }
        return text;
    }

    private void Started()
    {
        sdkStatus = "inited";
        Log.Info("Admob SDK initialized.");
        if (!loadByDefault)
        {
            return;
        }
        if (gentleLoad)
        {
            // Rewarded loads begin only once the last interstitial has answered, whether it loaded
            // or not; the banner below does not wait for either.
            LoadInter(_ => LoadReward(null));
        }
        else
        {
            LoadInter(null);
            LoadReward(null);
        }
        LoadBanner(null);
    }
}
