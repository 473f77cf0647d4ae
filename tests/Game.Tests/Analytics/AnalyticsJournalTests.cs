/*
 * Checks the journal that appends each analytics report to a file as a JSON line, and the parser
 * that turns a local JSON text into remote values. The journal is not disposed and its file is
 * read straight after the calls, so a report must be on disk when its call returns. The clock is
 * fixed to make the time text exact, and each test has its own temporary folder, deleted by
 * Dispose.
 */
using System.Text.Json;
using DoubleTake.Game.Platform;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Game.Tests.Analytics;

public sealed class AnalyticsJournalTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dt-journal-");
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 1, 12, 30, 5, TimeSpan.Zero));

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Each_report_is_one_JSON_line_with_its_time_and_typed_parameters()
    {
        // The nested folder is missing at this point, so the journal has to create it before its
        // first line.
        var path = Path.Combine(_folder.FullName, "nested", AnalyticsJournal.FILE_NAME);
        var journal = new AnalyticsJournal(path, _clock);

        // Values keep their JSON type here: the bool is read back as a boolean and the numbers as
        // numbers, not as text.
        journal.LogEvent("game_finish", new Dictionary<string, object> { ["level"] = 7, ["win"] = true, ["time"] = 12.5f, ["from"] = "spin", ["big"] = 5_000_000_000L });
        journal.LogEvent("use_hint", null);
        journal.SetUserProperty("ram_size", "8192");

        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Equal("2026-03-01T12:30:05.000Z", lines[0].GetProperty("time").GetString());
        Assert.Equal("game_finish", lines[0].GetProperty("event").GetString());
        var parameters = lines[0].GetProperty("params");
        Assert.Equal(7, parameters.GetProperty("level").GetInt32());
        Assert.True(parameters.GetProperty("win").GetBoolean());
        Assert.Equal(12.5, parameters.GetProperty("time").GetDouble());
        Assert.Equal("spin", parameters.GetProperty("from").GetString());
        Assert.Equal(5_000_000_000L, parameters.GetProperty("big").GetInt64());
        // Null parameters leave the entry out, so a reader must not count on finding it.
        Assert.False(lines[1].TryGetProperty("params", out _));
        Assert.Equal("ram_size", lines[2].GetProperty("property").GetString());
        Assert.Equal("8192", lines[2].GetProperty("value").GetString());
    }

    [Fact]
    public void A_journal_that_cannot_be_written_is_skipped_without_failing()
    {
        // The journal's path is a folder, so every append fails.
        var journal = new AnalyticsJournal(_folder.FullName, _clock);

        journal.LogEvent("game_start", new Dictionary<string, object> { ["level"] = 1 });
        journal.SetUserProperty("ram_size", "1");

        // Reaching this line shows that neither call threw; the empty folder shows that no file
        // was written elsewhere in it as a substitute.
        Assert.Empty(_folder.GetFiles());
    }

    /// <summary>
    /// Null, blank, broken and non-object texts act like an empty object, and a missing key gives
    /// an empty string. Values that are not strings come back as their JSON text, so 90 gives "90"
    /// and true gives "true".
    /// </summary>
    [Theory]
    [InlineData(null, "ad_policy", "")]
    [InlineData("", "ad_policy", "")]
    [InlineData("not json", "ad_policy", "")]
    [InlineData("[1,2]", "ad_policy", "")]
    [InlineData("""{"ad_policy":"delay"}""", "ad_policy", "delay")]
    [InlineData("""{"ad_policy":"delay"}""", "missing", "")]
    [InlineData("""{"pause":90}""", "pause", "90")]
    [InlineData("""{"on":true}""", "on", "true")]
    public void Local_remote_values_come_from_a_JSON_object(string? text, string key, string expected) =>
        Assert.Equal(expected, LocalRemoteConfig.Parse(text).GetValue(key));
}
