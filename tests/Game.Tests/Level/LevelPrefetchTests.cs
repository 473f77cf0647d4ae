using DoubleTake.Engine.Storage;
using DoubleTake.Game.Tests.Analytics;
using RealTimeData;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class LevelPrefetchTests
{
    // Main levels 1 to 10 and special levels 1 to 3 come with the game; the table has rows up to main 300 and special 60.
    [Theory]
    [InlineData(20, 20, 1, 0, 30, 5)]      // main 21 to 30; special 1 to 5
    [InlineData(20, 39, 1, 5, 49, 10)]     // main is 19 ahead: 40 to 49; special is 4 ahead: 6 to 10
    [InlineData(20, 40, 1, 0, 40, 5)]      // main is 20 ahead: nothing for main
    [InlineData(20, 20, 3, 7, 30, 12)]     // special is 4 ahead: 8 to 12
    [InlineData(20, 20, 3, 8, 30, 8)]      // special is 5 ahead: nothing for special
    [InlineData(295, 296, 58, 58, 300, 60)] // never past the last row of either table
    public void The_fetch_runs_a_batch_of_each_series_only_while_it_is_not_far_enough_ahead(
        int main, int mainFetched, int special, int specialFetched, int mainAfter, int specialAfter)
    {
        var store = Player(main, mainFetched, special, specialFetched);
        var root = new RecordingContentRoot(GameFixture.ContentFolder);
        using var f = new GameFixture(store, root).Start();

        Assert.True(f.StepUntilLoaded(() => !f.Controller.downloading));

        var saved = RecordStore.Read<DownloadData>(store, DataCenter.KEY_DOWNLOAD_DATA)!;
        Assert.Equal((mainAfter, specialAfter), (saved.mainLevelIndex, saved.specialLevelIndex));
        var expected = Enumerable.Range(mainFetched + 1, mainAfter - mainFetched).Where(i => i > 10).Select(i => $"main_{i:000}")
            .Concat(Enumerable.Range(specialFetched + 1, specialAfter - specialFetched).Where(i => i > 3).Select(i => $"special_{i:000}"));
        Assert.Equal(expected.Select(Info), root.Requests.Where(r => r.EndsWith("info.json", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_package_that_fails_is_asked_again_until_it_comes_and_the_batch_still_counts_ten()
    {
        var store = Player(20, 20, 1, 5);
        var root = new RecordingContentRoot(GameFixture.ContentFolder) { FailuresLeft = { [Info("main_023")] = 2 } };
        using var f = new GameFixture(store, root).Start();

        Assert.True(f.StepUntilLoaded(() => !f.Controller.downloading, seconds: 30));

        // The journey list's pictures load at the same time; only the packages count here.
        var requests = root.Requests.Where(r => r.StartsWith("Addressable/MainLevels/", StringComparison.Ordinal)).ToList();
        var first = requests.IndexOf(Info("main_023"));
        Assert.Equal([Info("main_023"), Info("main_023"), Info("main_023"), Info("main_024")], requests.Skip(first).Take(4));
        Assert.Equal(30, RecordStore.Read<DownloadData>(store, DataCenter.KEY_DOWNLOAD_DATA)!.mainLevelIndex);
    }

    [Fact]
    public void Entering_a_level_during_a_fetch_starts_no_second_one()
    {
        var store = Player(20, 20, 1, 5);
        var root = new RecordingContentRoot(GameFixture.ContentFolder);
        using var f = new GameFixture(store, root).Start();
        Assert.True(f.Controller.downloading);

        f.Controller.EnterLevel();
        f.StepUntilLevelShown();
        Assert.True(f.StepUntilLoaded(() => !f.Controller.downloading));

        // The board loads level 20 on its own; the fetch asks for each of the next ten once.
        Assert.Equal(
            Enumerable.Range(21, 10).Select(i => Info($"main_{i:000}")),
            root.Requests.Where(r => r.StartsWith("Addressable/MainLevels/", StringComparison.Ordinal) && r.EndsWith("info.json", StringComparison.Ordinal) && r != Info("main_020")));
    }

    private static string Info(string gid) =>
        $"Addressable/{(gid.StartsWith("main", StringComparison.Ordinal) ? "MainLevels" : "SpecialLevels")}/{gid}/info.json";

    private static MemoryPreferenceStore Player(int main, int mainFetched, int special, int specialFetched)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        RecordStore.Save(store, DataCenter.KEY_LEVEL_DATA, new LevelData { curMainLevelIndex = main, curSpecialLevelIndex = special });
        RecordStore.Save(store, DataCenter.KEY_DOWNLOAD_DATA, new DownloadData { mainLevelIndex = mainFetched, specialLevelIndex = specialFetched });
        return store;
    }
}
