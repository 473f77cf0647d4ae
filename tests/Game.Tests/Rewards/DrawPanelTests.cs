/*
 * Drives the spin wheel in a running game, with its random number replaced by a fixed one so that
 * the record drawn is known. `Open` brings up the panel, a test presses a button or calls the draw
 * directly, and `SpinToTheEnd` steps through the turn and the payment. `Rows` supplies the wheel's
 * eight template records, against which the weights and payments are compared. A video spin needs
 * an ad made ready and then watched before the wheel turns.
 */
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;
using Korrin.Core;
using TemplateData;

namespace DoubleTake.Game.Tests.Rewards;

/// <summary>The spin wheel: its draw, where it stops, what it pays, and the day's four spins.</summary>
[Collection(SingletonState.Name)]
public sealed class DrawPanelTests
{
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.199, 0)]
    [InlineData(0.2, 1)]
    [InlineData(0.95, 7)]
    [InlineData(1.0, 0)]
    public void ADrawFallsOnTheFirstRecordWhoseRunningWeightExceedsIt(double r, int record)
    {
        // Weights add up in record order and are out of 100. Record 0 has 20, so 0.199 still falls
        // on it, while 0.2 equals its total without being below it and goes to record 1. At 1.0 no
        // total is greater, and the draw falls back to record 0.
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        var wheel = Open(game);
        // The random source is replaced after the panel is open and before the draw, which asks it
        // for a number.
        wheel.randomValue = () => r;

        Assert.Equal(record, wheel.RandomItem());
        Assert.Equal(Rows().Select(s => s.chance_init), wheel.probability);
    }

    [Fact]
    public void WeightsUnderAHundredGiveTheRemainderToRecordZero()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        // Eight records of 5 make 40, so a draw of 0.5 lies beyond the last total and ends on
        // record 0. The template rows themselves are changed, and the wheel reads the same ones.
        foreach (var row in Rows())
        {
            row.chance_init = 5;
        }
        var wheel = Open(game);
        wheel.randomValue = () => 0.5;

        Assert.Equal(0, wheel.RandomItem());
    }

    [Fact]
    public void TheFirstSpinAfterStartUpUsesTheInitialWeightsTheSecondTheDaysFirstAndTheThirdTheUsualOnes()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        game.SetAdsReady(true);
        var wheel = Open(game);
        // Holds the weights used by each spin, in the order of the spins.
        var columns = new List<IReadOnlyList<int>>();
        wheel.randomValue = () => 0.1;

        for (var spin = 0; spin < 3; spin++)
        {
            (spin == 0 ? wheel.m_Btn!.Find(DrawPanel.FREE_SPIN) : wheel.m_Btn!.Find(DrawPanel.ADS_SPIN))!.GetComponent<Button>()!.Press();
            // The first spin is free and starts at the press; the later ones start only when the
            // video has been watched.
            if (spin > 0)
            {
                game.WatchRewardedAd();
            }
            // The weights are copied while the spin runs, so a later change to the wheel's list
            // cannot alter what was recorded.
            columns.Add([.. wheel.probability]);
            SpinToTheEnd(game, wheel);
        }

        Assert.Equal(Rows().Select(s => s.chance_init), columns[0]);
        Assert.Equal(Rows().Select(s => s.chance_first), columns[1]);
        Assert.Equal(Rows().Select(s => s.chance), columns[2]);
    }

    [Fact]
    public void RecordSevenStopsAtAWholeTurnAndPaysRecordSeven()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 50));
        var wheel = Open(game);
        // 0.97 lies in the last record's share of the weights, which already takes in 0.95.
        wheel.randomValue = () => 0.97;
        var angles = new List<float>();

        wheel.OnClickDrawFun();
        // `selectedIndex` is a place on the wheel and not the record's number: record 7 sits at
        // place 0, where the turn ends on a multiple of 360 degrees.
        Assert.Equal(0, wheel.selectedIndex);
        // Each frame's angle is kept, so that the movement can be checked as well as its end.
        while (wheel.isSpinning)
        {
            game.Host.Step();
            angles.Add(wheel.m_RotateTableTrans!.LocalRotation);
        }
        // The payment comes after the wheel has stopped, so time is given for it before the gold
        // and hints are read.
        game.Host.StepSeconds(4);

        Assert.Equal(0f, wheel.targetAngle % 360f, 3);
        Assert.Equal(wheel.targetAngle, angles[^1], 3);
        // One smooth ease-out: never a jump of more than a segment from one frame to the next, never a turn back.
        Assert.All(angles.Zip(angles.Skip(1)), p => Assert.InRange(p.First - p.Second, -0.01f, 45f));
        // The expected payment is worked out from record 7 and added to the seeded 50 gold and the
        // default 3 hints.
        var box = Rows()[7];
        var (gold, hint) = DrawPanel.BoxItem(box.box_item1, box.box_item1_count, box.box_item2, box.box_item2_count);
        Assert.Equal((50 + gold, 3 + hint), (game.Data.gold, game.Data.hint));
        Assert.Equal(1, game.Data.spinCount);
        Assert.Empty(game.Data.owedRewards);
    }

    /// <summary>
    /// Kind 2 is gold and kind 3 is hints. Two contents of the same kind do not add up: 30 and then
    /// 60 gold pay 60. Different kinds are both paid, and kind 0 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 3, 1, 30, 1)]
    [InlineData(2, 30, 2, 60, 60, 0)]
    [InlineData(3, 1, 3, 2, 0, 2)]
    [InlineData(3, 1, 2, 40, 40, 1)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void ABoxPaysTheSecondContentOfEachKindBeforeTheFirst(int item1, int count1, int item2, int count2, int gold, int hint) =>
        Assert.Equal((gold, hint), DrawPanel.BoxItem(item1, count1, item2, count2));

    [Fact]
    public void FourSpinsUseUpTheDayAndMidnightWithThePanelOpenBringsTheFreeSpinBack()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        game.SetAdsReady(true);
        var wheel = Open(game);
        var buttons = wheel.m_Btn!;
        var markers = wheel.m_DateNums!.Find(DrawPanel.MARKERS)!;
        // Only children with a "can" part are marks; anything else under the same parent is left
        // out.
        var marks = markers.Children.Where(m => m.Find("can") is not null).ToList();

        // The free spin must come first, since the video button takes over only afterwards.
        Spin(game, wheel, DrawPanel.FREE_SPIN);
        Assert.Equal([true, false, false], marks.Select(m => m.Find("Over")!.ActiveSelf));
        for (var i = 0; i < 3; i++)
        {
            Spin(game, wheel, DrawPanel.ADS_SPIN);
        }

        // One free spin and three videos make four spins, but `watchAd` counts only the three
        // videos.
        Assert.Equal(4, game.Data.spinCount);
        Assert.Equal(3, game.Data.watchAd);
        Assert.False(markers.ActiveSelf);
        Assert.True(wheel.m_DateNums.Find(DrawPanel.USED_UP)!.ActiveSelf);
        Assert.True(buttons.Find(DrawPanel.COUNT_OVER)!.ActiveSelf);
        Assert.False(buttons.Find(DrawPanel.FREE_SPIN)!.ActiveSelf || buttons.Find(DrawPanel.ADS_SPIN)!.ActiveSelf);

        // The clock moves to one second past midnight with the panel still open; nothing reopens
        // it, so the panel has to notice the new day by itself.
        game.Clock.SetUtcNow(new DateTimeOffset(2024, 3, 10, 0, 0, 1, TimeSpan.Zero));
        game.Host.StepSeconds(0.3);

        Assert.Equal(0, game.Data.spinCount);
        Assert.True(buttons.Find(DrawPanel.FREE_SPIN)!.ActiveSelf);
        Assert.True(markers.ActiveSelf);
        Assert.All(marks, m => Assert.True(m.Find("can")!.ActiveSelf));
    }

    [Fact]
    public void AVideoSpinWithoutAReadyVideoOnlySaysSo()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        // One spin is counted beforehand, which uses up the free one and leaves the video button
        // as the way to spin.
        game.Data.AddSpinCount();
        var wheel = Open(game);
        var ads = wheel.m_Btn!.Find(DrawPanel.ADS_SPIN)!;

        ads.GetComponent<Button>()!.Press();
        game.Host.Step();

        Assert.False(wheel.isSpinning);
        Assert.True(ads.Find(PanelBase.NOT_READY)!.ActiveSelf);
        // The notice goes away by itself within 1.1 seconds.
        game.Host.StepSeconds(1.1);
        Assert.False(ads.Find(PanelBase.NOT_READY)!.ActiveSelf);
        // Still the one spin counted above: the refused press used up nothing.
        Assert.Equal(1, game.Data.spinCount);
    }

    [Fact]
    public void ASpinOfHintsAloneLogsOnlyTheHintEvent()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        var wheel = Open(game);
        // 0.25 falls on a record that holds a single hint and no gold, taking the hints from 3 to
        // 4.
        wheel.randomValue = () => 0.25;

        wheel.OnClickDrawFun();
        SpinToTheEnd(game, wheel);

        Assert.Equal(4, game.Data.hint);
        Assert.Contains(game.Analytics.Events, e => e.Id == "get_hint");
        Assert.DoesNotContain(game.Analytics.Events, e => e.Id == "obtain_coin");
    }

    /// <summary>
    /// Opens the wheel and steps 0.3 seconds, so that the panel is in place before a test uses it.
    /// </summary>
    private static DrawPanel Open(GameFixture game)
    {
        game.Controller.OpenGreatDealPanel();
        game.Host.StepSeconds(0.3);
        return game.Controller.m_DrawPanel;
    }

    /// <summary>
    /// Plays one whole spin through the named button, including the video where the button asks for
    /// one, and returns after the payment.
    /// </summary>
    private static void Spin(GameFixture game, DrawPanel wheel, string button)
    {
        wheel.m_Btn!.Find(button)!.GetComponent<Button>()!.Press();
        if (button == DrawPanel.ADS_SPIN)
        {
            game.WatchRewardedAd();
        }
        Assert.True(wheel.isSpinning);
        SpinToTheEnd(game, wheel);
    }

    /// <summary>
    /// Must be called while the wheel is turning, since it first checks that the mask is up. The
    /// turn has to end within half of `m_maxTime` plus a tenth of a second; three more seconds
    /// leave room for the payment.
    /// </summary>
    private static void SpinToTheEnd(GameFixture game, DrawPanel wheel)
    {
        Assert.True(wheel.m_InSpinMask!.ActiveSelf);
        game.Host.StepSeconds(wheel.m_maxTime / 2 + 0.1);
        Assert.False(wheel.isSpinning);
        Assert.False(wheel.m_InSpinMask.ActiveSelf);
        game.Host.StepSeconds(3);
    }

    /// <summary>
    /// The list is new at each call, but it holds the template's own records, so a change to one
    /// reaches the wheel too.
    /// </summary>
    private static List<SpinData> Rows() => [.. Enumerable.Range(0, 8).Select(i => TemplateDataManager.Instance.GetModelValue<SpinData>(i)!)];
}
