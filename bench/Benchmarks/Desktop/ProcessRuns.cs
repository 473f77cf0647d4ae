using System.Diagnostics;
using System.Globalization;

namespace DoubleTake.Benchmarks.Desktop;

/// <summary>
/// Benchmarks of the real executable (the DoubleTake next to this one) on the generated content, each case run as
/// its own process and the cases interleaved round by round: the start to the first interactive frame of a
/// returning and of a new player against a bare window; the CPU of the idle home screen against a bare window
/// capped at 60 frames a second; the resident memory over autoplayed levels. They need a display.
/// </summary>
internal static class ProcessRuns
{
    private static string Game => Path.Combine(AppContext.BaseDirectory, "DoubleTake");

    private static string Self => Path.Combine(AppContext.BaseDirectory, "DoubleTake.Benchmarks");

    /// <summary>startup [rounds]: seconds from the process start to its exit at the first interactive frame.</summary>
    public static int Startup(string[] args)
    {
        var rounds = Count(args, 0, 15);
        using var returning = ReturningPlayer();
        var bare = new Samples("bare window, one frame");
        var home = new Samples("returning player to home");
        var first = new Samples("new player to level 1");
        for (var round = 0; round < rounds; round++)
        {
            bare.Add(Timed(Self, "bare-window"));
            home.Add(Timed(Game, GameArgs(returning.Path, "--until-interactive")));
            using var fresh = new TempFolder();
            first.Add(Timed(Game, GameArgs(fresh.Path, "--until-interactive")));
        }
        Console.WriteLine(home.Against(bare, "s"));
        Console.WriteLine(first.Against(bare, "s"));
        return 0;
    }

    /// <summary>idle [rounds] [seconds]: cores busy while the home screen stands idle, against a bare window at 60 frames a second.</summary>
    public static int Idle(string[] args)
    {
        var rounds = Count(args, 0, 3);
        var seconds = Count(args, 1, 8);
        using var returning = ReturningPlayer();
        var bare = new Samples("bare window at 60 fps");
        var home = new Samples("idle home screen");
        for (var round = 0; round < rounds; round++)
        {
            bare.Add(Cores(Self, $"bare-window {seconds + 2}", settle: 1, seconds));
            home.Add(Cores(Game, GameArgs(returning.Path), settle: 3, seconds));
        }
        Console.WriteLine(home.Against(bare, "cores"));
        return 0;
    }

    /// <summary>memory [levels] [headless]: resident memory after each autoplayed level, and the peak.</summary>
    public static int Memory(string[] args)
    {
        var levels = Count(args, 0, 30);
        var headless = args.Contains("headless");
        using var data = new TempFolder();
        var start = new ProcessStartInfo(Game, GameArgs(data.Path, $"--autoplay {levels}" + (headless ? " --headless" : "")))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var perLevel = new List<double>();
        var peak = 0.0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith("level=", StringComparison.Ordinal))
            {
                continue;
            }
            var (rss, hwm) = Resident(process.Id);
            perLevel.Add(rss);
            peak = Math.Max(peak, hwm);
            if (perLevel.Count % (headless ? 100 : 5) == 0)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"after level {perLevel.Count,4}: resident {rss,7:0.0} MB, peak so far {peak,7:0.0} MB"));
            }
        }
        process.WaitForExit();
        var at5 = perLevel.Count >= 5 ? perLevel[4] : double.NaN;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(headless ? "headless" : "windowed")} levels {perLevel.Count}: peak {peak:0.0} MB; resident at level 5 {at5:0.0} MB, at the last {perLevel[^1]:0.0} MB (last / level 5 = {perLevel[^1] / at5:0.000}); exit code {process.ExitCode}"));
        return process.ExitCode;
    }

    private static string GameArgs(string data, string more = "") =>
        $"--data-dir \"{data}\" --content \"{RepositoryFolder.GeneratedContent}\" {more}".TrimEnd();

    // A player past level 1: the start shows the home screen.
    private static TempFolder ReturningPlayer()
    {
        var folder = new TempFolder();
        using var process = Process.Start(new ProcessStartInfo(Game, GameArgs(folder.Path, "--autoplay 1 --headless")) { RedirectStandardOutput = true })!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return folder;
    }

    private static double Timed(string file, string arguments)
    {
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        var seconds = watch.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(file)} {arguments} ended with {process.ExitCode}.");
        }
        return seconds;
    }

    // The process's CPU time over a window of wall time, in cores.
    private static double Cores(string file, string arguments, double settle, double seconds)
    {
        using var process = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Thread.Sleep(TimeSpan.FromSeconds(settle));
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        process.Refresh();
        var used = (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return used;
    }

    // VmRSS and VmHWM in MB.
    private static (double Rss, double Peak) Resident(int pid)
    {
        double rss = 0, hwm = 0;
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                rss = Kilobytes(line) / 1024;
            }
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                hwm = Kilobytes(line) / 1024;
            }
        }
        return (rss, hwm);
    }

    private static double Kilobytes(string line) => double.Parse(line.Split(':')[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture);

    private static int Count(string[] args, int index, int fallback) =>
        args.Length > index && int.TryParse(args[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("dt-bench-run-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
