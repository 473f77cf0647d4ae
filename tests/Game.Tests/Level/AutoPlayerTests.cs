using DoubleTake.Game.Tests.Analytics;
using static LevelPanel.AssetData;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class AutoPlayerTests
{
    [Fact]
    public void From_a_first_launch_it_plays_level_after_level_through_the_tutorial_and_the_victories()
    {
        using var game = new GameFixture().Start();

        var (player, lines) = Play(game, levels: 3, seconds: 60);

        Assert.False(player.stuck);
        Assert.Equal(["main 1", "main 2", "main 3"], lines.Select(l => l.Level));
        Assert.All(lines, l => Assert.Equal("won", l.Result));
        Assert.All(lines, l => Assert.True(l.Frames > 0));
        Assert.Equal(4, game.Data.curMainLevelIndex);
        Assert.Matches(@"^level=main 1 result=won frames=\d+ ms=\d+ failures=0$", lines[0].ToString());
    }

    [Fact]
    public void It_goes_through_a_completed_journey_stage_and_its_reward_and_plays_on()
    {
        // Two wins finish the second stage; the box needs five stars, and the rating request was shown long ago.
        var store = new LevelEnd.PlayerSeed(MainLevel: 10, SpecialLevel: 3, BoxIndex: 1, JourneyIndex: 1, JourneyProgress: 2).Store();
        store.SetInt(RealTimeData.Const.EVALUATE_SAVE_KEY, 1);
        using var game = new GameFixture(store).Start();

        var (player, lines) = Play(game, levels: 4, seconds: 90);

        Assert.False(player.stuck);
        Assert.Equal(["main 10", "main 11", "main 12", "main 13"], lines.Select(l => l.Level));
        // The last win is stored at its last find, before its victory hands its step out.
        var journey = RealTimeData.JourneyData.Deserialize(game.Store.GetString(DataCenter.KEY_JOURNEY_DATA));
        Assert.Equal((2, 2, false, 2), (journey.journeyIndex, journey.journeyProgress, journey.showGet, journey.showedCount));
    }

    [Fact]
    public void It_claims_a_filled_treasure_box_without_pressing_its_video_claim_and_plays_on()
    {
        // One star short of the first box (three stars, 30 gold).
        var store = new LevelEnd.PlayerSeed(MainLevel: 10, SpecialLevel: 3, Stars: 2, BoxIndex: 0, JourneyIndex: 1).Store();
        store.SetInt(RealTimeData.Const.EVALUATE_SAVE_KEY, 1);
        using var game = new GameFixture(store).Start();
        game.SetAdsReady(true);

        var (player, lines) = Play(game, levels: 2, seconds: 90);

        Assert.False(player.stuck);
        Assert.Equal(["main 10", "main 11"], lines.Select(l => l.Level));
        var resources = RealTimeData.ResourcesData.Deserialize(game.Store.GetString(DataCenter.KEY_RESOURCES_DATA));
        Assert.Equal((1, 1), (resources.boxIndex, resources.star));
        Assert.Empty(game.Data.owedRewards);
    }

    /// <summary>
    /// The centre of the first difference lies under the clickable rectangle of the larger second one, which is in
    /// front: a tap there finds the second one, and once that is found only vibrates. No hints, which would find it
    /// another way.
    /// </summary>
    [Fact]
    public void It_taps_a_difference_partly_under_one_in_front_where_it_shows_and_wins()
    {
        using var board = new BoardFixture(level: 4).WithLevel(
        [
            new DiffData { borderType = DiffLayout.BORDER_CIRCLE, radius = 60.3f, x = 608.5f, y = 531.5f },
            new DiffData { borderType = DiffLayout.BORDER_CIRCLE, radius = 168.2f, x = 547.5f, y = 350.5f },
        ]).WithPurse(gold: 0, hint: 0);
        var (_, lines) = Play(board.Game, levels: 1, seconds: 30);

        var line = Assert.Single(lines);
        Assert.Equal(("main 4", "won"), (line.Level, line.Result));
        Assert.All(board.Panel.allDiffInfo.Take(2), slot => Assert.True(slot.m_find));
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_ends_the_run_as_stuck_and_names_it()
    {
        using var board = new BoardFixture(level: 4);
        TestPackage.WriteInfo(board.Packages, board.Gid, "not a level");
        var (player, lines) = Play(board.Game, levels: 3, seconds: 10);

        Assert.True(player.stuck);
        var line = Assert.Single(lines);
        Assert.Equal(("main 4", "unloadable"), (line.Level, line.Result));
    }

    /// <summary>Lets the autoplayer run until it is done, and fails when it is not done in <paramref name="seconds"/>.</summary>
    private static (AutoPlayer Player, List<AutoplayLevel> Lines) Play(GameFixture game, int levels, double seconds)
    {
        var lines = new List<AutoplayLevel>();
        var player = new AutoPlayer(game.Host.World, levels, seed: 7, lines.Add);
        Assert.True(game.StepUntilLoaded(() =>
        {
            player.BeforeFrame(game.Host.Input);
            return player.done;
        }, seconds), $"played {lines.Count} levels");
        return (player, lines);
    }
}
