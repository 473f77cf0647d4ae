/*
 * Plays levels to their unhappy ends and checks the panels that follow: the timed offer, the
 * failure panel, the pause and the confirmation. InLevel starts the game and enters a level. Tests
 * then either lose the lives for real or open a panel through the controller, tap its buttons, and
 * answer ads through the fixture. Panels hand over to one another, so the checks look at which are
 * shown as well as at lives, gold, level index, saved settings and analytics. Time passes only as
 * the host is stepped, which makes the countdown exact enough to check.
 */
using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Framework;
using DoubleTake.Game.Tests.Level;
using Korrin.Core;
using RealTimeData;
using TemplateData;

namespace DoubleTake.Game.Tests.LevelEnd;

/// <summary>The failure offer, the failure panel, the pause and the confirmation, over a level being played.</summary>
[Collection(SingletonState.Name)]
public sealed class LevelEndDialogTests
{
    [Fact]
    public void WithoutAnAdTheOfferRunsDownFiveSecondsAndHandsOverToTheFailurePanel()
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3));
        var offer = game.Controller.m_failedTimePanel;

        // Losing the last life is what brings up the offer; the test never opens it itself.
        LoseAllLives(game);
        game.Host.Step();

        Assert.True(offer.isShown);
        Assert.Equal("5", offer.m_countdown!.Text);
        // No video is ready in this test, so the tap brings up the not-ready note and must not
        // stop the countdown.
        game.Host.Tap(offer.m_AdsBtn!);
        game.Host.Step();
        Assert.True(offer.m_AdsBtn!.Find(PanelBase.NOT_READY)!.ActiveSelf);
        // About 4.2 of the five seconds are gone, so less than one is left and the label, which
        // started at 5, shows 1. The note has disappeared by now.
        game.Host.StepSeconds(4.2);
        Assert.Equal("1", offer.m_countdown.Text);
        Assert.False(offer.m_AdsBtn.Find(PanelBase.NOT_READY)!.ActiveSelf);
        Assert.True(offer.isShown);
        Assert.False(game.Controller.m_failedPanel.isShown);

        // The two waits add up to 5.1 seconds, just past the end of the offer.
        game.Host.StepSeconds(0.9);

        Assert.False(offer.isShown);
        Assert.True(game.Controller.m_failedPanel.isShown);
        // Nothing was found, and this case has its own sentence instead of a text with 0%.
        Assert.Equal("You have not found any differences yet.", game.Controller.m_failedPanel.m_completedText!.Text);
    }

    [Fact]
    public void AnEarnedVideoGivesTheLivesBackAndTheOfferNeverHandsOver()
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3));
        game.SetAdsReady(true);
        // A video longer than what is left of the five-second offer: the offer must stand still under it.
        game.AdNetwork.settings = game.AdNetwork.settings with { rewardedSeconds = 8 };
        var level = game.Controller.m_levelPanel;
        // Read before the lives are lost, as the number that the video has to restore.
        var lives = level.curLiveCount;
        LoseAllLives(game);
        game.Host.StepSeconds(1);
        var watched = game.Data.watchAd;

        game.Host.Tap(game.Controller.m_failedTimePanel.m_AdsBtn!);
        game.WatchRewardedAd();
        // Longer than the whole offer, so a countdown still running after the reward would have
        // opened the failure panel by now.
        game.Host.StepSeconds(6);

        Assert.False(game.Controller.m_failedTimePanel.isShown);
        Assert.False(game.Controller.m_failedPanel.isShown);
        Assert.Equal(lives, level.curLiveCount);
        Assert.Equal(watched + 1, game.Data.watchAd);
        Assert.True(level.isShown);
    }

    /// <summary>
    /// Each case closes the video early from a different panel, and none of them may give lives,
    /// skip the level or count a watched ad.
    /// </summary>
    [Theory]
    [InlineData("FailedTimePanel", "FailedTimePanel/Root/AdsBtn")]
    [InlineData("FailedPanel", "FailedPanel/Root/SkipLevel")]
    [InlineData("ConfirmPanel", "ConfirmPanel/Root/SkipLevel")]
    public void AVideoClosedBeforeItsRewardLeavesEveryPanelAsItWas(string panelName, string button)
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3));
        game.SetAdsReady(true);
        var level = game.Controller.m_levelPanel;
        // With the lives at zero, the check further down can tell whether any were given back.
        LoseAllLives(game);
        var panel = OpenForTest(game, panelName);
        game.Host.StepSeconds(0.5);
        var watched = game.Data.watchAd;
        // The names of the open panels are compared before and after, which also catches a panel
        // that opens or closes as a side effect.
        var shown = ShownPanels(game);

        game.Host.Tap(game.Find(button));
        game.SkipRewardedAd();
        game.Host.StepSeconds(0.5);

        Assert.True(panel.isShown);
        Assert.Equal(shown, ShownPanels(game));
        Assert.Equal(0, level.curLiveCount);
        Assert.False(level.IsFinished());
        Assert.Equal(watched, game.Data.watchAd);
        Assert.Equal(3, game.Data.curMainLevelIndex);
        // A video that was closed early is not a missing one, so the note must stay hidden.
        Assert.False(game.Find(button).Find(PanelBase.NOT_READY)!.ActiveSelf);
        // Only the offer has a countdown. It has to be running again after the video, or the
        // player would be stuck on it.
        if (panel is FailedTimePanel offer)
        {
            Assert.True(offer.isCounting);
        }
    }

    [Theory]
    [InlineData("FailedPanel/Root/SkipLevel")]
    [InlineData("ConfirmPanel/Root/SkipLevel")]
    public void AWatchedSkipWinsTheLevelWithItsReward(string button)
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3, Gold: 100));
        game.SetAdsReady(true);
        // The first part of the button's path is the panel's name: "FailedPanel/Root/SkipLevel"
        // gives "FailedPanel".
        var panel = OpenForTest(game, button.Split('/')[0]);
        game.Host.StepSeconds(0.5);
        var watched = game.Data.watchAd;

        game.Host.Tap(game.Find(button));
        game.WatchRewardedAd();
        // Steps until the victory panel appears instead of waiting a fixed time.
        Assert.True(game.StepUntilLoaded(() => game.Controller.m_victoryPanel.isShown), "the skipped level was not won");

        Assert.False(panel.isShown);
        Assert.Equal(watched + 1, game.Data.watchAd);
        // The skip counts as a win, so level 3 moves on to 4 and the gold rises above the starting
        // 100.
        Assert.Equal(4, game.Data.curMainLevelIndex);
        Assert.True(game.Data.gold > 100);
    }

    /// <summary>
    /// The price is 90. With exactly 90 the player pays, is left with 0 and plays on; with 89
    /// nothing is charged and the gold offer opens instead.
    /// </summary>
    [Theory]
    [InlineData(90, 0, true)]
    [InlineData(89, 89, false)]
    public void ContinueForGoldChargesThePriceOrOpensTheGoldOfferOverTheFailurePanel(int gold, int goldAfter, bool continues)
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3, Gold: gold));
        var level = game.Controller.m_levelPanel;
        var lives = level.curLiveCount;
        LoseAllLivesAndLetTheOfferRunOut(game);
        Assert.Equal("90", game.Controller.m_failedPanel.m_costGold!.Text);

        game.Host.Tap(game.Find("FailedPanel/Root/ContinueGoldBtn"));
        game.Host.StepSeconds(0.5);

        Assert.Equal(goldAfter, game.Data.gold);
        Assert.Equal(!continues, game.Controller.m_failedPanel.isShown);
        Assert.Equal(!continues, game.Controller.m_goldPanel.isShown);
        // Paying restores the full lives, while a refused purchase leaves them at zero.
        Assert.Equal(continues ? lives : 0, level.curLiveCount);
        if (!continues)
        {
            // The gold offer closes back onto the failure panel.
            game.Host.Tap(game.Find("GetGoldPanel/Root/CloseBtn"));
            game.Host.StepSeconds(0.5);
            Assert.False(game.Controller.m_goldPanel.isShown);
            Assert.True(game.Controller.m_failedPanel.isShown);
        }
    }

    /// <summary>
    /// Level 3 lies below the threshold of six and retries without an ad; level 7 lies above it and
    /// shows one.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    public void RetryShowsTheRetryInterstitialFromLevelSixAndLaysTheLevelOutAgain(int mainLevel, int interstitials)
    {
        using var game = InLevel(new PlayerSeed(MainLevel: mainLevel, SpecialLevel: 3));
        var level = game.Controller.m_levelPanel;
        game.SetAdsReady(true);
        var lives = level.curLiveCount;
        LoseAllLivesAndLetTheOfferRunOut(game);

        game.Host.Tap(game.Find("FailedPanel/Root/RetryBtn"));
        // An interstitial is closed only in the case that expects one.
        if (interstitials > 0)
        {
            game.CloseInterstitial();
        }
        // Full lives are the sign that the level has been set up again after they had dropped to
        // zero.
        Assert.True(game.StepUntilLoaded(() => level.curLiveCount == lives), "the level was not laid out again");
        game.Host.StepSeconds(0.5);

        Assert.False(game.Controller.m_failedPanel.isShown);
        Assert.Equal(interstitials, AdShows(game, "game_retry"));
    }

    /// <summary>
    /// Two different percentages are used, so that a text filled in from the other panel's number
    /// would be noticed.
    /// </summary>
    [Fact]
    public void TheProgressTextPutsThePercentageInPlaceOfItsPlaceholder()
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3));

        game.Controller.OpenFailedPanel(70);
        game.Controller.OpenConfirmPanel(66);

        Assert.Equal("You have found 70% of the differences!", game.Controller.m_failedPanel.m_completedText!.Text);
        Assert.Equal("You have found 66% of the differences!", game.Controller.m_confirmPanel.m_description!.Text);
    }

    [Fact]
    public void ThePauseSwitchesShowTheSettingsAndSaveOnlyWhenOneChanged()
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3));
        var pause = game.Controller.m_pausePanel;
        // Changed in memory only. The stored record set below says something else, so the test can
        // tell which of the two it reads.
        game.Data.GetSettingsData().soundMute = true;
        // A marker in the store shows whether the settings were written again.
        game.Store.SetString(DataCenter.KEY_SETTINGS_DATA, "{\"language\": \"En\", \"vibrateMute\": true}");

        game.Controller.OpenPausePanel(40);
        game.Host.StepSeconds(0.5);
        // A switch that is on means muted. The values come from memory, where only the sound is
        // muted, and not from the stored marker.
        Assert.Equal((false, true, false), (pause.m_musicToggle!.IsOn, pause.m_soundToggle!.IsOn, pause.m_vibrateToggle!.IsOn));
        game.Host.Tap(game.Find("PausePanel/Root/CloseBtn"));
        game.Host.StepSeconds(0.5);
        Assert.False(pause.isShown);
        // Closing without a change must not save, so the marker's vibrateMute is still there.
        Assert.True(RecordStore.Read<SettingsData>(game.Store, DataCenter.KEY_SETTINGS_DATA)!.vibrateMute);

        game.Controller.OpenPausePanel(40);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(pause.m_musicToggle.Owner);
        game.Host.Step();
        Assert.True(game.Data.GetSettingsData().musicMute);
        // The tap has changed the settings in memory, but the store still holds the marker: saving
        // waits until the panel closes.
        Assert.True(RecordStore.Read<SettingsData>(game.Store, DataCenter.KEY_SETTINGS_DATA)!.vibrateMute);
        game.Host.Tap(game.Find("PausePanel/Root/ContinueBtn"));
        game.Host.StepSeconds(0.5);

        var saved = RecordStore.Read<SettingsData>(game.Store, DataCenter.KEY_SETTINGS_DATA)!;
        // The record now matches memory, with music and sound muted. The marker's vibrateMute has
        // been overwritten, which proves that a save took place.
        Assert.Equal((true, true, false), (saved.musicMute, saved.soundMute, saved.vibrateMute));
        // The flag is cleared by the save, so the next visit starts as unchanged.
        Assert.False(pause.settingChanged);
        Assert.Equal(0f, game.Platform.audio.PlaylistVolume);
        Assert.True(game.Controller.m_levelPanel.isShown);
    }

    [Fact]
    public void PauseHomeAsksFirstAndQuitLeavesTheLevelForTheHomeScreen()
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 7, SpecialLevel: 3));
        game.Controller.OpenPausePanel(40);
        game.Host.StepSeconds(0.5);

        game.Host.Tap(game.Find("PausePanel/Root/HomeBtn"));
        game.Host.StepSeconds(0.5);
        Assert.False(game.Controller.m_pausePanel.isShown);
        Assert.True(game.Controller.m_confirmPanel.isShown);
        // The 40 given to the pause panel is passed on to the confirmation.
        Assert.Equal("You have found 40% of the differences!", game.Controller.m_confirmPanel.m_description!.Text);

        game.Host.Tap(game.Find("ConfirmPanel/Root/ContinueBtn"));
        game.Host.StepSeconds(0.5);
        Assert.False(game.Controller.m_confirmPanel.isShown);
        Assert.True(game.Controller.m_levelPanel.isShown);

        game.Controller.OpenConfirmPanel(40);
        game.Host.StepSeconds(0.5);
        // Ads become ready only now, so that quitting shows an interstitial, which has to be
        // closed before the home screen is checked.
        game.SetAdsReady(true);
        game.Host.Tap(game.Find("ConfirmPanel/Root/QuitBtn"));
        game.CloseInterstitial();
        game.Host.StepSeconds(0.5);
        Assert.False(game.Controller.m_confirmPanel.isShown);
        Assert.False(game.Controller.m_levelPanel.isShown);
        Assert.True(game.Controller.m_mainPanel.isShown);
        Assert.Equal(1, AdShows(game, "game_quit"));
        // Quitting neither wins nor loses progress: the player stays on level 7.
        Assert.Equal(7, game.Data.curMainLevelIndex);
    }

    [Fact]
    public void ContactWritesToTheSupportAddressAndPrivacyOpensTheWebPage()
    {
        using var game = InLevel(new PlayerSeed(MainLevel: 3));
        game.Controller.OpenPausePanel(0);
        game.Host.StepSeconds(0.5);

        game.Host.Tap(game.Find("PausePanel/Root/ContactUsBtn"));
        game.Host.Tap(game.Find("PausePanel/Root/PrivacyPolicyBtn"));

        // Assert.Collection checks number and order, so exactly two links must have been opened,
        // the mail first.
        Assert.Collection(game.Links.Opened,
            mail => Assert.StartsWith("mailto:support@example.com?subject=Feedback%2FSuggestion%2F", mail.AbsoluteUri, StringComparison.Ordinal),
            page => Assert.Equal("https://example.com/double-take/privacy", page.AbsoluteUri));
        Assert.Contains(game.Analytics.Lines, l => l.StartsWith("property s_id=", StringComparison.Ordinal));
        // Neither link closes the pause panel.
        Assert.True(game.Controller.m_pausePanel.isShown);
    }

    /// <summary>
    /// The cases cover a scheme other than the web's, a local file and a text that is no address at
    /// all. None of them may reach the launcher.
    /// </summary>
    [Theory]
    [InlineData("mailto:someone@example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void APrivacyAddressThatIsNoWebPageIsRefusedWithAWarning(string address)
    {
        // Declared before the fixture, so it captures from the game's start and, since using
        // declarations are undone in reverse order, is disposed after the game.
        using var log = new LogCapture();
        using var game = InLevel(new PlayerSeed(MainLevel: 3));
        // The template value is replaced before the tap, so that the button works with the bad
        // address.
        TemplateDataManager.Instance.GetModelValue<StaticValue>("privacy_policy_url")!.value = address;
        game.Controller.OpenPausePanel(0);
        game.Host.StepSeconds(0.5);

        game.Host.Tap(game.Find("PausePanel/Root/PrivacyPolicyBtn"));

        Assert.Empty(game.Links.Opened);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("privacy", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The game inside a main level that has been laid out, its first panel gone.</summary>
    internal static GameFixture InLevel(PlayerSeed seed)
    {
        // The fixture passes to the caller, who has to dispose it.
        var game = VictoryPanelTests.Start(seed);
        game.Controller.EnterLevel();
        game.StepUntilLevelShown();
        // The extra frames let the level settle before a test acts on it.
        game.Host.Step(10);
        return game;
    }

    /// <summary>
    /// Counts only the "show" events for the given ad position, so other stages of the same ad do
    /// not raise the number.
    /// </summary>
    internal static int AdShows(GameFixture game, string position) => game.Analytics.Events.Count(e => e.Id == "quarnet_ad_event"
        && Equals(e.Parameters!["position"], position) && Equals(e.Parameters["event_type"], "show"));

    /// <summary>
    /// Reports wrong finds straight to the level panel until no life is left. The loop ends only
    /// because each such call takes lives away.
    /// </summary>
    private static void LoseAllLives(GameFixture game)
    {
        var level = game.Controller.m_levelPanel;
        while (level.curLiveCount > 0)
        {
            level.FindDiffWrong(new Vector2(100, 100));
        }
    }

    private static void LoseAllLivesAndLetTheOfferRunOut(GameFixture game)
    {
        LoseAllLives(game);
        // Half a second more than the offer lasts, so the handover to the failure panel is
        // complete.
        game.Host.StepSeconds(FailedTimePanel.OFFER_SECONDS + 0.5);
        // Checked here so that a failed setup shows at once and not as a puzzling error later in
        // the test.
        Assert.True(game.Controller.m_failedPanel.isShown);
    }

    private static PanelBase OpenForTest(GameFixture game, string panelName)
    {
        var c = game.Controller;
        switch (panelName)
        {
            case nameof(FailedTimePanel):
                // The offer may already be open because the lives were lost; it is then left
                // running and not opened a second time.
                if (!c.m_failedTimePanel.isShown)
                {
                    c.OpenFailedTimePanel(0);
                }
                return c.m_failedTimePanel;
            case nameof(FailedPanel):
                // The offer is hidden before the other panel opens, just as it is gone when its
                // own countdown hands over.
                c.m_failedTimePanel.Show(false);
                c.OpenFailedPanel(0);
                return c.m_failedPanel;
            // Any other name leads to the confirmation panel, so a mistyped name does not fail
            // here.
            default:
                c.m_failedTimePanel.Show(false);
                c.OpenConfirmPanel(0);
                return c.m_confirmPanel;
        }
    }

    /// <summary>
    /// Names follow the order of allPanels, so two results are equal when the same panels are open.
    /// </summary>
    private static string ShownPanels(GameFixture game) =>
        string.Join(",", game.Controller.allPanels.Where(p => p.isShown).Select(p => p.GetType().Name));
}
