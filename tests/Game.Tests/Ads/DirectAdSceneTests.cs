/*
 * Runs the direct ad manager in its own scene on the simulated network and checks one rewarded
 * video from load to close. The video is either watched to its end or skipped, and the callback,
 * the close time and the logged unit are compared.
 */
using DoubleTake.Game.Platform.MobileAds;
using DoubleTake.Game.Scenes;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>The direct manager in its own scene, on the simulated network, as a developer would run it.</summary>
[Collection(SingletonState.Name)]
public sealed class DirectAdSceneTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_answers_true_only_when_watched_to_its_end(bool watched)
    {
        // A fill rate of 1 makes the loads succeed, so the wait below does not depend on chance.
        using var game = new GameFixture(ads: GameFixture.TestAds with { network = GameFixture.TestAds.network with { fillRate = 1 } });
        // Ties the ad timestamps to the host's clock, which the close time is compared with at the
        // end.
        AdTimeUtils.clock = game.Host.Clock;
        Assert.True(game.Host.LoadScene(GameScenes.DIRECT_ADS).Succeeded);
        var manager = QuarnetNewAdManager.Instance!;
        Assert.True(game.Host.StepUntil(() => manager.IsRewardReady("AdSample") && manager.IsInterReady("AdSample"), 600), "the direct manager's units did not load");
        var answers = new List<bool>();

        manager.ShowReward("AdSample", answers.Add);
        if (watched)
        {
            game.WatchRewardedAd();
        }
        else
        {
            game.SkipRewardedAd();
        }

        Assert.Equal([watched], answers);
        Assert.Equal(AdTimeUtils.GetTimestampSeconds(), manager.lastAdCloseTimeStamp);
        // The unit id in the event shows that the manager's own rewarded unit was played.
        Assert.Contains(game.Analytics.Events, e => e.Id == QuarnetADManager.AD_EVENT && Equals(e.Parameters!["event_type"], "show")
            && Equals(e.Parameters["unit"], "demo-direct-reward-0001"));
        Assert.IsType<AdmobImpl>(manager.adNetwork);
        Assert.NotNull(MobileAds.service);
    }
}
