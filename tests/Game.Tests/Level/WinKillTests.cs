using System.Globalization;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Tests.Analytics;
using RealTimeData;
using Xunit.Abstractions;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// Kills a child process that plays a level to its win with SIGKILL at random moments before, at and after the last
/// find: whenever it dies, the stored gold, level, star and journey step are all from before the win or all from after.
/// </summary>
// Alone, not beside other tests: its eight lanes of child games would starve their timed waits.
[Collection(SingletonState.Name)]
public sealed class WinKillTests(ITestOutputHelper output)
{
    private const string Child = "DoubleTake.WinCrashChild";
    private const int Lanes = 8;
    private const int KillsPerLane = 26;
    private const int Level = 6;
    private const int Gold = 100;

    // From the "ready" line: about 60 ms to the last find, then some 600 ms of reward and victory.
    private const int LatestKillMs = 900;

    [Fact]
    public async Task Every_kill_around_the_win_leaves_gold_and_level_agreeing()
    {
        var folder = Directory.CreateTempSubdirectory("dt-win-kill-");
        var seed = Environment.TickCount;
        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(folder.FullName, lane, seed + lane))));
        var outcomes = lanes.SelectMany(o => o).ToList();

        Assert.True(outcomes.Count >= 200, $"only {outcomes.Count} kills");
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.broken-*", SearchOption.AllDirectories));
        folder.Delete(recursive: true);
        output.WriteLine($"{outcomes.Count} kills (seed {seed}): " + string.Join(", ", outcomes.GroupBy(o => o).OrderBy(g => g.Key).Select(g => $"{g.Key} {g.Count()}")));
    }

    private static async Task<List<string>> RunLane(string root, int lane, int seed)
    {
        var random = new Random(seed);
        var outcomes = new List<string>();
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var data = Path.Combine(root, $"lane-{lane}-{kill}");
            Seed(data);
            var (reward, phase) = await RunUntilKilled(data, random.Next(LatestKillMs));
            var stored = Stored(data);
            var before = (Level, Gold, 0, 0);
            var after = (Level + 1, Gold + reward, 1, 1);
            Assert.True(stored == before || stored == after,
                $"lane {lane} (seed {seed}), kill {kill} {phase}: stored {stored}, neither {before} nor {after}");
            outcomes.Add($"{phase}, {(stored == after ? "won" : "not won")}");
            Directory.Delete(data, recursive: true);
        }
        return outcomes;
    }

    private static void Seed(string data)
    {
        using var store = (SqlitePreferenceStore)PreferenceStoreFile.OpenInFolder(data);
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        RecordStore.Save(store, DataCenter.KEY_LEVEL_DATA, new LevelData { curMainLevelIndex = Level });
        RecordStore.Save(store, DataCenter.KEY_RESOURCES_DATA, new ResourcesData { gold = Gold });
    }

    private static (int Level, int Gold, int Star, int Journey) Stored(string data)
    {
        using var store = (SqlitePreferenceStore)PreferenceStoreFile.OpenInFolder(data);
        var level = RecordStore.Read<LevelData>(store, DataCenter.KEY_LEVEL_DATA)!;
        var resources = RecordStore.Read<ResourcesData>(store, DataCenter.KEY_RESOURCES_DATA)!;
        var journey = RecordStore.Read<JourneyData>(store, DataCenter.KEY_JOURNEY_DATA) ?? new JourneyData();
        return (level.curMainLevelIndex, resources.gold, resources.star, journey.journeyProgress);
    }

    // Returns the level's reward and how far the child had got when it died.
    private static async Task<(int Reward, string Phase)> RunUntilKilled(string data, int killAfterMs)
    {
        using var child = ChildProcess.Start(Child, data, GameFixture.ContentFolder);
        var stderr = child.StandardError.ReadToEndAsync();
        var ready = await ChildProcess.LineStartingWith(child, "ready ", TimeSpan.FromSeconds(60));
        if (ready is null)
        {
            child.Kill();
            Assert.Fail($"the child did not get ready: {await stderr}");
        }
        var reward = int.Parse(ready[6..], CultureInfo.InvariantCulture);
        var rest = child.StandardOutput.ReadToEndAsync();
        await Task.Delay(killAfterMs);
        if (child.HasExited)
        {
            Assert.Fail($"the child stopped by itself: {await stderr}");
        }
        child.Kill();
        await child.WaitForExitAsync();
        var lines = await rest;
        var phase = lines.Contains("settled", StringComparison.Ordinal) ? "after the victory"
            : lines.Contains("won", StringComparison.Ordinal) ? "between the win and the victory"
            : "before the last find";
        return (reward, phase);
    }
}
