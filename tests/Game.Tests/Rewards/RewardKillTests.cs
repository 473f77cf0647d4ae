using DoubleTake.Engine.Storage;
using DoubleTake.Game.Tests.Level;
using DoubleTake.RewardCrashChild;
using RealTimeData;
using Xunit.Abstractions;

namespace DoubleTake.Game.Tests.Rewards;

/// <summary>
/// Kills a child process that claims the daily rewards day after day (tasks, four spins, the lucky draw) with SIGKILL
/// at random moments, and starts it again on the same save: after every kill, the gold and hints stored plus what is
/// owed equal everything the stored records say was claimed, so no reward was lost or paid twice.
/// </summary>
public sealed class RewardKillTests(ITestOutputHelper output)
{
    private const string Child = "DoubleTake.RewardCrashChild";
    private const int Lanes = 8;
    private const int KillsPerLane = 26;
    private const int Gold = 100;
    private const int Hint = 3;

    // From the "ready" line: a day of rewards takes some 60 ms of paced frames.
    private const int LatestKillMs = 400;

    [Fact]
    public async Task Every_kill_leaves_the_counters_equal_to_the_rewards_claimed()
    {
        var folder = Directory.CreateTempSubdirectory("dt-reward-kill-");
        var seed = Environment.TickCount;
        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(folder.FullName, lane, seed + lane))));

        var kills = lanes.Sum(l => l.Kills);
        Assert.True(kills >= 200, $"only {kills} kills");
        // Kills that found a reward owed and not yet paid: the case the owing exists for.
        Assert.True(lanes.Sum(l => l.WithOwed) > 0, "no kill landed between a reward's owing and its payment");
        folder.Delete(recursive: true);
        output.WriteLine($"{kills} kills (seed {seed}), {lanes.Sum(l => l.WithOwed)} with a reward owed, {lanes.Sum(l => l.Days)} days played");
    }

    private static async Task<(int Kills, int WithOwed, int Days)> RunLane(string root, int lane, int seed)
    {
        var random = new Random(seed);
        var data = Path.Combine(root, $"lane-{lane}");
        Seed(data);
        var withOwed = 0;
        var days = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            await RunUntilKilled(data, random.Next(LatestKillMs));
            var (expected, stored, owed, played) = Tally(data);
            Assert.True(expected == stored,
                $"lane {lane} (seed {seed}), kill {kill}: stored gold and hints plus owed {stored} (owed {owed}), claimed {expected}");
            withOwed += owed == (0, 0) ? 0 : 1;
            days = played;
        }
        return (KillsPerLane, withOwed, days);
    }

    private static void Seed(string data)
    {
        using var store = (SqlitePreferenceStore)PreferenceStoreFile.OpenInFolder(data);
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        RecordStore.Save(store, DataCenter.KEY_RESOURCES_DATA, new ResourcesData { gold = Gold, hint = Hint });
    }

    // What the stored day records say was claimed, against the stored counters plus the rewards still owed.
    private static ((int, int) Expected, (int, int) Stored, (int, int) Owed, int Days) Tally(string data)
    {
        using var store = (SqlitePreferenceStore)PreferenceStoreFile.OpenInFolder(data);
        var (gold, hint) = (Gold, Hint);
        var day = 0;
        // A day's task claims are kept in its task list, its spins and lucky draw in its day record; either may come first.
        for (; ; day++)
        {
            var key = DataCenter.DayKey(RewardAmounts.FirstDay.AddDays(day).DateTime);
            var record = RecordStore.Read<DailyData>(store, key);
            var tasks = RecordStore.Read<DailyTaskDataList>(store, DataCenter.TaskListKey(key));
            if (record is null && tasks is null)
            {
                break;
            }
            for (var spin = 0; spin < (record?.spinCount ?? 0); spin++)
            {
                gold += RewardAmounts.SpinGold(day, spin);
                hint += RewardAmounts.SpinHint(day, spin);
            }
            gold += record is { luckyDraw: false } ? RewardAmounts.LuckyGold(day) : 0;
            gold += tasks?.TaskStateList.Where(t => t.taskOver).Sum(t => RewardAmounts.TaskGold(t.Id)) ?? 0;
        }
        var resources = RecordStore.Read<ResourcesData>(store, DataCenter.KEY_RESOURCES_DATA)!;
        var owedRewards = RecordStore.Read<OwedRewards>(store, DataCenter.KEY_OWED_REWARDS)?.rewards ?? [];
        var owed = (owedRewards.Sum(r => r.gold), owedRewards.Sum(r => r.hint));
        return ((gold, hint), (resources.gold + owed.Item1, resources.hint + owed.Item2), owed, day);
    }

    private static async Task RunUntilKilled(string data, int killAfterMs)
    {
        using var child = ChildProcess.Start(Child, data, GameFixture.ContentFolder);
        var stderr = child.StandardError.ReadToEndAsync();
        if (await ChildProcess.LineStartingWith(child, "ready", TimeSpan.FromSeconds(60)) is null)
        {
            child.Kill();
            Assert.Fail($"the child did not get ready: {await stderr}");
        }
        var rest = child.StandardOutput.ReadToEndAsync();
        await Task.Delay(killAfterMs);
        if (child.HasExited)
        {
            Assert.Fail($"the child stopped by itself: {await stderr}");
        }
        child.Kill();
        await child.WaitForExitAsync();
        await rest;
    }
}
