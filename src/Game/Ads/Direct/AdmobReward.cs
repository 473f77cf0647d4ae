/*
 * Holds at most one rewarded video and keeps what its viewer earned apart from the answer to the
 * caller. The reward callback in Show only sets a flag; the answer is given when the video closes
 * or fails to show, and a new load follows. Load works as for interstitials: a showable video is
 * reused, a spent one destroyed and replaced.
 */
using System.Globalization;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>One rewarded-video unit of the direct manager's network; its show answers true only when the reward was earned.</summary>
public sealed class AdmobReward(string unitId, AdNetworkProtocol adNetwork) : AdUnitBase(unitId, adNetwork)
{
    public RewardedAd? rewardAd;

    /// <summary>The video on screen has earned its reward.</summary>
    public bool rewarded;

    public override bool IsReady() => rewardAd?.CanShow() == true;

    public override void Load(Action<bool>? callback)
    {
        if (rewardAd is { } held)
        {
            if (held.CanShow())
            {
                callback?.Invoke(true);
                return;
            }
            held.Destroy();
            rewardAd = null;
        }
        status = UnitStatus.Loading;
        LoadStartTime = Now;
        RewardedAd.Load(UnitId, AdmobImpl.genAdRequest(), (ad, error) =>
        {
            LoadFinishTime = Now;
            if (ad is null)
            {
                Log.Info("RewardedAd Failed " + error?.message);
                status = UnitStatus.LoadFailed;
                callback?.Invoke(false);
                return;
            }
            Log.Info("RewardedAd Loaded");
            rewardAd = ad;
            status = UnitStatus.Loaded;
            callback?.Invoke(true);
        });
    }

    public override void Show(Action<bool>? callback)
    {
        // Cleared before anything else, so that a reward from an earlier video cannot count for
        // this one.
        rewarded = false;
        if (rewardAd is not { } ad || !ad.CanShow())
        {
            callback?.Invoke(false);
            return;
        }
        // The handlers share this variable; each takes it and clears it before invoking, so the
        // caller is answered at most once even if both events arrive.
        var pending = callback;
        ad.Closed += () =>
        {
            status = UnitStatus.Showed;
            var answer = pending;
            pending = null;
            // True only if the reward callback has run by now; a video closed early leaves the
            // flag false.
            answer?.Invoke(rewarded);
            Load(null);
        };
        ad.FailedToShow += _ =>
        {
            Log.Info("RewardedAd OnAdFailedToLoad");
            var answer = pending;
            pending = null;
            answer?.Invoke(false);
            status = UnitStatus.Showed;
            Load(null);
        };
        ad.Opened += () =>
        {
            Log.Info("RewardedAd OnAdFullScreenContentOpened");
            status = UnitStatus.Showing;
        };
        ad.Paid += value => PaidEvent.Report(this, AdType.Reward, ad.GetResponseInfo(), value);
        // Comes after the handlers are attached, so no event of this show is missed.
        ad.Show(reward =>
        {
            rewarded = true;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.type, reward.amount));
        });
    }
}
