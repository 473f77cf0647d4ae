using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class AutoPlayerTests
{
    [Fact]
    public void From_a_first_launch_it_plays_level_after_level_through_the_tutorial_and_the_victories()
    {
        using var game = new GameFixture().Start();
        var lines = new List<AutoplayLevel>();
        var player = new AutoPlayer(game.Host.World, levels: 3, seed: 7, lines.Add);

        Assert.True(game.StepUntilLoaded(() =>
        {
            player.BeforeFrame(game.Host.Input);
            return player.done;
        }, seconds: 60), $"played {lines.Count} levels");

        Assert.False(player.stuck);
        Assert.Equal(["main 1", "main 2", "main 3"], lines.Select(l => l.Level));
        Assert.All(lines, l => Assert.Equal("won", l.Result));
        Assert.All(lines, l => Assert.True(l.Frames > 0));
        Assert.Equal(4, game.Data.curMainLevelIndex);
        Assert.Matches(@"^level=main 1 result=won frames=\d+ ms=\d+ failures=0$", lines[0].ToString());
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_ends_the_run_as_stuck_and_names_it()
    {
        using var board = new BoardFixture(level: 4);
        TestPackage.WriteInfo(board.Packages, board.Gid, "not a level");
        var game = board.Game;
        var lines = new List<AutoplayLevel>();
        var player = new AutoPlayer(game.Host.World, levels: 3, seed: 7, lines.Add);

        Assert.True(game.StepUntilLoaded(() =>
        {
            player.BeforeFrame(game.Host.Input);
            return player.done;
        }));

        Assert.True(player.stuck);
        var line = Assert.Single(lines);
        Assert.Equal(("main 4", "unloadable"), (line.Level, line.Result));
    }
}
