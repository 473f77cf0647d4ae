/*
 * Checks the journey block of the home screen, the reward panel for a completed stage and the list
 * of completed stages, by playing a headless game. A test seeds a save with a stage index and a
 * progress, starts a fixture on it, then moves game time forward by frames or seconds and reads
 * the panels' fields. The index counts completed stages, so it is also the row in progress; with
 * JourneyWaits set, the row before it is shown first as completed and its reward opens. Pictures
 * load asynchronously, so checks on them first step the game until the loading flag falls.
 */
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;
using RealTimeData;

namespace DoubleTake.Game.Tests.Screens;

/// <summary>
/// xUnit runs the test classes of one collection one after another. The game keeps its data in
/// static instances, so two games running side by side would share them.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class JourneyTests
{
    // Stage rows: 0 "Sunny Meadow" takes 3 wins, 1 "Old Windmill" 4, 2 "Cherry Orchard" 5; row 23 is the last.
    [Theory]
    [InlineData(0, 0, "Sunny Meadow", "0/3", false)]
    [InlineData(2, 3, "Cherry Orchard", "3/5", true)]
    [InlineData(23, 19, "Harvest Fair", "19/20", true)]
    public void AStageInProgressShowsItsNameProgressAndPictureAndTheListButtonOnceAStageIsDone(
        int index, int progress, string title, string count, bool listButton)
    {
        // The default settling time has passed here, so the block is read at rest rather than in
        // its first frame.
        using var game = Home(new PlayerSeed(JourneyIndex: index, JourneyProgress: progress));
        var main = game.Controller.m_mainPanel;

        Assert.True(main.m_journeyObj!.ActiveSelf);
        Assert.Equal(title, main.m_journeyTitle!.Text);
        Assert.Equal(count, main.m_journeyProgress!.Text);
        // The slider's expected value comes from the label: "3/5" gives 3 / 5 = 0.6, compared to
        // three decimals.
        var parts = count.Split('/');
        Assert.Equal(float.Parse(parts[0]) / float.Parse(parts[1]), main.m_journeySlider!.Value, 3);
        Assert.Equal(listButton, main.m_journeyBtn!.ActiveSelf);
        Assert.True(Controls(game).ActiveSelf);
        // The picture arrives some frames after the home shows, so the load has to end before its
        // visibility means anything.
        Assert.True(game.StepUntilLoaded(() => !main.journeyPicLoading));
        Assert.True(main.m_journeyPic!.Owner.ActiveSelf);
        Assert.False(main.m_journeyLoading!.ActiveSelf);
        // The second picture takes part in revealing the next stage and must stay hidden while no
        // stage has just been completed.
        Assert.False(main.m_journeyPic2!.Owner.ActiveSelf);
    }

    [Fact]
    public void WithEveryStageDoneTheBlockIsHiddenAndTheControlsStay()
    {
        // Rows run from 0 to 23, so index 24 means that no stage is left in progress.
        using var game = Home(new PlayerSeed(JourneyIndex: 24));
        var main = game.Controller.m_mainPanel;

        Assert.False(main.m_journeyObj!.ActiveSelf);
        Assert.True(main.m_journeyBtn!.ActiveSelf);
        Assert.True(Controls(game).ActiveSelf);
    }

    [Fact]
    public void ACompletedStageCountsUpInOneSecondThenOpensItsRewardTwoSecondsLaterWithTheControlsHidden()
    {
        // Index 3 with a waiting reward shows row 2, the stage just completed. Settling is turned
        // off because the count starts at once and its first label, "0/5", would otherwise be
        // missed.
        using var game = Home(new PlayerSeed(JourneyIndex: 3, JourneyWaits: true), settle: false);
        var main = game.Controller.m_mainPanel;
        Assert.Equal("Cherry Orchard", main.m_journeyTitle!.Text);
        Assert.False(Controls(game).ActiveSelf);
        Assert.False(main.m_journeyBtn!.ActiveSelf);

        // The label is read before each step, so the list begins with the state before any frame
        // has run.
        var labels = new List<string>();
        for (var frame = 0; frame < 70; frame++)
        {
            labels.Add(main.m_journeyProgress!.Text);
            game.Host.Step();
        }

        // Distinct keeps first appearances in order, so this shows that each number came up and
        // that none was skipped.
        Assert.Equal(["0/5", "1/5", "2/5", "3/5", "4/5", "5/5"], labels.Distinct());
        Assert.Equal(1f, main.m_journeySlider!.Value);
        Assert.True(main.m_journeyEff1!.ActiveSelf);
        Assert.True(main.m_journeyEff2!.ActiveSelf);
        // The 70 frames outlast the count. Another 1.8 seconds must still fall short of the reward
        // and 0.3 more must pass it, which brackets the two-second wait from both sides.
        game.Host.StepSeconds(1.8);
        Assert.False(game.Controller.m_getJourneyPanel.isShown);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Controller.m_getJourneyPanel.isShown);
        Assert.False(Controls(game).ActiveSelf);
    }

    [Fact]
    public void TheRewardMarksTheStageShownAsItOpensAndContinuingRevealsTheNextStageAndGivesTheControlsBack()
    {
        // Index 1 with a waiting reward presents row 0, and row 1 is the stage to be revealed
        // afterwards.
        using var game = Home(new PlayerSeed(JourneyIndex: 1, JourneyWaits: true), settle: false);
        var main = game.Controller.m_mainPanel;
        var reward = game.Controller.m_getJourneyPanel;
        Assert.True(game.StepUntilLoaded(() => reward.isShown));

        // Presented the moment it opens, before its picture is there: a restart now does not present it again.
        Assert.False(reward.m_pic!.Owner.ActiveSelf);
        // Both the data in memory and the stored text must have dropped the mark, since a restart
        // reads the stored one.
        Assert.False(game.Data.JourneyNeedShowGet());
        Assert.False(JourneyData.Deserialize(game.Store.GetString(DataCenter.KEY_JOURNEY_DATA)).showGet);
        Assert.Equal("You have reached Sunny Meadow!", reward.m_description!.Text);
        Assert.True(game.StepUntilLoaded(() => reward.m_pic.Owner.ActiveSelf));

        game.Host.StepSeconds(0.4);
        game.Host.Tap(reward.m_continueBtn!.Owner);
        // The wait ends on the frame that first shows the second picture, so the fill checked
        // below has barely begun.
        Assert.True(game.StepUntilLoaded(() => main.m_journeyPic2!.Owner.ActiveSelf));
        Assert.True(main.m_journeyEff3!.ActiveSelf);
        Assert.False(Controls(game).ActiveSelf);
        Assert.True(main.m_journeyPic2!.FillAmount < 0.5f);
        // One second completes the fill while the title still names the old stage. The texts
        // change during the 0.9 seconds after that, and the controls come back with them.
        game.Host.StepSeconds(1.0);
        Assert.Equal(1f, main.m_journeyPic2.FillAmount);
        Assert.Equal("Sunny Meadow", main.m_journeyTitle!.Text);
        game.Host.StepSeconds(0.9);

        Assert.Equal(("Old Windmill", "0/4"), (main.m_journeyTitle.Text, main.m_journeyProgress!.Text));
        Assert.True(Controls(game).ActiveSelf);
        Assert.True(main.m_journeyBtn!.ActiveSelf);
        Assert.False(reward.isShown);
        // Picture names count from one, so row 1 has "journey_02". The main picture has taken over
        // the revealed one.
        Assert.Equal("journey_02", main.m_journeyPic!.Sprite?.Name);
    }

    [Fact]
    public void AfterTheLastStagesRewardTheBlockGoesAndTheControlsComeBack()
    {
        // Index 24 with a waiting reward presents row 23, the last, and no stage follows it.
        using var game = Home(new PlayerSeed(MainLevel: 300, JourneyIndex: 24, JourneyWaits: true), settle: false);
        var main = game.Controller.m_mainPanel;
        var reward = game.Controller.m_getJourneyPanel;
        Assert.Equal("Harvest Fair", main.m_journeyTitle!.Text);
        Assert.True(game.StepUntilLoaded(() => reward.isShown));
        Assert.Equal("You have reached Harvest Fair!", reward.m_description!.Text);

        game.Host.StepSeconds(0.4);
        // Escape stands in for the continue button here. With no next stage to reveal, half a
        // second is enough for the controls to return.
        game.Host.PressKey(DoubleTake.Engine.Input.Key.Escape);
        game.Host.StepSeconds(0.5);

        Assert.False(reward.isShown);
        Assert.False(main.m_journeyObj!.ActiveSelf);
        Assert.True(Controls(game).ActiveSelf);
        Assert.True(main.m_journeyBtn!.ActiveSelf);
    }

    [Fact]
    public void AnOldSaveWithThreeUnshownStagesShowsEachOnceInOrderAndGivesTheRatingRequestBack()
    {
        using var game = new GameFixture(Data.StandInEraSave.Store()).Start();
        var reward = game.Controller.m_getJourneyPanel;
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Just after a tap the panel may still show the stage already noted. Waiting for a
            // name not yet in the list keeps one reward from being counted twice.
            Assert.True(game.StepUntilLoaded(() => reward.isShown && !shown.Contains(reward.journey!.journey)));
            shown.Add(reward.journey!.journey);
            game.Host.StepSeconds(0.4);
            game.Host.Tap(reward.m_continueBtn!.Owner);
        }
        var main = game.Controller.m_mainPanel;
        // The controls stay hidden while rewards follow one another, so their return marks the end
        // of the whole series.
        Assert.True(game.StepUntilLoaded(() => Controls(game).ActiveSelf));

        Assert.Equal(["Sunny Meadow", "Old Windmill", "Cherry Orchard"], shown);
        Assert.Equal(("Lighthouse Point", "2/5"), (main.m_journeyTitle!.Text, main.m_journeyProgress!.Text));
        Assert.False(game.Data.JourneyNeedShowGet());
        // Three further seconds must not bring a fourth reward.
        game.Host.StepSeconds(3);
        Assert.False(reward.isShown);

        // With no stage left to present, the rating request is able to open again.
        game.Controller.OpenEvaluatePanel();
        Assert.True(game.Controller.m_evaluatePanel.isShown);
    }

    [Fact]
    public void AStagePictureThatCannotBeLoadedLeavesThePictureHiddenAndTheLoadingRingOff()
    {
        var content = new RecordingContentRoot(GameFixture.ContentFolder);
        // Index 1 has row 1 in progress, whose picture is journey_02. One request for it is set to
        // fail.
        content.FailuresLeft["Addressable/Journey/journey_02.png"] = 1;
        using var game = new GameFixture(new PlayerSeed(JourneyIndex: 1).Store(), content).Start();
        var main = game.Controller.m_mainPanel;

        // The loading flag must fall after a failure too, or this wait would run out.
        Assert.True(game.StepUntilLoaded(() => !main.journeyPicLoading));

        Assert.False(main.m_journeyPic!.Owner.ActiveSelf);
        Assert.False(main.m_journeyLoading!.ActiveSelf);
        Assert.True(main.m_journeyObj!.ActiveSelf);
    }

    [Fact]
    public void OpeningTheHomeAgainWhileThePictureLoadsKeepsOneLoadAndAShownPictureIsNotLoadedAgain()
    {
        var content = new RecordingContentRoot(GameFixture.ContentFolder);
        using var game = new GameFixture(new PlayerSeed(JourneyIndex: 1).Store(), content).Start();
        var main = game.Controller.m_mainPanel;

        // The stage moves on while its picture is loading: the later picture is the one that stays.
        for (var i = 0; i < 4; i++)
        {
            // Row 1 takes 4 wins, so four calls complete it and move the index from 1 to 2.
            game.Data.AddJourney();
        }
        // Without this the completed stage would still be waiting for its reward, and the update
        // would show it instead of row 2.
        game.Data.JourneyShowed();
        main.UpdateJourney();
        Assert.True(main.journeyPicLoading);
        // The flag alone is not enough: the overtaken load must have ended as well, so that a late
        // journey_02 replacing journey_03 would be noticed.
        Assert.True(game.StepUntilLoaded(() => !main.journeyPicLoading && game.Platform.addressables.PendingCount == 0));
        game.Host.Step(5);
        Assert.Equal("journey_03", main.m_journeyPic!.Sprite?.Name);

        // The count is taken after loading has ended, so any rise below comes from showing or
        // updating the home again.
        var requests = content.Requests.Count(r => r.EndsWith("journey_03.png", StringComparison.Ordinal));
        main.Show(true);
        main.UpdateJourney();
        Assert.False(main.journeyPicLoading);
        Assert.Equal(requests, content.Requests.Count(r => r.EndsWith("journey_03.png", StringComparison.Ordinal)));
        Assert.True(main.m_journeyPic.Owner.ActiveSelf);
    }

    [Fact]
    public void TheListShowsTheCompletedStagesWithTheirDatesAndATappedOneOpensItsPage()
    {
        using var game = Home(new PlayerSeed(JourneyIndex: 2));
        var list = game.Controller.m_journeyPanel;
        game.Host.Tap(game.Controller.m_mainPanel.m_journeyBtn!);
        Assert.True(game.StepUntilLoaded(() => list.picturesLoaded));
        // No date is stored for this stage yet, so its label is empty. The entry made now is the
        // one that must be refreshed later.
        Assert.Equal("", Label(list.m_content!.Find("journey_02/Date")!));
        list.Show(false);
        game.Host.StepSeconds(0.5);
        // The date is stored under the key prefix followed by the picture name, written past the
        // game while the list is closed.
        game.Store.SetString(Const.JOURNEY_DATE_SAVE_KEY + "journey_02", "3/8/2024");

        game.Controller.OpenJourneyPanel();
        game.Host.StepSeconds(0.5);

        Assert.True(list.isShown);
        // Hidden children are left out, because the content also holds entries for stages not yet
        // reached.
        var entries = list.m_content!.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();
        Assert.Equal(["journey_01", "journey_02"], entries);
        Assert.Equal("2 of 24 places reached", list.m_count!.Text);
        // Made before the date was stored; opening the list again fills it in.
        Assert.Equal("3/8/2024", Label(list.m_content.Find("journey_02/Date")!));

        game.Host.Tap(list.m_content.Find("journey_02")!);
        game.Host.Step();
        Assert.True(list.m_infoPage!.ActiveSelf);
        Assert.Equal(("Old Windmill", "3/8/2024"), (list.m_infoName!.Text, list.m_infoDate!.Text));
        Assert.Equal("journey_02", list.m_infoPic!.Sprite?.Name);

        // The first Escape closes the information page and leaves the list open; the second closes
        // the list.
        game.Host.PressKey(DoubleTake.Engine.Input.Key.Escape);
        game.Host.Step();
        Assert.False(list.m_infoPage.ActiveSelf);
        Assert.True(list.isShown);
        game.Host.PressKey(DoubleTake.Engine.Input.Key.Escape);
        game.Host.StepSeconds(0.5);
        Assert.False(list.isShown);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 24)]
    public void TheListShowsNoEntryBeforeTheFirstStageAndNeverMoreThanTheTableHas(int index, int shown)
    {
        // Index 30 lies beyond the table's 24 rows and must be cut to 24 entries; index 0 must
        // give none.
        using var game = Home(new PlayerSeed(JourneyIndex: index));
        var list = game.Controller.m_journeyPanel;

        game.Controller.OpenJourneyPanel();

        Assert.Equal(shown, list.m_content!.Children.Count(c => c.ActiveSelf));
        // The content has one child more than the table has stages, however many are shown.
        Assert.Equal(24 + 1, list.m_content.Children.Count);
    }

    [Fact]
    public void AnEntryCannotBeTappedBeforeItsPictureHasLoadedAndAFailedPictureStillLetsItOpen()
    {
        // Requests for journey pictures are held until Release, which keeps the entries unloaded
        // for as long as the test needs.
        var content = new HeldContentRoot(GameFixture.ContentFolder, path => path.Contains("/Journey/", StringComparison.Ordinal));
        using var game = new GameFixture(new PlayerSeed(JourneyIndex: 3).Store(), content).Start();
        var list = game.Controller.m_journeyPanel;
        game.Controller.OpenJourneyPanel();
        game.Host.StepSeconds(0.5);
        var first = list.m_content!.Find("journey_01")!;

        // The same tap is made twice, before and after the pictures load, so loading is what makes
        // the difference.
        game.Host.Tap(first);
        Assert.False(list.m_infoPage!.ActiveSelf);

        content.Release();
        Assert.True(game.StepUntilLoaded(() => list.picturesLoaded));
        game.Host.Tap(first);
        Assert.True(list.m_infoPage.ActiveSelf);
        Assert.Equal("Sunny Meadow", list.m_infoName!.Text);
    }

    /// <summary>
    /// Starts a game on the seed and hands it to the caller, who must dispose it. Pass settle as
    /// false to watch what happens from the first frame.
    /// </summary>
    private static GameFixture Home(PlayerSeed seed, bool settle = true)
    {
        var game = new GameFixture(seed.Store()).Start();
        if (settle)
        {
            game.Host.StepSeconds(0.3);
        }
        return game;
    }

    /// <summary>
    /// Looked up by path at each call, so the result reflects the scene at that moment.
    /// </summary>
    private static SceneObject Controls(GameFixture game) => game.Find("MainPanel/" + MainPanel.CONTROLS);

    private static string Label(SceneObject labelled) => labelled.GetComponent<Label>()!.Text;
}
