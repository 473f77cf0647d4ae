/*
 * Checks the file log sink against real temporary folders. The first test fixes a fake clock at
 * 10:15 UTC so that whole lines can be compared. Its three openings build on one another, and a
 * sink is disposed before its file is read or opened again.
 */
using DoubleTake.Engine.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Engine.Tests.Diagnostics;

public class FileLogSinkTests
{
    [Fact]
    public void LinesAreAppendedWithTheirTimeAndLevelAndAnOversizedLogStartsAfresh()
    {
        using var folder = new TempFolder();
        var path = folder.File(FileLogSink.FileName);
        var clock = new FakeTimeProvider(new DateTimeOffset(2024, 3, 9, 10, 15, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        using (var sink = FileLogSink.TryOpen(folder.Path, clock)!)
        {
            sink.Write(LogLevel.Warning, "first");
        }
        using (var sink = FileLogSink.TryOpen(folder.Path, clock)!)
        {
            sink.Write(LogLevel.Error, "second");
        }
        Assert.Equal(["2024-03-09 10:15:00.000 Warning     first", "2024-03-09 10:15:00.000 Error       second"], File.ReadAllLines(path));

        // Two lines plus MaxBytes characters exceed the limit, so the next opening moves the file
        // to the .1 name and starts an empty one.
        File.AppendAllText(path, new string('x', (int)FileLogSink.MaxBytes));
        using (var sink = FileLogSink.TryOpen(folder.Path, clock)!)
        {
            sink.Write(LogLevel.Information, "fresh");
        }
        Assert.Single(File.ReadAllLines(path));
        Assert.StartsWith("2024-03-09 10:15:00.000 Warning     first", File.ReadAllText(path + ".1"), StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderThatCannotHoldTheLogGivesNoSink()
    {
        using var folder = new TempFolder();
        // A plain file stands where the folder should be, so no log can be created beneath it.
        File.WriteAllText(folder.File("blocked"), "x");
        Assert.Null(FileLogSink.TryOpen(folder.File("blocked")));
    }
}
