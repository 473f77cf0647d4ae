/*
 * Plays the end of a won level against a running game and checks what the victory panel shows,
 * counts and leads to. A test seeds a `PlayerSeed`, gets a game on the home screen from `Start`,
 * opens the panel and steps the host's time. The panel chooses its forward button at once, but the
 * win is added to the star box and the journey only between 1.0 and 1.5 seconds later. So tests
 * that look at counters, or tap a button, first step 1.5 seconds. `Start` also serves the reward
 * tests of other classes.
 */
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;

namespace DoubleTake.Game.Tests.LevelEnd;

/// <summary>
/// xunit runs the classes of one collection one after another, which matters here because the game
/// is reached through shared singletons.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class VictoryPanelTests
{
    /// <summary>
    /// Names the forward button that a case expects. The test compares each button with this value,
    /// so a case also fails when a second button is active.
    /// </summary>
    public enum Forward
    {
        NextStep,
        NextSpecial,
        NextMain,
    }

    // Box 0 takes 3 stars and the first journey stage 3 wins; special level 2 unlocks after main level 8.
    [Theory]
    [InlineData(6, 2, false, 2, 0, Forward.NextStep, false)]
    [InlineData(6, 2, false, 0, 2, Forward.NextStep, false)]
    [InlineData(6, 2, false, 1, 1, Forward.NextMain, false)]
    [InlineData(8, 2, false, 0, 0, Forward.NextSpecial, false)]
    [InlineData(9, 3, false, 0, 0, Forward.NextMain, true)]
    [InlineData(8, 1, true, 2, 2, Forward.NextMain, false)]
    public void TheForwardButtonIsTheNextStepTheNextSpecialOrTheNextMainLevel(
        int mainLevel, int specialLevel, bool special, int stars, int journeyProgress, Forward expected, bool hard)
    {
        // With stars 2 the win brings the third star and fills box 0, and with journey progress 2
        // it brings the third win; either is enough for the next step. With 1 and 1 nothing fills,
        // so the next main level is offered. The special case has 2 and 2 and still goes on to a
        // main level, since a special win adds to neither.
        using var game = Start(new PlayerSeed(mainLevel, specialLevel, special, Stars: stars, JourneyProgress: journeyProgress));
        var victory = game.Controller.m_victoryPanel;

        // No time is stepped after this call, so the checks below prove that the button is chosen
        // at the opening, before the win is counted.
        game.Controller.OpenVictoryPanel();

        Assert.Equal(expected == Forward.NextStep, victory.m_nextStepBtn!.ActiveSelf);
        Assert.Equal(expected == Forward.NextSpecial, victory.m_nextLevelSpecial!.ActiveSelf);
        Assert.Equal(expected == Forward.NextMain, victory.m_nextLevelMain!.ActiveSelf);
        // The label and the hard mark are checked only where the main level button is the visible
        // one.
        if (expected == Forward.NextMain)
        {
            Assert.Equal(hard, victory.m_nextLevelMain.Find("Node/Hard")!.ActiveSelf);
            // A main win moves the series on, so after level 9 the button reads "Level 10"; a
            // special win leaves it where it was, so main level 8 stays "Level 8".
            Assert.Equal(Text(victory.m_nextLevelMain.Find("Node/Text")!), "Level " + (special ? mainLevel : mainLevel + 1));
        }
    }

    [Fact]
    public void AMainLevelShowsItsPictureAndBarsAndCountsOneStarAndOneJourneyWinBehindTheMask()
    {
        // One star and one journey win of three each: the win brings both to 2/3, which changes
        // both bars without filling either.
        using var game = Start(new PlayerSeed(MainLevel: 6, Stars: 1, JourneyProgress: 1));
        var victory = game.Controller.m_victoryPanel;

        game.Controller.OpenVictoryPanel();

        Assert.True(victory.m_normalNode!.ActiveSelf);
        Assert.False(victory.m_specialNode!.ActiveSelf);
        // The picture carries the level just won, 6, although the saved index has moved on to 7 by
        // the end of the test.
        Assert.Equal("Level 6", Text(victory.m_normalNode.Find("Picture/Level")!));
        // The bar starts from the count before the win, 1 of 3, so that the player can watch it
        // grow.
        Assert.Equal("1/3", victory.m_boxSliderText!.Text);
        Assert.Equal(1f / 3f, victory.m_boxSlider!.Value, 3);
        Assert.Equal(new System.Numerics.Vector3(0, -622, 0), victory.Owner.Find(VictoryPanel.BUTTON_ROW)!.Rect.LocalPosition);
        // The control mask is up from the opening until the count is done; the two time steps
        // below pin its end between 1.0 and 1.5 seconds.
        Assert.True(victory.m_controlMask!.ActiveSelf);
        Assert.Contains(game.Sound.Calls, c => c.Path.EndsWith("victory.wav", StringComparison.Ordinal));

        game.Host.StepSeconds(1.0);
        // After one second the star is still the old one, so a test that reads counters this early
        // would see the state before the win.
        Assert.Equal(1, game.Data.star);
        Assert.True(victory.m_controlMask.ActiveSelf);

        // The total is now 1.5 seconds: the mask has gone, and the stored counters and both bars
        // have moved together from 1 to 2.
        game.Host.StepSeconds(0.5);
        Assert.False(victory.m_controlMask.ActiveSelf);
        Assert.Equal(2, game.Data.star);
        Assert.Equal(2, game.Data.GetCurJourneyProgress());
        Assert.Equal("2/3", victory.m_boxSliderText.Text);
        Assert.Equal("2/3", victory.m_journeySliderText!.Text);
        Assert.Equal(2f / 3f, victory.m_journeySlider!.Value, 3);
        // Both flags stay false because 2 of 3 completes neither the box nor the journey stage.
        Assert.False(victory.showBox);
        Assert.False(victory.showJourney);

        // The mask kept the win counted; it counts once, however long the panel stays.
        game.Host.StepSeconds(3);
        Assert.Equal(2, game.Data.star);
        Assert.Equal(7, game.Data.curMainLevelIndex);
    }

    [Fact]
    public void ASpecialLevelShowsNoBarsNoNextStepNeverBlocksAndCountsNothing()
    {
        // Both counters stand one short of full, so a win counted by mistake would fill the box
        // and the stage and be plain to see.
        using var game = Start(new PlayerSeed(MainLevel: 8, SpecialLevel: 1, Special: true, Stars: 2, JourneyProgress: 2));
        var victory = game.Controller.m_victoryPanel;

        game.Controller.OpenVictoryPanel();
        // Two seconds is longer than a main level's count takes, so the unchanged numbers below
        // are not merely early.
        game.Host.StepSeconds(2);

        Assert.False(victory.m_boxSlider!.Owner.ActiveSelf);
        Assert.False(victory.m_journeySlider!.Owner.ActiveSelf);
        Assert.False(victory.m_nextStepBtn!.ActiveSelf);
        // With nothing to count there is nothing to wait for, so the mask is down.
        Assert.False(victory.m_controlMask!.ActiveSelf);
        Assert.True(victory.m_specialNode!.ActiveSelf);
        Assert.False(victory.m_normalNode!.ActiveSelf);
        // Still 2 and 2, as seeded: neither the star nor the journey win was added.
        Assert.Equal(2, game.Data.star);
        Assert.Equal(2, game.Data.GetCurJourneyProgress());
    }

    [Fact]
    public void FourOfFiveStarsFillTheBoxAndTheNextStepOpensTheTreasureBoxWithItsRewards()
    {
        // Box 1 takes 5 stars and pays 40 gold and 1 hint.
        using var game = Start(new PlayerSeed(MainLevel: 12, SpecialLevel: 3, Stars: 4, BoxIndex: 1, JourneyIndex: 1));
        var victory = game.Controller.m_victoryPanel;

        game.Controller.OpenVictoryPanel();
        // The next step is offered before the fifth star is stored, because the panel already
        // knows that this win fills the box.
        Assert.True(victory.m_nextStepBtn!.ActiveSelf);
        game.Host.StepSeconds(1.5);

        Assert.True(victory.showBox);
        Assert.False(victory.showJourney);
        // The stored stars start again at 0 once the box is full, while the bar's text keeps
        // showing the full "5/5".
        Assert.Equal(0, game.Data.star);
        Assert.Equal("5/5", victory.m_boxSliderText!.Text);
        game.Host.Tap(victory.m_nextStepBtn);
        // One frame lets the tap be handled before the treasure box is examined.
        game.Host.Step();
        var box = game.Controller.m_treatureBoxPanel;
        Assert.True(box.isShown);
        Assert.Equal((40, 1), (box.gold, box.hint));
    }

    [Fact]
    public void AFinishedJourneyStageLeadsHomeWhereTheJourneyIsPresented()
    {
        // Journey progress 2 of 3 finishes the stage with this win, while the box gets only its
        // first star, so the next step has no treasure box to open.
        using var game = Start(new PlayerSeed(MainLevel: 6, Stars: 0, JourneyProgress: 2));
        var victory = game.Controller.m_victoryPanel;
        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);
        Assert.True(victory.showJourney);
        // The finished stage is also recorded in the data as waiting to be shown, apart from the
        // panel's own flag.
        Assert.True(game.Data.JourneyNeedShowGet());

        game.Host.Tap(victory.m_nextStepBtn!);
        // The half second covers the victory panel's closing; its `isShown` is checked only after
        // that.
        game.Host.StepSeconds(0.5);

        Assert.False(victory.isShown);
        Assert.True(game.Controller.m_mainPanel.isShown);
    }

    [Fact]
    public void WithEveryJourneyStageDoneOnlyTheBoxCountsAndTheJourneyBarStaysFull()
    {
        // Index 24 is one past the last stage, row 23, so there is no stage left for a win to
        // count towards.
        using var game = Start(new PlayerSeed(MainLevel: 6, Stars: 1, JourneyIndex: 24));
        var victory = game.Controller.m_victoryPanel;

        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);

        Assert.Equal(2, game.Data.star);
        // The journey stays at index 24 with progress 0 after the win, while the star went from 1
        // to 2.
        Assert.Equal((24, 0), (game.Data.GetCurJourneyIndex(), game.Data.GetCurJourneyProgress()));
        Assert.False(victory.showJourney);
        Assert.True(victory.m_nextLevelMain!.ActiveSelf);
        Assert.Equal(1f, victory.m_journeySlider!.Value);
    }

    [Fact]
    public void AWinAfterTheLastJourneyStageForgetsThatStageAndOffersTheLuckyDraw()
    {
        // The last stage (row 23) takes 20 wins; 19 are counted.
        using var game = Start(new PlayerSeed(MainLevel: 40, SpecialLevel: 9, JourneyIndex: 23, JourneyProgress: 19), luckyDrawUsed: false);
        var victory = game.Controller.m_victoryPanel;
        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);
        Assert.True(victory.showJourney);
        // A finished stage takes precedence: the draw is not offered after this win, although it
        // is still available.
        Assert.False(game.Controller.m_luckyDrawPanel.isShown);
        // The panel is closed and given time to go, so that the second opening starts afresh on
        // the same game.
        victory.Show(false);
        game.Host.StepSeconds(0.5);

        game.Controller.OpenVictoryPanel();
        // The flag left by the first win is cleared at the opening itself; if it lasted, the panel
        // would offer the next step again.
        Assert.False(victory.showJourney);
        game.Host.StepSeconds(1.5);

        Assert.False(victory.showJourney);
        // The two wins bring only 2 of the box's 3 stars, so this is a plain win, the kind that
        // may offer the draw.
        Assert.False(victory.showBox);
        Assert.True(victory.m_nextLevelMain!.ActiveSelf);
        Assert.True(game.Controller.m_luckyDrawPanel.isShown);
    }

    [Theory]
    [InlineData(6, false, true)]
    [InlineData(6, true, false)]
    [InlineData(5, false, false)]
    public void APlainMainLevelWinOffersTheDaysLuckyDrawFromItsLevelOn(int mainLevel, bool drawnToday, bool opens)
    {
        // `mainLevel` is the level reached by the win, so the seed is one lower: a win on 5
        // reaches 6 and opens the draw, and a win on 4 reaches 5 and does not.
        using var game = Start(new PlayerSeed(MainLevel: mainLevel - 1, SpecialLevel: 3), luckyDrawUsed: drawnToday);

        game.Controller.OpenVictoryPanel();
        // At 1.2 seconds the draw is still closed even where it will open; the 0.3 seconds that
        // follow bring it to 1.5.
        game.Host.StepSeconds(1.2);
        Assert.False(game.Controller.m_luckyDrawPanel.isShown);
        game.Host.StepSeconds(0.3);

        Assert.Equal(opens, game.Controller.m_luckyDrawPanel.isShown);
    }

    [Fact]
    public void TheTaskBoxAppearsOnlyWhenTheLevelCompletedATaskAndCountsUpToItsTarget()
    {
        // The day's draw is used up by default in `Start`; otherwise this win, which reaches level
        // 7, would bring up the draw's panel as well.
        using var game = Start(new PlayerSeed());
        var victory = game.Controller.m_victoryPanel;
        var task = game.Data.dailyTaskListData.TaskStateList[1];

        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);
        // The first win names no completed task, so the box stays hidden for the whole wait.
        Assert.False(victory.m_taskComplete!.ActiveSelf);
        victory.Show(false);
        game.Host.StepSeconds(0.5);

        game.Controller.OpenVictoryPanel();
        // The task is announced after the panel has opened, and its box then takes between 0.8 and
        // 1.0 seconds to appear.
        game.Controller.VictoryShowTaskOver(task.Id);
        game.Host.StepSeconds(0.8);
        Assert.False(victory.m_taskComplete.ActiveSelf);
        game.Host.StepSeconds(0.2);
        Assert.True(victory.m_taskComplete.ActiveSelf);
        Assert.Equal(task.text, Text(victory.m_taskComplete.Find("name")!));
        // The tick stays hidden while the bar is still counting up; it is checked again after the
        // count.
        Assert.False(victory.m_taskComplete.Find("Ok")!.ActiveSelf);

        // After 2.1 more seconds the count has reached its target, the tick shows and the box is
        // fully opaque.
        game.Host.StepSeconds(2.1);
        Assert.Equal($"{task.needCount}/{task.needCount}", Text(victory.m_taskComplete.Find("slideText")!));
        Assert.Equal(1f, victory.m_taskComplete.Find("Slider")!.GetComponent<Slider>()!.Value);
        Assert.True(victory.m_taskComplete.Find("Ok")!.ActiveSelf);
        Assert.Equal(1f, victory.m_taskComplete.GetComponent<TransparencyGroup>()!.Alpha);

        // The whole task box acts as a button: a tap hides it and opens the daily tasks.
        game.Host.Tap(victory.m_taskComplete);
        game.Host.Step();
        Assert.False(victory.m_taskComplete.ActiveSelf);
        Assert.True(game.Controller.m_DailyTaskPanel.isShown);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void NextLevelAsksForTheInterstitialFromLevelSixAndEntersTheLevelBehindTheMask(int mainLevel, int interstitials)
    {
        // The seed is one level lower than `mainLevel`, because the win is counted before the
        // button is tapped.
        using var game = Start(new PlayerSeed(MainLevel: mainLevel - 1, SpecialLevel: 3));
        // The ad is ready in both cases, so zero interstitials at level 5 comes from the level and
        // not from a missing ad.
        game.SetAdsReady(true);
        var victory = game.Controller.m_victoryPanel;
        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);
        Assert.Equal(mainLevel, game.Data.curMainLevelIndex);

        game.Host.Tap(victory.m_nextLevelMain!);

        // Entering begins with the tap itself, while the victory panel is still shown and stays so
        // until the level is there.
        Assert.True(game.Controller.enteringLevel);
        Assert.True(victory.isShown);
        // Only a case that expects an interstitial has one to close.
        if (interstitials > 0)
        {
            game.CloseInterstitial();
        }
        // Only "show" events at the position "game_next" are counted, so other ad events do not
        // disturb the number.
        Assert.Equal(interstitials, game.Analytics.Events.Count(e => e.Id == "quarnet_ad_event"
            && Equals(e.Parameters!["position"], "game_next") && Equals(e.Parameters["event_type"], "show")));
        game.StepUntilLevelShown();
        Assert.False(victory.isShown);
        Assert.True(game.Controller.m_levelPanel.isShown);
    }

    [Fact]
    public void WithoutANetworkNextLevelShowsTheNoticeAndStays()
    {
        using var game = Start(new PlayerSeed());
        var victory = game.Controller.m_victoryPanel;
        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);
        // The network goes only after the win was counted, so the refusal concerns the tap and not
        // the opening of the panel.
        game.Network.Reachability = DoubleTake.Engine.Platform.NetworkReachability.NotReachable;

        game.Host.Tap(victory.m_nextLevelMain!);
        game.Host.Step();

        Assert.True(game.Controller.m_noInternetPanel.isShown);
        // The entry was never begun, so the player can tap again from the same panel.
        Assert.False(game.Controller.enteringLevel);
        Assert.True(victory.isShown);
    }

    [Fact]
    public void HomeShowsTheReturnInterstitialClosesTheVictoryAndOpensTheMainPanel()
    {
        using var game = Start(new PlayerSeed());
        var victory = game.Controller.m_victoryPanel;
        game.Controller.OpenVictoryPanel();
        game.Host.StepSeconds(1.5);

        // The ad becomes ready only now, after the panel has opened and the win is counted.
        game.SetAdsReady(true);

        game.Host.Tap(game.Find("VictoryPanel/Root/HomeBtn"));
        // The interstitial has to be closed before the way home goes on; the half second then
        // covers the change of panels.
        game.CloseInterstitial();
        game.Host.StepSeconds(0.5);

        Assert.False(victory.isShown);
        Assert.True(game.Controller.m_mainPanel.isShown);
        Assert.Equal(1, LevelEndDialogTests.AdShows(game, "game_return"));
    }

    /// <summary>The game on the home screen with the player's records; today's lucky draw used up unless asked otherwise.</summary>
    internal static GameFixture Start(PlayerSeed seed, bool luckyDrawUsed = true)
    {
        var game = new GameFixture(seed.Store()).Start();
        if (luckyDrawUsed)
        {
            // Drawing here spends the day's draw in the data without opening its panel, so a win
            // in a test is not followed by the draw.
            game.Data.LuckyDraw();
        }
        // Thirty frames let the start-up finish before a test opens a panel. The caller owns the
        // returned game and disposes of it.
        game.Host.Step(30);
        return game;
    }

    /// <summary>
    /// Reads the text of the object's own label; an object without one makes the test fail with an
    /// exception.
    /// </summary>
    private static string Text(SceneObject labelled) => labelled.GetComponent<Label>()!.Text;
}
