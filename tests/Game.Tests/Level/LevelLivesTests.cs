/*
 * Plays through a level's lives: how the hearts are placed, what wrong taps cost, and the ways on
 * from a failure by a continue, a retry or a skip, with the gold reward at the end. Lives and
 * reward are set on the level's record before the level is entered, since the panel takes them
 * from there. Taps, continues and retries are checked at once. A skip works over many frames, so
 * its tests step until the panel reports the result.
 */
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class LevelLivesTests : IDisposable
{
    private readonly BoardFixture _board = new(level: 3);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Must write the record first: the panel takes its number of lives from it on entry.
    /// </summary>
    private LevelPanel EnterWithLives(int lives)
    {
        _board.Game.Data.GetMainLevelData(_board.Level)!.live = lives;
        return _board.EnterLevel();
    }

    /// <summary>
    /// The largest number makes the widest row, the one most likely to reach the hint button.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(RealTimeData.Const.MAX_LIVE_IN_LEVEL)]
    public void The_lives_stand_centred_under_the_boards_clear_of_the_hint_button(int lives)
    {
        var panel = EnterWithLives(lives);

        // Hearts beyond the level's lives are inactive and would pull the middle off if counted.
        var hearts = panel.allLiveInfo.Where(l => l.obj.ActiveSelf).Select(l => l.obj.Rect.WorldPosition.X).ToList();
        Assert.Equal(lives, hearts.Count);
        // The mean of the outermost hearts is the row's middle for any count; with one heart both
        // are the same.
        Assert.Equal(540f, (hearts.Min() + hearts.Max()) / 2, 1); // the middle of the 1080-wide screen
        var row = panel.m_liveNode.Rect;
        Assert.Equal(540f, row.WorldCenter.X, 1);
        var button = panel.m_hintBtn.Rect;
        Assert.True(row.WorldCenter.X + (row.Size.X / 2) < button.WorldCenter.X - (button.Size.X / 2), "the lives run into the hint button");
    }

    [Fact]
    public void Three_wrong_taps_with_three_lives_open_the_failure_offer_once_and_a_fourth_costs_nothing()
    {
        var panel = EnterWithLives(3);
        var failed = _board.Game.Controller.m_failedTimePanel;
        Assert.Equal(3, panel.allLiveInfo.Count(l => l.obj.ActiveSelf));

        _board.TapBlank();
        // A wrong tap on the second board draws on the same lives: 3, then 2, then 1.
        _board.TapBlank(board: 2);
        Assert.Equal(1, panel.curLiveCount);
        Assert.True(panel.allLiveInfo[1].lose.ActiveSelf);
        Assert.False(failed.isShown);
        Assert.True(panel.m_hintHand.ActiveSelf); // a wrong tap points at the hint at once
        Assert.Equal(0, panel.combo);

        _board.TapBlank();
        Assert.True(failed.isShown);
        Assert.Equal(0, panel.curLiveCount);
        Assert.Equal(1, panel.failedCount);
        _board.Wait(1); // the earlier effects have hidden themselves

        // The offer now covers the board, which still judges a wrong tap that reaches it.
        panel.FindDiffWrong(_board.BoardPoint(1, new System.Numerics.Vector2(0.4f, 0.4f)));
        _board.Game.Host.Step();
        // The count stops at 0 instead of going to -1, and the failure is neither counted nor
        // reported a second time.
        Assert.Equal(0, panel.curLiveCount);
        Assert.Equal(1, panel.failedCount);
        var fails = _board.Game.Analytics.Events.Where(e => e.Id == "game_finish").ToList();
        Assert.Equal("fail", Assert.Single(fails).Parameters!["result"]);
        // The effect still shows.
        Assert.Single(panel.m_wrongEffect.Parent!.Children, c => c != panel.m_wrongEffect && c.Name == panel.m_wrongEffect.Name && c.ActiveSelf);
    }

    [Fact]
    public void A_continue_gives_the_lives_back_and_keeps_every_find()
    {
        var panel = EnterWithLives(2);
        _board.TapDiff(0);
        _board.TapBlank();
        _board.TapBlank();
        Assert.Equal(0, panel.curLiveCount);

        Assert.True(_board.Game.Controller.LevelContinue(fromGold: false));

        Assert.Equal(2, panel.curLiveCount);
        // Only the first two hearts belong to this level, so only they must be whole again.
        Assert.All(panel.allLiveInfo.Take(2), l => Assert.True(l.normal.ActiveSelf && !l.lose.ActiveSelf));
        Assert.Equal(1, panel.findedDiffCount);
        Assert.True(panel.allDiffInfo[0].m_find);
    }

    [Fact]
    public void A_retry_lays_the_level_out_again_but_keeps_its_counts_and_reports_no_new_start()
    {
        var panel = EnterWithLives(2);
        _board.TapDiff(0);
        _board.Wait(0.5);
        _board.TapBlank();
        _board.TapBlank();
        // Counted before the retry, so that the start reported on entry does not hide a second
        // one.
        var starts = _board.Game.Analytics.Events.Count(e => e.Id == "game_start");

        _board.Game.Controller.LevelRetry();

        Assert.Equal(0, panel.findedDiffCount);
        Assert.False(panel.allDiffInfo[0].m_find);
        Assert.False(panel.allDiffInfo[0].m_point1.frame.ActiveSelf);
        Assert.False(panel.allFlagInfo[0].normalGot.ActiveSelf);
        Assert.Equal(2, panel.curLiveCount);
        // The failure count survives the new layout, while the finds and lives are reset.
        Assert.Equal(1, panel.failedCount);
        Assert.Equal(starts, _board.Game.Analytics.Events.Count(e => e.Id == "game_start"));
    }

    [Fact]
    public void A_skip_reveals_every_hidden_difference_and_wins_with_the_reward()
    {
        var panel = EnterWithLives(1);
        var gold = _board.Game.Data.gold;
        // One difference is found by hand, so the skip has to reveal the rest and cope with one
        // already marked.
        _board.TapDiff(1);
        _board.TapBlank();

        _board.Game.Controller.SkipLevel();
        Assert.True(_board.Game.StepUntilLoaded(() => panel.IsFinished()));

        Assert.All(panel.allDiffInfo.Take(panel.diffCount), s => Assert.True(s.m_find));
        // The level is finished before the skip has ended and the gold has arrived, so these are
        // waited for separately, and the victory panel after them.
        Assert.True(_board.Game.StepUntilLoaded(() => !panel.isSkip && _board.Game.Data.gold == gold + panel.goldReward));
        Assert.True(_board.Game.StepUntilLoaded(() => _board.Game.Controller.m_victoryPanel.isShown));
    }

    [Fact]
    public void A_skip_after_a_twenty_difference_level_still_ends_its_skip()
    {
        // Twenty is the most a description may hold, so this marks slots 0 to 19 as found.
        _board.WithLevel(20);
        var panel = _board.EnterLevel();
        _board.Game.Controller.SkipLevel();
        Assert.True(_board.Game.StepUntilLoaded(() => panel.IsFinished() && !panel.isSkip));

        // The next level has fewer differences; the slots above its count are still marked found from before.
        TestPackage.Write(_board.Packages, _board.Gid, TestPackage.Description(TestPackage.Spread(5)));
        panel.UpdateLevel(_board.Game.Data.GetMainLevelData(_board.Level)!, null);
        // The new package loads over some frames; skipping before the count is 5 would act on the
        // old level.
        Assert.True(_board.Game.StepUntilLoaded(() => panel.diffCount == 5));
        // Makes sure the leftover mark is really there, as the test would prove nothing without
        // it.
        Assert.True(panel.allDiffInfo[19].m_find);
        panel.SkipLevel();
        // The skip has to go by the five differences in play. If the leftover marks in slots 5 to
        // 19 upset its search for the last one, isSkip would stay set and this wait would fail.
        Assert.True(_board.Game.StepUntilLoaded(() => panel.IsFinished() && !panel.isSkip));
    }

    /// <summary>
    /// A reward of -1 means one gold a difference, so 7 differences pay 7. A reward of 25 is paid
    /// as it stands, whatever the count.
    /// </summary>
    [Theory]
    [InlineData(-1, 7, 7)]
    [InlineData(25, 7, 25)]
    public void The_gold_reward_is_the_records_or_one_a_difference(int goldReward, int diffs, int paid)
    {
        _board.WithLevel(diffs);
        _board.Game.Data.GetMainLevelData(_board.Level)!.goldReward = goldReward;
        var panel = _board.EnterLevel();

        Assert.Equal(paid, panel.goldReward);
    }
}
