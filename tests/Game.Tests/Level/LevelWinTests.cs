/*
 * Plays a level by tapping and follows what a find, a repeated find and a win set off. The winning
 * test walks through the stages in order, stepping the game until each panel appears, because
 * gold, saved progress and analytics change at different points along the way. The vibration tests
 * count pulses through the static Haptics.Pulsed event, so they unsubscribe in a finally block to
 * keep a failed test from leaking its handler into later ones.
 */
using DoubleTake.Game.Tests.Analytics;
using RealTimeData;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class LevelWinTests : IDisposable
{
    /// <summary>
    /// Starting at level 3 is why the win below expects the player to stand at 4.
    /// </summary>
    private readonly BoardFixture _board = new(level: 3);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Tapping_every_difference_wins_and_the_gold_arrives_only_after_its_effect()
    {
        var panel = _board.EnterLevel();
        var data = _board.Game.Data;
        // Both numbers are read before the first tap, so the later sums do not depend on anything
        // the win changes.
        var goldBefore = data.gold;
        var reward = panel.goldReward;
        Assert.True(reward > 0);

        for (var k = 0; k < panel.diffCount; k++)
        {
            // k % 2 + 1 alternates the boards 1, 2, 1, 2, so taps on both are proved, and each
            // find must frame the spot on both pictures.
            _board.TapDiff(k, board: k % 2 + 1);
            Assert.True(panel.allDiffInfo[k].m_find);
            Assert.True(panel.allDiffInfo[k].m_point1.frame.ActiveSelf);
            Assert.True(panel.allDiffInfo[k].m_point2.frame.ActiveSelf);
        }
        Assert.True(panel.IsFinished());
        Assert.Equal(100, panel.percent);

        // The gold flies first: nothing is credited while the collect effect plays.
        Assert.True(_board.Game.StepUntilLoaded(() => _board.Game.Controller.m_goldCollectPanel.isShown));
        Assert.Equal(goldBefore, data.gold);
        Assert.True(panel.m_winEffect.ActiveSelf);
        Assert.True(_board.Game.StepUntilLoaded(() => !_board.Game.Controller.m_goldCollectPanel.isShown));
        Assert.Equal(goldBefore + reward, data.gold);
        Assert.Equal((goldBefore + reward).ToString(), panel.m_goldCountText.Text);
        Assert.All(panel.m_frameEffectForComplete, e => Assert.True(e.ActiveSelf));
        // The slot array can be longer than this level's differences, so it is cut to diffCount;
        // unused slots have no finished state to check.
        Assert.All(panel.allDiffInfo.Take(panel.diffCount), slot =>
            Assert.Equal(LevelPanel.LEVEL_FINISHED_STATE, slot.m_point2.frameAnimator!.CurrentState));

        // The banner, then the victory panel, which moves the player on.
        Assert.True(_board.Game.StepUntilLoaded(() => panel.m_complete.ActiveSelf));
        Assert.True(_board.Game.StepUntilLoaded(() => _board.Game.Controller.m_victoryPanel.isShown));
        Assert.Equal(4, data.curMainLevelIndex);
        // Reads the record back from the store, since the value in memory could be right without
        // having been saved.
        Assert.Equal(4, RecordStore.Read<LevelData>(_board.Store, DataCenter.KEY_LEVEL_DATA)!.curMainLevelIndex);
        var finish = Assert.Single(_board.Game.Analytics.Events, e => e.Id == "game_finish");
        Assert.Equal("success", finish.Parameters!["result"]);
        Assert.Equal(panel.diffCount, data.solveDiff);
        Assert.Equal(1, data.passMainLevel);
    }

    /// <summary>
    /// Finds the last difference and then the first, yet flags 0 and 1 are the ones marked: flags
    /// fill by the number of finds, not by which difference was found.
    /// </summary>
    [Fact]
    public void Every_flag_gets_its_mark_in_order_however_the_differences_are_found()
    {
        var panel = _board.EnterLevel();
        _board.TapDiff(panel.diffCount - 1);
        _board.TapDiff(0, board: 2);
        _board.Wait(0.5);

        Assert.True(panel.allFlagInfo[0].normalGot.ActiveSelf);
        Assert.True(panel.allFlagInfo[1].normalGot.ActiveSelf);
        Assert.False(panel.allFlagInfo[2].normalGot.ActiveSelf);
        Assert.Equal(2, panel.findedDiffCount);
    }

    [Fact]
    public void A_found_difference_tapped_again_vibrates_and_sounds_right_but_changes_nothing()
    {
        var panel = _board.EnterLevel();
        var pulses = 0;
        // A named local function lets the same handler be removed again in the finally block.
        void Count() => pulses++;
        Haptics.Pulsed += Count;
        try
        {
            _board.TapDiff(1);
            // Remembers how many sounds came before the second tap, so the check below looks past
            // the sound of the first find.
            var sounds = _board.Game.Sound.Calls.Count;
            _board.TapDiff(1, board: 2);

            // One pulse comes from the find and one from the repeat, while the count of finds
            // stays at 1.
            Assert.Equal(2, pulses);
            Assert.Equal(1, panel.findedDiffCount);
            Assert.Contains(_board.Game.Sound.Calls.Skip(sounds), c => c.Path.EndsWith("right_1.wav", StringComparison.Ordinal));
            Assert.False(panel.allFlagInfo[1].normalGot.ActiveSelf);
        }
        finally
        {
            Haptics.Pulsed -= Count;
        }
    }

    [Fact]
    public void No_vibration_when_the_player_turned_it_off()
    {
        _board.EnterLevel();
        _board.Game.Controller.SetVibrateMute(true);
        var pulses = 0;
        void Count() => pulses++;
        Haptics.Pulsed += Count;
        try
        {
            // Tries a hit and a miss, since muting has to silence both.
            _board.TapDiff(0);
            _board.TapBlank();
            Assert.Equal(0, pulses);
        }
        finally
        {
            Haptics.Pulsed -= Count;
        }
    }
}
