using DoubleTake.Game.Tests.Analytics;
using RealTimeData;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// A win is stored whole at the moment the last difference is found, while the screens still hand out the gold,
/// the level, the star and the journey step one after another: ending the game at any point of that sequence keeps
/// all of it or, before the last find, none of it.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class WinRecordTests
{
    [Fact]
    public void The_store_holds_the_whole_win_from_the_last_find_on_while_memory_follows_the_screens()
    {
        using var board = new BoardFixture(level: 6);
        board.WithPurse(gold: 100, hint: 3);
        var panel = board.EnterLevel();
        var data = board.Game.Data;
        var controller = board.Game.Controller;
        var reward = panel.goldReward;
        var before = (Level: 6, Gold: 100, Star: data.star, Journey: data.GetCurJourneyProgress());
        var after = (Level: 7, Gold: 100 + reward, Star: before.Star + 1, Journey: before.Journey + 1);

        for (var k = 0; k < panel.diffCount - 1; k++)
        {
            board.TapDiff(k);
        }
        Assert.Equal(before, Stored(board));
        board.TapDiff(panel.diffCount - 1);

        // The moment of the win: everything is stored, nothing is shown yet.
        Assert.Equal(after, Stored(board));
        Assert.Equal(before, InMemory());

        Assert.True(board.Game.StepUntilLoaded(() => controller.m_goldCollectPanel.isShown));
        Assert.Equal(after, Stored(board));
        Assert.True(board.Game.StepUntilLoaded(() => !controller.m_goldCollectPanel.isShown));
        Assert.Equal(before with { Gold = after.Gold }, InMemory());
        Assert.Equal(after, Stored(board));

        // The victory reads the level just won, then the level moves on; the star and the step come with the bars.
        Assert.True(board.Game.StepUntilLoaded(() => controller.m_victoryPanel.isShown));
        Assert.Equal(data.GetLanguageText("main_level").Replace("{0}", "6"), LevelLabel(board));
        Assert.Equal(after with { Star = before.Star, Journey = before.Journey }, InMemory());
        Assert.Equal(after, Stored(board));
        Assert.True(data.winInFlight);

        board.Wait(2);
        Assert.Equal(after, InMemory());
        Assert.Equal(after, Stored(board));
        Assert.False(data.winInFlight);

        (int Level, int Gold, int Star, int Journey) InMemory() => (data.curMainLevelIndex, data.gold, data.star, data.GetCurJourneyProgress());
    }

    [Fact]
    public void A_special_win_stores_its_advance_gold_and_picture_date_before_the_bonus_shows()
    {
        using var board = new BoardFixture(level: 5, special: true);
        board.WithPurse(gold: 50, hint: 3);
        var panel = board.EnterLevel();
        var controller = board.Game.Controller;
        var reward = panel.goldReward;
        for (var k = 0; k < panel.diffCount; k++)
        {
            board.TapDiff(k);
        }

        var level = RecordStore.Read<LevelData>(board.Store, DataCenter.KEY_LEVEL_DATA)!;
        Assert.Equal((2, false), (level.curSpecialLevelIndex, level.isSpecialLevel));
        Assert.Equal(50 + reward, RecordStore.Read<ResourcesData>(board.Store, DataCenter.KEY_RESOURCES_DATA)!.gold);
        Assert.NotEqual("", board.Store.GetString(Const.NEW_PICTURE_SAVE_KEY + "1"));
        Assert.True(board.Game.Data.curLevelIsSpecial);

        // The bonus takes the win back and forth in memory; the store keeps the advance all along.
        Assert.True(board.Game.StepUntilLoaded(() => controller.m_bonusPanel.isShown));
        Assert.Equal(2, RecordStore.Read<LevelData>(board.Store, DataCenter.KEY_LEVEL_DATA)!.curSpecialLevelIndex);
    }

    private static (int Level, int Gold, int Star, int Journey) Stored(BoardFixture board)
    {
        var store = board.Store;
        var level = RecordStore.Read<LevelData>(store, DataCenter.KEY_LEVEL_DATA)!;
        var resources = RecordStore.Read<ResourcesData>(store, DataCenter.KEY_RESOURCES_DATA)!;
        var journey = RecordStore.Read<JourneyData>(store, DataCenter.KEY_JOURNEY_DATA) ?? new JourneyData();
        return (level.curMainLevelIndex, resources.gold, resources.star, journey.journeyProgress);
    }

    private static string LevelLabel(BoardFixture board) =>
        board.Game.Controller.m_victoryPanel.m_normalNode!.Find("Picture/Level")!.GetComponent<DoubleTake.Engine.UI.Label>()!.Text;
}
