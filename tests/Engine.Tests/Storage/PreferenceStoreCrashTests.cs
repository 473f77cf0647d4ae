using System.Diagnostics;
using DoubleTake.Engine.Storage;
using DoubleTake.StoreCrashChild;

namespace DoubleTake.Engine.Tests.Storage;

/// <summary>
/// Kills a writing child process with SIGKILL at random moments; after every kill the store must open cleanly and
/// hold, for every key, the value of the last acknowledged operation or of the one in flight (a batch whole or not).
/// </summary>
public class PreferenceStoreCrashTests
{
    private const int Lanes = 8;
    private const int KillsPerLane = 26;

    [Fact]
    public async Task EveryKillLeavesTheLastAcknowledgedOrTheInFlightValues()
    {
        using var folder = new TempFolder();
        var seed = Environment.TickCount;
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(folder, lane, seed + lane)));
        var kills = await Task.WhenAll(lanes);
        Assert.True(kills.Sum() >= 200, $"only {kills.Sum()} kills");
        // Nothing was ever judged damaged and moved aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*", SearchOption.AllDirectories));
    }

    private static async Task<int> RunLane(TempFolder folder, int lane, int seed)
    {
        var random = new Random(seed);
        var laneFolder = Directory.CreateDirectory(Path.Combine(folder.Path, $"lane-{lane}")).FullName;
        var database = Path.Combine(laneFolder, PreferenceStoreFile.FileName);
        var expected = new Dictionary<string, string>();
        long next = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var acked = await RunChildUntilKilled(database, next, random);
            foreach (var n in acked)
            {
                Assert.Equal(next, n);
                Apply(expected, n);
                next++;
            }
            // Operation `next` was in flight when the child died: it landed whole or not at all.
            using var store = (SqlitePreferenceStore)PreferenceStoreFile.Open(database, TimeProvider.System);
            var withInFlight = new Dictionary<string, string>(expected);
            Apply(withInFlight, next);
            var actual = withInFlight.Keys.ToDictionary(k => k, k => store.GetString(k, "<absent>"));
            var matches = Same(actual, expected) || Same(actual, withInFlight);
            Assert.True(matches, $"lane {lane} (seed {seed}), kill {kill}: the store holds neither the acknowledged values nor the in-flight ones of operation {next}");
            if (Same(actual, withInFlight))
            {
                expected = withInFlight;
            }
            next++;
        }
        return KillsPerLane;
    }

    private static async Task<List<long>> RunChildUntilKilled(string database, long first, Random random)
    {
        var start = new ProcessStartInfo(ChildLauncher.Host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in ChildLauncher.Arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.ArgumentList.Add(database);
        start.ArgumentList.Add(first.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        var acked = new List<long>();
        // Kill at a random point: before the store opens, right after, or after a random number of operations.
        var ackTarget = random.Next(-1, 30);
        var stderr = child.StandardError.ReadToEndAsync();
        string? line;
        while (ackTarget >= 0 && (line = await child.StandardOutput.ReadLineAsync()) is not null)
        {
            if (line.StartsWith("ack ", StringComparison.Ordinal))
            {
                acked.Add(long.Parse(line[4..], System.Globalization.CultureInfo.InvariantCulture));
            }
            if (line == "open" && ackTarget == 0 || acked.Count >= ackTarget && acked.Count > 0)
            {
                break;
            }
        }
        if (random.Next(2) == 0)
        {
            Thread.SpinWait(random.Next(1, 200_000));
        }
        if (child.HasExited)
        {
            Assert.Fail($"the child stopped by itself: {await stderr}");
        }
        child.Kill();
        await child.WaitForExitAsync();
        // Acknowledgements written before the kill are still in the pipe.
        while ((line = await child.StandardOutput.ReadLineAsync()) is not null)
        {
            if (line.StartsWith("ack ", StringComparison.Ordinal))
            {
                acked.Add(long.Parse(line[4..], System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return acked;
    }

    private static void Apply(Dictionary<string, string> state, long n)
    {
        foreach (var (key, value) in CrashWorkload.Writes(n))
        {
            state[key] = value;
        }
    }

    private static bool Same(Dictionary<string, string> actual, Dictionary<string, string> model) =>
        actual.All(pair => model.TryGetValue(pair.Key, out var value) ? value == pair.Value : pair.Value == "<absent>");
}
