/*
 * Plays simulated ads inside a running game and checks what the player and analytics get from
 * them. Most tests start from ReadyLevel, ask game.Ads for an ad, step the host so that the ad
 * screen opens, and then tap or press keys as a player would. Full-screen ads run on while the
 * game's clock stands still, so the ad's elapsed time and the game time are checked apart. Others
 * cover the banner's size and room under a level, failed loads, and the game with ads switched
 * off.
 */
using DoubleTake.Engine.Input;
using DoubleTake.Game.Platform.MobileAds;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Framework;
using DoubleTake.Game.Tests.LevelEnd;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>The simulated network's ads in the game: full-screen over a game that stands still, and the banner under a level.</summary>
[Collection(SingletonState.Name)]
public sealed class AdScreenTests
{
    /// <summary>
    /// Brings up a level with ads that fill; the caller disposes the fixture. Five steps are enough
    /// for the full-screen ads, but not for the banner, which failed earlier and has to wait out
    /// its cool-down.
    /// </summary>
    private static Level.GameFixture ReadyLevel()
    {
        var game = LevelEndDialogTests.InLevel(new PlayerSeed(MainLevel: 7));
        game.SetAdsReady(true);
        game.Host.Step(5);
        return game;
    }

    [Fact]
    public void Under_a_rewarded_video_the_game_stands_still_hears_nothing_and_takes_no_key()
    {
        using var game = ReadyLevel();
        var clock = game.Host.World.Clock;
        var answers = new List<bool>();

        game.Ads.ShowReward("free_gold", answers.Add, "default");
        game.Host.Step(3);
        var screen = game.AdScreen;
        Assert.IsType<RewardedAd>(screen.showing);
        // Taken once the video is open, so any later change would be the game moving under it.
        var gameTime = clock.Time;
        game.Host.StepSeconds(2);

        Assert.Equal(gameTime, clock.Time);
        Assert.Equal(0f, clock.TimeScale);
        Assert.True(game.Platform.audio.Hushed);
        // The video counts its own time although the game's time scale is 0: two seconds plus the
        // few steps before them, hence the range.
        Assert.InRange(screen.elapsed, 1.9, 2.2);
        game.Host.PressKey(Key.Escape);
        // The key must stop at the ad. If it also reached the level, the pause panel would open
        // under the video.
        Assert.False(game.Controller.m_pausePanel.isShown);
        Assert.True(screen.m_confirm.ActiveSelf); // Esc is the video's own close, which asks first
        game.Host.PressKey(Key.Escape);
        Assert.False(screen.m_confirm.ActiveSelf);

        game.WatchRewardedAd();

        Assert.Equal([true], answers);
        Assert.Equal(1f, clock.TimeScale);
        Assert.False(game.Platform.audio.Hushed);
        game.Host.StepSeconds(0.5);
        // Half a second of stepping has to move the game by more than 0.4, which leaves room for
        // frame rounding.
        Assert.True(clock.Time > gameTime + 0.4);
    }

    [Fact]
    public void A_shown_video_pays_its_simulated_revenue_into_analytics()
    {
        using var game = ReadyLevel();
        // The settings are replaced through a copy, so the other network values stay as the
        // fixture set them.
        game.AdNetwork.settings = game.AdNetwork.settings with { rewardRevenue = 0.05 };

        game.Ads.ShowReward("free_gold", _ => { }, "default");
        game.WatchRewardedAd();

        var revenue = Assert.Single(game.Analytics.Events, e => e.Id == "quarnet_ad_revenue").Parameters;
        // The paid amount may differ from the set one by about a third either way: 0.05 allows
        // 0.033 to 0.067.
        Assert.InRange(Convert.ToDouble(revenue["value"], System.Globalization.CultureInfo.InvariantCulture), 0.033, 0.067);
        Assert.Equal("USD", revenue["currency"]);
    }

    [Fact]
    public void An_interstitial_lets_itself_be_closed_only_after_its_first_seconds()
    {
        using var game = ReadyLevel();
        var closes = 0;

        game.Ads.ShowInter("game_next", () => closes++, false, 0f, "default");
        game.Host.Step(3);
        var screen = game.AdScreen;
        // The two looks, at a little over 0.5 and 1.1 seconds, lie on either side of the close
        // limit in the fixture's settings. Changing that limit means changing these steps too.
        game.Host.StepSeconds(0.5);
        Assert.False(screen.canClose);
        Assert.True(screen.m_closeTimer.ActiveSelf);
        // Before the limit the key is swallowed: the ad stays and nothing opens behind it.
        game.Host.PressKey(Key.Escape);
        Assert.NotNull(screen.showing);

        game.Host.StepSeconds(0.6);
        Assert.True(screen.canClose);
        game.Host.PressKey(Key.Escape);
        game.Host.Step(3);

        Assert.Null(screen.showing);
        Assert.Equal(1, closes);
        Assert.Equal(StatisticsController.UTCCurrent(), game.Ads.lastAdCloseTimeStamp);
        // The key press that closed the ad must not also pause the level.
        Assert.False(game.Controller.m_pausePanel.isShown);
    }

    [Fact]
    public void Learn_more_counts_a_click_and_the_video_waits_while_the_advertisers_page_is_open()
    {
        using var game = ReadyLevel();
        using var log = new LogCapture();
        game.Ads.ShowReward("free_gold", _ => { }, "default");
        game.Host.Step(3);
        var screen = game.AdScreen;

        game.Host.Tap(screen.m_fullScreen.Find("LearnMore")!);
        // Read after the tap, when the advertiser's page already covers the video; two more
        // seconds must not add to it.
        var seen = screen.elapsed;
        game.Host.StepSeconds(2);
        Assert.True(screen.m_landing.ActiveSelf);
        Assert.Equal(seen, screen.elapsed);
        game.Host.Tap(screen.m_landing.Find("BackBtn")!);
        game.Host.StepSeconds(0.5);

        Assert.False(screen.m_landing.ActiveSelf);
        Assert.True(screen.elapsed > seen);
        Assert.Equal(0f, game.Host.World.Clock.TimeScale); // the video still covers the game
        // The unit code is cut off after "reward_", so the test holds whichever rewarded unit was
        // shown.
        Assert.Contains(log.Lines, l => l.Message.StartsWith("AdSample-CollectAdData:ad_clicked admob reward_", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("AdSample-CollectAdData:ad_showed admob reward_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)] // the boards side by side
    public void A_banner_under_a_level_takes_its_room_from_the_bottom_and_keeps_it_while_a_dialog_hides_it(int width, int height)
    {
        using var game = ReadyLevel();
        // The screen changes in a running level, so the steps after it give the layout time to
        // follow.
        game.Host.World.Screen = DoubleTake.Engine.Scene.ScreenMetrics.Full(width, height);
        game.Host.Step(2);
        var level = game.Controller.m_levelPanel;
        // Inactive objects are searched too, because no banner may be showing yet.
        var strip = game.AdScreen.GetComponentInChildren<BannerStrip>(includeInactive: true)!;
        // The banner failed its loads while nothing filled; it tries again once its cool-down is over.
        Assert.True(game.Host.StepUntil(() => strip.shown is not null, 60 * 15), "no banner showed under the level");
        game.Host.Step(2);

        var cover = BannerStrip.CanvasCover(level.canvas!);
        if (width == 1080)
        {
            // On this 1080 × 1920 screen at 96 dpi the banner is 80 % of the width and 90 units, 54 pixels, high.
            var size = BannerStrip.PixelSize(strip.shown!.size, game.Host.World.Screen);
            // A unit is 1/160 inch, so at 96 dpi it is 0.6 pixels: 90 units make 54 pixels, and 80
            // % of 1080 is 864. The canvas cover is also 54, as pixels and canvas units match on
            // this screen.
            Assert.Equal((864f, 54f), (MathF.Round(size.X, 3), MathF.Round(size.Y, 3)));
            Assert.Equal(54f, cover, 3);
        }
        Assert.True(cover > 0f, "the banner takes no room");
        // Y grows upwards here: the bar has to start at or above the banner's top edge, and both
        // boards above the bar's.
        Assert.True(level.m_bottomNode.Rect.WorldRect.YMin >= cover, "the bottom bar reaches under the banner");
        Assert.True(level.m_frame2.Rect.WorldRect.YMin > level.m_bottomNode.Rect.WorldRect.YMax, "the boards reach into the bottom bar");
        Assert.True(level.m_frame1.Rect.WorldRect.YMin > level.m_bottomNode.Rect.WorldRect.YMax, "the boards reach into the bottom bar");
        var bottomBar = level.m_bottomNode.Rect.WorldRect;

        game.Controller.OpenPausePanel(0);
        game.Host.StepSeconds(0.5);
        Assert.Null(strip.shown);
        // The dialog hides the banner but the room stays reserved, so the level does not jump when
        // a dialog opens and closes.
        Assert.Equal(bottomBar, level.m_bottomNode.Rect.WorldRect);
        game.Host.Tap(game.Find("PausePanel/Root/ContinueBtn"));
        game.Host.StepSeconds(0.5);

        Assert.NotNull(strip.shown);
    }

    /// <summary>
    /// Width is counted in units, pixels divided by scale: 1080 / 3 = 360, and 80 % of it is 288;
    /// 540 / 0.6 = 900 gives 720. Both of these are 9:16 screens. The taller, the squatter and the
    /// landscape screen get the full width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 3f, 288)]
    [InlineData(540, 960, 0.6f, 720)]
    [InlineData(1080, 2340, 3f, AdSize.FULL_WIDTH)]
    [InlineData(1080, 1800, 3f, AdSize.FULL_WIDTH)]
    [InlineData(1280, 720, 0.6f, AdSize.FULL_WIDTH)]
    public void A_phone_shaped_screen_gets_a_banner_80_percent_wide_and_any_other_the_full_width(int width, int height, float scale, int bannerWidth) =>
        Assert.Equal(bannerWidth, GgoBannerView.BannerSize(width, height, scale).width);

    [Fact]
    public void A_failed_load_and_a_video_that_cannot_open_say_so_in_the_wrappers_words()
    {
        using var game = ReadyLevel();
        using var log = new LogCapture();
        var states = new List<bool>();
        var video = (GgoRewardBasedVideoAd)Ad.ADTrader.Instance.units["reward_high"];
        video.calleeVideoStateChange = states.Add;

        game.SetAdsReady(false);
        // Shown straight on the unit after the ads were taken away, so the video fails to open and
        // reports false through its state callback.
        video.Show();
        game.Ads.LoadInter();
        var inter = (GgoInterstitialAd)Ad.ADTrader.Instance.units["inter_high"];
        inter.LoadAd();
        game.Host.Step(5);

        Assert.Equal([false], states);
        Assert.Contains(log.Lines, l => l.Message.Contains("ad_error admob reward_high Rewarded ad failed to open full screen content with error : ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.Contains("ad_error admob inter_high interstitial ad failed to load an ad with error : No fill.", StringComparison.Ordinal));
        Assert.True(game.AdNetwork.eventsOnMainThread);
    }

    [Fact]
    public void With_ads_switched_off_every_rewarded_button_shows_that_no_video_is_ready()
    {
        using var game = new Level.GameFixture(new PlayerSeed(MainLevel: 7, Gold: 0, Hints: 0).Store(), ads: DoubleTake.Game.Platform.AdSettings.Off).Start();
        game.Host.Step(30);
        // Switched off means that no ad service and no ad manager instance exist, so the buttons
        // below have to cope without them.
        Assert.Null(MobileAds.service);
        Assert.Null(game.Ads.instance);

        game.Controller.OpenGoldPanel();
        game.Host.StepSeconds(0.5);
        TapAndSeeNotReady(game, "GetGoldPanel/Root/List/Free/FreeBtn");
        game.Find("GetGoldPanel").GetComponent<PanelBase>()!.Show(false);
        game.Host.StepSeconds(0.5);

        foreach (var panel in new[] { "FailedTimePanel", "FailedPanel", "ConfirmPanel" })
        {
            OpenForTest(game, panel);
            game.Host.StepSeconds(0.5);
            TapAndSeeNotReady(game, panel == "FailedTimePanel" ? "FailedTimePanel/Root/AdsBtn" : panel + "/Root/SkipLevel");
            // Each panel is closed before the next opens, so that it cannot cover the next one's
            // button.
            game.Find(panel).GetComponent<PanelBase>()!.Show(false);
            game.Host.StepSeconds(0.5);
        }

        // A tap that finds no video must neither count as a watched ad nor send an ad event.
        Assert.Equal(0, game.Data.watchAd);
        Assert.DoesNotContain(game.Analytics.Events, e => e.Id == QuarnetADManager.AD_EVENT);
    }

    /// <summary>
    /// The mark may hang under the button or beside it, so the button is searched first and then
    /// its parent. A missing mark fails the check just like a hidden one.
    /// </summary>
    private static void TapAndSeeNotReady(Level.GameFixture game, string path)
    {
        var button = game.Find(path);
        game.Host.Tap(button);
        game.Host.Step();
        var mark = button.Find(PanelBase.NOT_READY) ?? button.Parent!.Find(PanelBase.NOT_READY);
        Assert.True(mark is { ActiveSelf: true }, path + " did not say that no video is ready");
    }

    /// <summary>
    /// Opens the panel directly through the controller, so no level has to be lost first.
    /// </summary>
    private static void OpenForTest(Level.GameFixture game, string panel)
    {
        switch (panel)
        {
            case "FailedTimePanel":
                game.Controller.m_failedTimePanel.Show(true);
                break;
            case "FailedPanel":
                game.Controller.OpenFailedPanel(0);
                break;
            default:
                game.Controller.OpenConfirmPanel(0);
                break;
        }
    }
}
