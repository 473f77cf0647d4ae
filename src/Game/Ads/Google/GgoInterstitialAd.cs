/*
 * Loads, shows and releases one interstitial for the ad engine. LoadAd drops the held ad and asks
 * for a new one; the load callback stores it and wires its events to the base class. Show uses
 * what that callback stored, so a load must have succeeded first; a failed load or show ends in
 * OnError.
 */
using Ad;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>An interstitial unit of the Google channel: holds at most one loaded interstitial.</summary>
public sealed class GgoInterstitialAd : ADUnitBase
{
    public InterstitialAd? interstitial;

    public string AdUnitId = "";

    public static GgoInterstitialAd GenUint(AdUnitRawData info)
    {
        var unit = new GgoInterstitialAd { AdUnitId = info.code };
        unit.InitUint(info);
        unit.DropAd();
        return unit;
    }

    public override void LoadAd()
    {
        DropAd();
        base.LoadAd();
        InterstitialAd.Load(unitId, GgoAdBroker.CreateAdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                OnError("interstitial ad failed to load an ad with error : " + error?.message);
                return;
            }
            interstitial = ad;
            OnLoaded();
            ad.Paid += value => GgoAdBroker.LogRevenue(value, "inter");
            ad.ImpressionRecorded += OnImpression;
            ad.Clicked += OnClick;
            ad.Closed += OnClose;
            ad.FailedToShow += e => OnError("Interstitial ad failed to open full screen content with error : " + e.message);
        });
    }

    public override void Show()
    {
        // Held in a local so that the null test below judges the ad present on entry, even if the
        // field changes during the calls between.
        var ad = interstitial;
        ad?.Show();
        base.Show();
        if (ad is null)
        {
            // Nothing to show: the show fails at once rather than leave the engine waiting for a close.
            OnError("Interstitial ad failed to open full screen content with error : no ad is loaded");
        }
    }

    /// <summary>
    /// With no ad held the left side is null, and null == true gives false.
    /// </summary>
    protected override bool IsRawUnitValid() => interstitial?.CanShow() == true;

    public override void Dispose()
    {
        DropAd();
        base.Dispose();
    }

    private void DropAd()
    {
        interstitial?.Destroy();
        interstitial = null;
    }
}
