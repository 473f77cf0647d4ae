/*
 * Plays the whole game headless through GameController and checks how panels, level loading, ads,
 * gold, settings and analytics work together. A test builds a GameFixture on a returning player's
 * store, calls Start, then acts through taps, keys or direct controller calls. Frames pass only
 * when the test steps them, so it steps wherever a result takes time to appear. Saved state is
 * written to the store before the fixture is built; later changes go through Data. The controller,
 * the data and the ads are process-wide singletons, so the class belongs to the shared collection.
 */
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using RealTimeData;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class GameControllerTests
{
    // The victory holds its buttons while its progress bars fill.
    private const double VictorySettleSeconds = 2;

    /// <summary>A player past the first launch, so that start-up opens the home screen.</summary>
    private static MemoryPreferenceStore ReturningPlayer()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        return store;
    }

    /// <summary>
    /// Goes from the home screen through level 1, victory, level 2 and victory back to the home
    /// screen. Each win moves the player on by one, so two wins from level 1 end at level 3.
    /// </summary>
    [Fact]
    public void Playing_from_the_home_screen_wins_level_after_level_through_the_victory()
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        Assert.Equal("Level 1", f.Controller.m_mainPanel.m_normalLevelText!.Text);

        f.TapWhenShown("MainPanel/Node/NormalLevelBtn");
        f.StepUntilLevelShown();
        Assert.False(f.Controller.m_mainPanel.isShown);
        Assert.Equal(GameController.GAME_PLAYLIST, f.Platform.audio.CurrentPlaylist);
        f.Controller.SkipLevel(); // wins the level, reward included
        f.TapWhenShown("VictoryPanel/Root/Btn/NextLevelMain", VictorySettleSeconds);
        f.StepUntilLevelShown();
        Assert.False(f.Controller.m_victoryPanel.isShown);
        Assert.Equal(2, f.Data.curMainLevelIndex);
        f.Controller.SkipLevel();
        f.TapWhenShown("VictoryPanel/Root/HomeBtn", VictorySettleSeconds);
        // Waits for both conditions, since the home screen being shown does not by itself mean
        // that the victory has gone.
        Assert.True(f.StepUntilLoaded(() => f.Controller.m_mainPanel.isShown && !f.Controller.m_victoryPanel.isShown));

        Assert.Equal(3, f.Data.curMainLevelIndex);
        Assert.Equal("Level 3", f.Controller.m_mainPanel.m_normalLevelText!.Text);
        Assert.Equal(2, f.Analytics.Events.Count(e => e.Id == "obtain_coin"));
        // 120 is the gold a player with a fresh store starts with.
        Assert.Equal(120 + 15 + 15, f.Data.gold); // two wins of 15 gold
        Assert.Contains(f.Sound.Calls, c => c.Kind == AudioCallKind.PlaySound && c.Path.EndsWith("tap.wav", StringComparison.Ordinal));
        Assert.Equal(GameController.MENU_PLAYLIST, f.Platform.audio.CurrentPlaylist);
    }

    /// <summary>
    /// The second request comes three frames into the first load and its callback is dropped, not
    /// queued. The third comes after that load has finished and starts its own, so each counter
    /// ends at 1.
    /// </summary>
    [Fact]
    public void A_level_requested_again_while_it_loads_is_loaded_once_and_only_the_first_callback_runs()
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        var (first, second) = (0, 0);

        f.Controller.EnterLevel(() => first++);
        f.Host.Step(3);
        f.Controller.EnterLevel(() => second++);
        f.StepUntilLevelShown();
        f.Controller.EnterLevel(() => second++); // a request after the first one was done starts a new load
        f.StepUntilLevelShown();

        Assert.Equal((1, 1), (first, second));
        // The finishing sound stands for a completed load: two for three requests.
        Assert.Equal(2, f.Sound.Calls.Count(c => c.Path.EndsWith(LoadingPanel.LOAD_FINISH_SOUND + ".wav", StringComparison.Ordinal)));
    }

    [Fact]
    public void Going_home_from_a_level_that_could_not_load_lifts_the_mask_and_lets_the_next_entry_load()
    {
        var store = ReturningPlayer();
        // Saved before the fixture is built, so that start-up reads level 20 from the store.
        RecordStore.Save(store, DataCenter.KEY_LEVEL_DATA, new LevelData { curMainLevelIndex = 20 });
        var info = "Addressable/MainLevels/main_020/info.json";
        // Only the first request for this file fails; the second entry into the level can
        // therefore load it.
        var root = new RecordingContentRoot(GameFixture.ContentFolder) { FailuresLeft = { [info] = 1 } };
        using var f = new GameFixture(store, root).Start();

        f.Controller.EnterLevel();
        // Waits until the file has been asked for and the mask's animation stands still, so the
        // mask is frozen over the screen when the test goes on.
        Assert.True(f.StepUntilLoaded(() => root.Requests.Contains(info) && f.Controller.m_loadingPanel.GetComponent<AnimationController>()!.Speed == 0f));
        f.Host.StepSeconds(2);
        Assert.True(f.Controller.enteringLevel); // the failed level never became ready

        // Going home has to end the pending entry as well as lift the mask: while enteringLevel
        // stayed set, the next EnterLevel would count as a repeat of the failed one and load
        // nothing.
        f.Controller.OpenMainPanel();
        f.Host.StepSeconds(1);
        Assert.False(f.Controller.enteringLevel);
        Assert.False(f.Controller.m_loadingPanel.isShown);
        Assert.True(f.Controller.m_mainPanel.isShown);

        f.Controller.EnterLevel();
        f.StepUntilLevelShown();
        Assert.True(f.Controller.m_levelPanel.isShown);
        // Neither the failed entry nor the way home moves the player to another level.
        Assert.Equal(20, f.Data.curMainLevelIndex);
    }

    [Fact]
    public void The_loading_mask_covers_calls_back_and_stays_frozen_until_told_to_go_on_then_closes_itself()
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        var mask = f.Controller.m_loadingPanel;
        var top = mask.Owner.Find("Top")!.Rect;
        var covered = 0;
        mask.SetMaskCallback(() => covered++);

        mask.Show(true);
        f.Host.Step();
        Assert.True(top.AnchoredPosition.Y > 0f, "over the home screen the halves slide in from beyond the edges");
        Assert.True(f.Host.StepUntil(() => covered == 1));
        // Three seconds without Continue: the callback must not run a second time and the mask
        // must not close by itself.
        f.Host.StepSeconds(3);
        Assert.Equal(1, covered);
        // Zero is the closed position, in which the half covers its part of the screen.
        Assert.Equal(0f, top.AnchoredPosition.Y);
        Assert.True(mask.isShown);

        mask.Continue();
        f.Host.StepSeconds(1);
        Assert.False(mask.isShown);
        Assert.Equal(1, covered);
    }

    /// <summary>
    /// The cases stand on either side of each step: from level 8 to 9 the pause drops from 90 to 75
    /// seconds, from 12 to 13 it drops to 60. The delay policy comes from the fixture's default
    /// remote config.
    /// </summary>
    [Theory]
    [InlineData(8, 90)]
    [InlineData(9, 75)]
    [InlineData(12, 75)]
    [InlineData(13, 60)]
    public void Under_the_delay_policy_entering_a_level_sets_the_pause_between_interstitials_by_level(int level, int seconds)
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        f.Data.SetLevel(level);

        f.Controller.EnterLevel();
        f.StepUntilLevelShown();

        Assert.Equal(seconds, f.Ads.interAdProtectTime);
    }

    [Fact]
    public void Without_the_delay_policy_the_pause_between_interstitials_is_left_alone()
    {
        // The empty config names no ad policy. The 42 set below is none of the policy's values, so
        // an overwrite would be noticed.
        using var f = new GameFixture(ReturningPlayer(), remoteConfig: "{}").Start();
        f.Ads.interAdProtectTime = 42;

        f.Controller.EnterLevel();
        f.StepUntilLevelShown();

        Assert.Equal(42, f.Ads.interAdProtectTime);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_play_button_asks_for_an_interstitial_only_after_level_5(int level, bool shown)
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        // Ads have to be ready, or their absence on level 5 would prove nothing about the level
        // limit.
        f.SetAdsReady(true);
        f.Data.SetLevel(level);

        Assert.Equal(shown, f.Controller.ShowInterAds());
        f.TapWhenShown("MainPanel/Node/NormalLevelBtn");
        Assert.True(f.Controller.enteringLevel); // the level is entered either way
        if (shown)
        {
            f.CloseInterstitial();
        }

        Assert.Equal(shown ? "game_start" : "", f.Ads.currentPosition);
    }

    /// <summary>
    /// Offline, level 1 passes without a notice while level 2 is stopped with one; the last row
    /// shows that level 2 passes with a connection.
    /// </summary>
    [Theory]
    [InlineData(1, NetworkReachability.NotReachable, true, false)]
    [InlineData(2, NetworkReachability.NotReachable, false, true)]
    [InlineData(2, NetworkReachability.ViaLocalArea, true, false)]
    public void The_connection_check_passes_on_level_1_and_later_shows_the_notice_exactly_when_offline(
        int level, NetworkReachability network, bool passes, bool noticeShown)
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        f.Data.SetLevel(level);
        f.Network.Reachability = network;

        Assert.Equal(passes, f.Controller.CheckInternet());
        Assert.Equal(noticeShown, f.Controller.m_noInternetPanel.isShown);
    }

    [Fact]
    public void Retrying_on_the_no_connection_notice_closes_it_only_once_the_network_is_back()
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        f.Data.SetLevel(4);
        f.Network.Reachability = NetworkReachability.NotReachable;
        f.Controller.CheckInternet();

        f.TapWhenShown("NoInternetPanel/Root/RetryBtn");
        // Still offline here: the frames give the notice time to close, and it must not.
        f.Host.Step(30);
        Assert.True(f.Controller.m_noInternetPanel.isShown);
        // Mobile data counts as a connection just as the local network does.
        f.Network.Reachability = NetworkReachability.ViaCarrierData;
        f.Host.Tap(f.Find("NoInternetPanel/Root/RetryBtn"));
        f.Host.Step(30);

        Assert.False(f.Controller.m_noInternetPanel.isShown);
    }

    /// <summary>
    /// The price is 90. Exactly 90 is enough and leaves 0; with 89 nothing is taken, no coin event
    /// is logged and the gold panel opens instead.
    /// </summary>
    [Theory]
    [InlineData(90, true, 0)]
    [InlineData(89, false, 89)]
    public void Continuing_for_gold_charges_the_price_or_with_too_little_opens_the_gold_offers(int gold, bool continues, int goldAfter)
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        // GoldChange takes a difference, not a new balance: from 120, a change of −30 leaves 90.
        f.Data.GoldChange(gold - f.Data.gold);
        f.Analytics.Events.Clear();

        Assert.Equal(continues, f.Controller.LevelContinue(true));

        Assert.Equal(goldAfter, f.Data.gold);
        Assert.Equal(!continues, f.Controller.m_goldPanel.isShown);
        Assert.Equal(continues ? ["consume_coin(product_type=level_continue,level=1,coin_num=90)"] : [], Lines(f, "consume_coin"));
        if (continues)
        {
            // No frame has been stepped since the charge, so the counter on the home screen must
            // be updated within the call itself.
            Assert.Equal("0", f.Controller.m_mainPanel.m_goldCountText!.Text);
        }
    }

    /// <summary>
    /// On level 7 the call shows nothing and leaves the saved key at 0, so the single request is
    /// not used up. Showing it on level 8 sets the key to 1, which keeps it closed on level 9.
    /// </summary>
    [Fact]
    public void The_rating_request_opens_from_its_level_on_and_only_once_per_install()
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        var rating = f.Controller.m_evaluatePanel;
        f.Data.SetLevel(7);
        f.Controller.OpenEvaluatePanel();
        Assert.False(rating.isShown);
        Assert.Equal(0, f.Store.GetInt(Const.EVALUATE_SAVE_KEY));

        f.Data.SetLevel(8);
        f.Controller.OpenEvaluatePanel();
        Assert.True(rating.isShown);
        Assert.Equal(1, f.Store.GetInt(Const.EVALUATE_SAVE_KEY));
        rating.Show(false);
        // Lets the panel finish closing, so that the last check sees the second request and not
        // the end of the first.
        f.Host.Step(30);
        f.Data.SetLevel(9);
        f.Controller.OpenEvaluatePanel();

        Assert.False(rating.isShown);
    }

    [Theory]
    [InlineData(false, "level=4")]
    [InlineData(true, "special_level=3")]
    public void The_currency_events_carry_their_parameters_in_order_with_the_series_of_the_current_level(bool special, string level)
    {
        var store = ReturningPlayer();
        // The two series get different numbers, 4 and 3, so an event that took the level from the
        // wrong series would be noticed.
        RecordStore.Save(store, DataCenter.KEY_LEVEL_DATA, new LevelData { curMainLevelIndex = 4, curSpecialLevelIndex = 3, isSpecialLevel = special });
        using var f = new GameFixture(store).Start();
        // Drops what start-up logged, so the lines can be compared as a whole, order included.
        f.Analytics.Events.Clear();
        f.Analytics.Lines.Clear();

        f.Controller.LogEventGetCoin(30, "spin");
        f.Controller.LogEventGetHint(2, "box");
        f.Controller.LogEventUseHint();
        f.Controller.LogEventUseCoin(60, "buy_hint");

        Assert.Equal(
        [
            $"obtain_coin(product_type=spin,{level},coin_num=30)",
            $"get_hint(from=box,{level},count=2)",
            $"use_hint({level})",
            $"consume_coin(product_type=buy_hint,{level},coin_num=60)",
        ], f.Analytics.Lines);
    }

    [Fact]
    public void Music_muted_at_start_up_comes_back_when_unmuted_and_sound_muting_silences_the_taps()
    {
        var store = ReturningPlayer();
        RecordStore.Save(store, DataCenter.KEY_SETTINGS_DATA, new SettingsData { musicMute = true, soundMute = true });
        using var f = new GameFixture(store).Start();
        var audio = f.Platform.audio;
        // The loudness of the music is the product of both volumes, so the check holds whichever
        // of them the mute turns down.
        Assert.Equal(0f, audio.PlaylistVolume * audio.PlaylistMasterVolume);
        Assert.True(audio.Bus(AudioMixer.SoundBus).Muted);

        f.Controller.SetMusicMute(false);
        f.Controller.SetSoundMute(false);
        // The music need not be back at full volume at once; it is read after 0.3 seconds of
        // frames.
        f.Host.StepSeconds(0.3);

        Assert.Equal(1f, audio.PlaylistVolume * audio.PlaylistMasterVolume);
        Assert.False(audio.Bus(AudioMixer.SoundBus).Muted);
        Assert.False(f.Data.GetSettingsData().musicMute);
        // Changed, not saved: the panel that changed it saves on closing.
        Assert.True(RecordStore.Read<SettingsData>(f.Store, DataCenter.KEY_SETTINGS_DATA)!.musicMute);
    }

    [Fact]
    public void Changing_the_language_translates_every_panel_and_saves_the_choice()
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        var title = f.Find("VictoryPanel/Root/Title").GetComponent<Label>()!;
        // A planted text: the title can read "Level Complete!" again only if the change of
        // language rewrites it, although the victory is not on screen.
        title.Text = "stale";

        f.Controller.ChangeLanguage(0);

        Assert.Equal("Level Complete!", title.Text);
        // Language index 0 is saved under its code, and here the choice is in the store without
        // any panel being closed.
        Assert.Equal("En", RecordStore.Read<SettingsData>(f.Store, DataCenter.KEY_SETTINGS_DATA)!.language);
    }

    /// <summary>
    /// Escape means different things by what is on top: over the level it opens the pause panel,
    /// over the pause panel it resumes, and over the connection notice it does nothing.
    /// </summary>
    [Fact]
    public void Escape_pauses_the_level_then_resumes_it_and_leaves_panels_without_a_close_button_alone()
    {
        using var f = new GameFixture(ReturningPlayer()).Start();
        f.Controller.EnterLevel();
        f.StepUntilLevelShown();

        f.Host.PressKey(Key.Escape);
        f.Host.StepSeconds(0.5);
        Assert.True(f.Controller.m_pausePanel.isShown); // the level's own key, not closed again by the same press
        f.Host.PressKey(Key.Escape);
        f.Host.StepSeconds(0.5);
        Assert.False(f.Controller.m_pausePanel.isShown);
        Assert.True(f.Controller.m_levelPanel.isShown);

        // The connection check lets level 1 pass even offline, so a later level is needed to bring
        // up the notice.
        f.Data.SetLevel(3);
        f.Network.Reachability = NetworkReachability.NotReachable;
        f.Controller.CheckInternet();
        f.Host.StepSeconds(0.5);
        f.Host.PressKey(Key.Escape);
        f.Host.StepSeconds(0.5);
        Assert.True(f.Controller.m_noInternetPanel.isShown);
        // The key must not reach the level behind the notice either, where it would open the pause
        // panel.
        Assert.False(f.Controller.m_pausePanel.isShown);
    }

    /// <summary>
    /// The opening bracket ends the name, so a longer event name with the same beginning does not
    /// match.
    /// </summary>
    private static List<string> Lines(GameFixture f, string eventName) =>
        [.. f.Analytics.Lines.Where(l => l.StartsWith(eventName + "(", StringComparison.Ordinal))];
}
