namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// A rewarded video: it grants its reward when it has been watched to its end, before it is closed. Closing it
/// earlier skips it, and nothing is granted.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    public static readonly Reward DEMO_REWARD = new("reward", 1);

    private Action<Reward>? m_earned;

    private RewardedAd(SimulatedAdService service, string unitId, AdCreative creative, ResponseInfo response)
        : base(service, AdFormat.Rewarded, unitId, creative, response)
    {
    }

    /// <summary>Loads a rewarded video for the unit; <paramref name="done"/> gets the ad, or the error that kept it from loading.</summary>
    public static void Load(string unitId, AdRequest request, Action<RewardedAd?, AdError?> done)
    {
        if (MobileAds.service is not { } service)
        {
            done(null, AdError.NotRunning);
            return;
        }
        service.Load(AdFormat.Rewarded, unitId, (creative, response, error) =>
        {
            var ad = creative is null ? null : new RewardedAd(service, unitId, creative, response!);
            service.Deliver(() => done(ad, error));
        });
    }

    /// <summary>Shows the video; <paramref name="earned"/> is called once if it is watched to its end.</summary>
    public void Show(Action<Reward> earned)
    {
        m_earned = earned;
        ShowFullScreen();
    }

    internal override void RaiseWatched()
    {
        var earned = m_earned;
        m_earned = null;
        if (earned is not null)
        {
            service.Deliver(() => earned(DEMO_REWARD));
        }
    }

    internal override (double Length, double? CloseAfter) Timing(SimulatedNetworkSettings settings) => (settings.rewardedSeconds, null);
}
