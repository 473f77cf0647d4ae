/*
 * Runs the daily task list inside a headless game: progress is made on the game data, the panel is
 * opened, buttons in its rows are pressed, and the rows, gold, badge and events are read back.
 * Open shows the panel, Shown keeps the active rows in display order, Row finds one of them by its
 * text, and Claim presses that row's claim button. Claims change the order of the list, so rows
 * are looked up again by text after a claim. Where a test needs progress, it makes it before Open,
 * and the list starts out with it.
 */
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;

namespace DoubleTake.Game.Tests.Rewards;

/// <summary>The daily task list: its row order, its bars, claims with and without a connection, and a new day.</summary>
[Collection(SingletonState.Name)]
public sealed class TaskPanelTests
{
    /// <summary>
    /// The rows pin both ends of the scale: 1 of 20 is 0.05 but must show as 0.1, no progress stays
    /// at 0 and gets no minimum, and 9 of 4 stops at a full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0f)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(2, 4, 0.55f)]
    [InlineData(1, 20, 0.1f)]
    [InlineData(4, 4, 1f)]
    [InlineData(9, 4, 1f)]
    public void AnyProgressShowsAtLeastATenthOfTheBar(int counter, int need, float bar) =>
        Assert.Equal(bar, TaskPanel.BarValue(counter, need), 3);

    [Fact]
    public void FinishedTasksStandFirstThenTasksInProgressInTableOrderAndClaimedOnesFromTheBottomUp()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 100));
        var data = game.Data;
        data.PassMainLevel();
        data.PassMainLevel();
        data.PassMainLevel();
        data.UseItem();
        var panel = Open(game);

        // Login (1) and "use 1 hint" (6) are finished, "win 3 levels" (2) too: all three at the top, in table order.
        Assert.Equal(["Log in today", "Win 3 levels", "Use 1 hint", "Find 30 differences", "Watch 1 video", "Collect 1 picture"],
            Shown(panel).Take(6).Select(r => Text(r, TaskPanel.ROW_TEXT)));
        // A follow-up task stays hidden until its parent is claimed, even though the three wins
        // already count towards it.
        Assert.DoesNotContain("Win 8 levels", Shown(panel).Select(r => Text(r, TaskPanel.ROW_TEXT)));
        Assert.Equal("3/3", Text(Shown(panel)[1], TaskPanel.ROW_PROGRESS));
        Assert.Equal("Free", Text(Row(panel, "Watch 1 video"), TaskPanel.ROW_PLAY_TEXT));
        Assert.Equal("Play", Text(Row(panel, "Find 30 differences"), TaskPanel.ROW_PLAY_TEXT));

        // Claimed against table order on purpose: the pair must still end the list as "Win 3
        // levels", then "Log in today".
        Claim(game, panel, "Win 3 levels");
        Claim(game, panel, "Log in today");

        var texts = Shown(panel).Select(r => Text(r, TaskPanel.ROW_TEXT)).ToList();
        Assert.Equal("Use 1 hint", texts[0]);
        // The follow-up of a claimed parent shows in progress, in table order among the others.
        Assert.Equal("Win 8 levels", texts[1]);
        Assert.Equal(["Win 3 levels", "Log in today"], texts.TakeLast(2));
        Assert.True(Row(panel, "Log in today").Find(TaskPanel.ROW_CLAIMED)!.ActiveSelf);
        // The login pays 10 and the three wins 20, on top of the 100 seeded; a claim that paid
        // twice would show here.
        Assert.Equal(100 + 10 + 20, data.gold);
        Assert.Equal(["task", "task"], game.Analytics.Events.Where(e => e.Id == "obtain_coin").Select(e => (string)e.Parameters!["product_type"]));
    }

    [Fact]
    public void ClaimingTheLastFinishedTaskTurnsTheHomeBadgeOffAndRecountsTheAllTasksTask()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        game.Data.UseItem();
        var panel = Open(game);
        var badge = game.Controller.m_mainPanel.m_newTaskOver!;
        Assert.True(badge.ActiveSelf);
        // Login and the hint: two other tasks reached their target.
        Assert.Equal(2, game.Data.completeAllDailyTasks);

        Claim(game, panel, "Log in today");
        // One claim is not enough to turn the badge off, since the hint task is still finished and
        // unclaimed.
        Assert.True(badge.ActiveSelf);
        Claim(game, panel, "Use 1 hint");

        Assert.False(badge.ActiveSelf);
        // Claimed tasks keep counting: the total stays at 2 after both claims instead of dropping
        // to 0.
        Assert.Equal(2, game.Data.completeAllDailyTasks);
    }

    [Fact]
    public void AClaimWithoutAConnectionPaysNothingAndLeavesTheTaskToClaimLater()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(MainLevel: 6, Gold: 100));
        var panel = Open(game);
        // The connection goes after the list has opened, so the claim itself has to notice it.
        game.Network.Reachability = DoubleTake.Engine.Platform.NetworkReachability.NotReachable;

        Claim(game, panel, "Log in today");

        Assert.Equal(100, game.Data.gold);
        Assert.True(game.Controller.m_noInternetPanel.isShown);
        // Entry 0 of the saved states is the login task; it must stay unclaimed, or the reward
        // would be lost for the day.
        Assert.False(game.Data.dailyTaskListData.TaskStateList[0].taskOver);
        Assert.True(Row(panel, "Log in today").Find(TaskPanel.ROW_CLAIM)!.ActiveSelf);

        game.Network.Reachability = DoubleTake.Engine.Platform.NetworkReachability.ViaLocalArea;
        // The same row is pressed again without reopening the list, which proves that the refused
        // claim left it usable.
        Claim(game, panel, "Log in today");
        Assert.Equal(110, game.Data.gold);
        Assert.True(game.Data.dailyTaskListData.TaskStateList[0].taskOver);
    }

    [Fact]
    public void MidnightWithTheListOpenBringsTheNewDaysTasksAndItsLogin()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        game.Data.UseItem();
        var panel = Open(game);
        Claim(game, panel, "Use 1 hint");
        // Two seconds before midnight in UTC. Half a second later the countdown reads one whole
        // second, in its minutes and seconds form.
        game.Clock.SetUtcNow(new DateTimeOffset(2024, 3, 9, 23, 59, 58, TimeSpan.Zero));
        game.Host.StepSeconds(0.5);
        Assert.Equal("00m:01s", panel.m_TimeText!.Text);

        game.Clock.SetUtcNow(new DateTimeOffset(2024, 3, 10, 0, 0, 1, TimeSpan.Zero));
        game.Host.StepSeconds(0.5);

        // The new day counts its own login while the list is open, with no restart, and
        // yesterday's hint claim is wiped.
        Assert.Equal(1, game.Data.login);
        Assert.All(game.Data.dailyTaskListData.TaskStateList, t => Assert.False(t.taskOver));
        Assert.Equal("Log in today", Text(Shown(panel)[0], TaskPanel.ROW_TEXT));
        Assert.True(Shown(panel)[0].Find(TaskPanel.ROW_CLAIM)!.ActiveSelf);
        Assert.DoesNotContain(Shown(panel), r => r.Find(TaskPanel.ROW_CLAIMED)!.ActiveSelf);
        Assert.Equal("23h:59m", panel.m_TimeText!.Text);
    }

    [Theory]
    [InlineData("Watch 1 video", false, true, false)]
    [InlineData("Find 30 differences", false, false, true)]
    [InlineData("Watch 1 video", true, false, false)]
    public void TheShortcutOfATaskLeadsToPlayOrFromTheVictoryOnlyBackToIt(string task, bool fromVictory, bool goldPanel, bool level)
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        // With the victory panel opened first, the video shortcut must open neither the gold panel
        // nor a level; from the home it opens the gold panel.
        if (fromVictory)
        {
            game.Controller.OpenVictoryPanel();
        }
        var panel = Open(game);

        Row(panel, task).Find(TaskPanel.ROW_PLAY_BUTTON)!.GetComponent<Button>()!.Press();

        // Both are read before another frame runs, so the press itself has to set them; the list
        // gets 0.3 seconds to close.
        Assert.Equal(goldPanel, game.Controller.m_goldPanel.isShown);
        Assert.Equal(level, game.Controller.enteringLevel);
        game.Host.StepSeconds(0.3);
        Assert.False(panel.isShown);
    }

    /// <summary>
    /// Goes through the controller as the game does, then runs 0.3 seconds so that the rows are
    /// filled before a test reads them.
    /// </summary>
    private static TaskPanel Open(GameFixture game)
    {
        game.Controller.OpenDailyTaskPanel();
        game.Host.StepSeconds(0.3);
        return game.Controller.m_DailyTaskPanel;
    }

    /// <summary>
    /// Presses the button component directly and runs two frames, enough for the claim and the new
    /// row order to show.
    /// </summary>
    private static void Claim(GameFixture game, TaskPanel panel, string task)
    {
        Row(panel, task).Find(TaskPanel.ROW_CLAIM)!.GetComponent<Button>()!.Press();
        game.Host.Step(2);
    }

    private static List<SceneObject> Shown(TaskPanel panel) => [.. panel.rows.Where(r => r.ActiveSelf)];

    /// <summary>
    /// Single makes a missing row, or two visible rows with the same text, fail the test at once.
    /// </summary>
    private static SceneObject Row(TaskPanel panel, string text) => Shown(panel).Single(r => Text(r, TaskPanel.ROW_TEXT) == text);

    private static string Text(SceneObject row, string path) => row.Find(path)!.GetComponent<Label>()!.Text;
}
