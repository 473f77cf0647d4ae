using Ad;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>A rewarded-video unit of the Google channel: holds at most one loaded video and reports a reward earned.</summary>
public sealed class GgoRewardBasedVideoAd : ADUnitBase
{
    /// <summary>The engine's video-state callback: true when a video opens, false when it fails to.</summary>
    public Action<bool>? calleeVideoStateChange;

    public RewardedAd? rewardBasedVideo;

    public string AdUnitId = "";

    public override bool occupied => false;

    public static GgoRewardBasedVideoAd GenUint(AdUnitRawData info)
    {
        var unit = new GgoRewardBasedVideoAd();
        unit.InitUint(info);
        unit.calleeVideoStateChange = ADUtil.calleeVideoStateChange;
        unit.AdUnitId = info.code;
        return unit;
    }

    public override void LoadAd()
    {
        base.LoadAd();
        rewardBasedVideo?.Destroy();
        rewardBasedVideo = null;
        RewardedAd.Load(unitId, GgoAdBroker.CreateAdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                OnError("Rewarded ad failed to load an ad with error : " + error?.message);
                return;
            }
            rewardBasedVideo = ad;
            OnLoaded();
            ad.Paid += value => GgoAdBroker.LogRevenue(value, "reward");
            ad.ImpressionRecorded += OnImpression;
            ad.Clicked += OnClick;
            ad.Opened += () => calleeVideoStateChange?.Invoke(true);
            ad.Closed += OnClose;
            ad.FailedToShow += e => FailedToOpen(e.message);
        });
    }

    public override void Show()
    {
        base.Show();
        if (rewardBasedVideo is { } ad && ad.CanShow())
        {
            ad.Show(_ => OnVideoReward());
        }
        else
        {
            // A video that cannot play fails its show at once rather than leave the engine waiting for its end.
            FailedToOpen("the video cannot be shown");
        }
    }

    protected override bool IsRawUnitValid() => rewardBasedVideo?.CanShow() == true;

    public override void Dispose()
    {
        calleeVideoStateChange = null;
        rewardBasedVideo = null;
        base.Dispose();
    }

    private void FailedToOpen(string error)
    {
        OnError("Rewarded ad failed to open full screen content with error : " + error);
        calleeVideoStateChange?.Invoke(false);
    }
}
