/*
 * Holds at most one interstitial and moves it through load, show and reload. Load fills interAd
 * from the service's answer, Show attaches its handlers and opens it, and closing or failing to
 * show answers the caller and loads the next. A failed load is left to the watchdog in AdUnitBase,
 * which works from status and LoadFinishTime.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>One interstitial unit of the direct manager's network.</summary>
public sealed class AdmobInter(string unitId, AdNetworkProtocol adNetwork) : AdUnitBase(unitId, adNetwork)
{
    public InterstitialAd? interAd;

    /// <summary>
    /// Asks the ad itself rather than status, so an ad that can no longer be shown counts as not
    /// ready even while status still says Loaded.
    /// </summary>
    public override bool IsReady() => interAd?.CanShow() == true;

    public override void Load(Action<bool>? callback)
    {
        Log.Info(" will load inter ad for " + UnitId);
        if (interAd is { } held)
        {
            // A showable ad is kept and answers true at once, with no new request; a spent one is
            // destroyed and cleared before its replacement is requested.
            if (held.CanShow())
            {
                callback?.Invoke(true);
                return;
            }
            held.Destroy();
            interAd = null;
        }
        status = UnitStatus.Loading;
        LoadStartTime = Now;
        InterstitialAd.Load(UnitId, AdmobImpl.genAdRequest(), (ad, error) =>
        {
            LoadFinishTime = Now;
            if (ad is null)
            {
                Log.Info("InterstitialAd Failed " + error?.message);
                // Setting this status also doubles the watchdog's wait, for example from 2 to 4
                // seconds.
                status = UnitStatus.LoadFailed;
                callback?.Invoke(false);
                return;
            }
            Log.Info("InterstitialAd Loaded");
            interAd = ad;
            status = UnitStatus.Loaded;
            callback?.Invoke(true);
        });
    }

    public override void Show(Action<bool>? callback)
    {
        if (interAd is not { } ad || !ad.CanShow())
        {
            status = UnitStatus.Showed;
            callback?.Invoke(false);
            return;
        }
        // The caller hears true when the ad closes, not when it opens; the reload follows the
        // answer.
        ad.Closed += () =>
        {
            Log.Info("InterstitialAd OnAdFullScreenContentClosed");
            callback?.Invoke(true);
            status = UnitStatus.Showed;
            Load(null);
        };
        ad.FailedToShow += _ =>
        {
            Log.Info("InterstitialAd OnAdFailedToLoad");
            callback?.Invoke(false);
            status = UnitStatus.Showed;
            Load(null);
        };
        ad.Opened += () =>
        {
            Log.Info("InterstitialAd OnAdFullScreenContentOpened");
            status = UnitStatus.Showing;
        };
        ad.Paid += value => PaidEvent.Report(this, AdType.Inter, ad.GetResponseInfo(), value);
        ad.Show();
    }
}
