/*
 * Checks the file that desktop analytics reports end up in: the JSON lines written through
 * DesktopAnalytics, the rotation once a file is full, and the return to writing after a failure.
 * xUnit builds a new instance for each test, so each one works in its own temporary folder, which
 * Dispose deletes with its contents. The fake clock stands still, so the time in a line can be
 * compared as exact text.
 */
using System.Text.Json;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Game.Tests.Analytics;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dt-analytics-file-");
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 1, 12, 30, 5, TimeSpan.Zero));

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Each_report_is_one_JSON_line_with_its_time_install_and_typed_parameters()
    {
        var folder = Path.Combine(_folder.FullName, "nested");
        // The nested folder does not exist yet, so writing has to create it. The block ends before
        // the file is read, so the writer is disposed by then.
        using (var analytics = new DesktopAnalytics(new AnalyticsFile(folder), null, "inst1", _clock))
        {
            // One parameter for each kind of value. 12.5 has an exact binary form, so the float
            // sent equals the double read back.
            analytics.LogEvent("game_finish", [AnalyticsParameter.Of("stage", "7"), AnalyticsParameter.Of("time", 12.5f), AnalyticsParameter.Of("hint", 2),
                AnalyticsParameter.Of("big", 5_000_000_000L), AnalyticsParameter.Of("ok", true), AnalyticsParameter.Of("odd", double.NaN)]);
            analytics.LogEvent("use_hint", []);
            analytics.SetUserProperty("ram_size", "8192");
        }

        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsFile.FILE_NAME)).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Equal(("2026-03-01T12:30:05.000Z", "inst1", "game_finish"), (lines[0].GetProperty("time").GetString(), lines[0].GetProperty("install").GetString(), lines[0].GetProperty("event").GetString()));
        var parameters = lines[0].GetProperty("params");
        Assert.Equal("7", parameters.GetProperty("stage").GetString());
        Assert.Equal(12.5, parameters.GetProperty("time").GetDouble());
        Assert.Equal(2, parameters.GetProperty("hint").GetInt64());
        Assert.Equal(5_000_000_000L, parameters.GetProperty("big").GetInt64());
        // A bool and NaN arrive as text; JSON has no number form for NaN.
        Assert.Equal("True", parameters.GetProperty("ok").GetString());
        Assert.Equal("NaN", parameters.GetProperty("odd").GetString());
        // An empty parameter list leaves the entry out altogether, rather than writing an empty
        // object.
        Assert.False(lines[1].TryGetProperty("params", out _));
        Assert.Equal(("ram_size", "8192"), (lines[2].GetProperty("property").GetString(), lines[2].GetProperty("value").GetString()));
    }

    [Fact]
    public void A_full_file_moves_to_the_older_ones_and_only_the_last_few_are_kept()
    {
        var line = new string('x', 99); // 100 bytes with its line end
        using var file = new AnalyticsFile(_folder.FullName, maxBytes: 300, keep: 2);

        for (var i = 0; i < 10; i++)
        {
            // Swaps the last character for the digit, which keeps each line at 100 bytes and lets
            // Last tell the lines apart.
            file.Append(line[..^1] + (char)('0' + i));
        }

        // Three lines fill a file; 0 to 2 were in the oldest, which is gone.
        Assert.Equal(["9"], Last(file.path));
        // OlderPath(1) is the newest of the older files, and higher numbers go further back.
        Assert.Equal(["6", "7", "8"], Last(file.OlderPath(1)));
        Assert.Equal(["3", "4", "5"], Last(file.OlderPath(2)));
        Assert.False(File.Exists(file.OlderPath(3)));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_skipped_and_writing_resumes_when_it_can()
    {
        var blocked = Path.Combine(_folder.FullName, "data");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var file = new AnalyticsFile(blocked);

        // A file holds the folder's name, so this append cannot succeed. It must return without
        // throwing, and its line is not kept for a later try.
        file.Append("{\"event\":\"lost\"}");
        File.Delete(blocked);
        file.Append("{\"event\":\"kept\"}");

        Assert.Equal(["{\"event\":\"kept\"}"], File.ReadAllLines(file.path));
    }

    private static string[] Last(string path) => [.. File.ReadAllLines(path).Select(l => l[^1..])];
}
