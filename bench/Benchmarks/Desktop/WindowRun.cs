using System.Diagnostics;
using DoubleTake.Benchmarks.Level;
using DoubleTake.Engine.Desktop;
using Raylib_cs;

namespace DoubleTake.Benchmarks.Desktop;

/// <summary>
/// The real-window benchmark, all in one process and one uncapped 540 × 960 window, cases interleaved (A, B, A, B …)
/// so that their ratios hold on a busy machine: an empty raylib frame against a frame of the settled home screen (as
/// shown, where an unchanged frame is not drawn again, and drawn every frame) and against a frame of a level in play; and level entries from the play button, timed from the loading mask's callback
/// to the level being ready, with every frame from the button to the first possible tap. It needs a display.
/// Run: dotnet run -c Release --project bench/Benchmarks -- window [blocks] [entries]
/// </summary>
internal static class WindowRun
{
    private const int FramesPerBlock = 15;
    private const double SpikeMs = 33;

    public static int Run(string[] args)
    {
        var blocks = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 30;
        var entries = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 8;
        var (host, resources) = LevelGame.OpenWindow();
        using var disposeResources = resources;
        using var disposeHost = host;
        using var addressables = LevelGame.Start(host.Loop.World, host.Loop.Input, host.Audio, attachEvents: false);
        var world = host.Loop.World;
        var game = RunUntil(host, () => LevelGame.Ready(world));
        host.Run(frames: 120);

        var empty = new Samples("empty raylib frame");
        var shown = new Samples("home screen frame, as shown");
        Interleave(host, empty, shown, blocks);
        // Drawn every frame: what the home costs when something on it moves.
        host.ReuseUnchangedFrames = false;
        var drawnEmpty = new Samples("empty raylib frame");
        var home = new Samples("home screen frame, drawn");
        Interleave(host, drawnEmpty, home, blocks);
        Console.WriteLine(shown.Against(empty, "ms"));
        Console.WriteLine(home.Against(drawnEmpty, "ms"));

        var entry = new Samples("level entry, mask callback to ready");
        var playToTap = new Samples("frames, play button to first tap");
        var level = new Samples("level frame");
        var levelEmpty = new Samples("empty raylib frame");
        for (var i = 0; i < entries; i++)
        {
            entry.Add(EnterLevel(host, game, playToTap));
            host.Run(frames: 60);
            Interleave(host, levelEmpty, level, Math.Max(1, blocks / entries));
            game.OpenMainPanel();
            RunUntil(host, () => LevelGame.Ready(world));
            host.Run(frames: 60);
        }
        Console.WriteLine(level.Against(levelEmpty, "ms"));
        Console.WriteLine(entry.Alone("ms"));
        Console.WriteLine(playToTap.Alone("ms") + $"  frames over {SpikeMs} ms: {playToTap.CountAbove(SpikeMs)}");
        return 0;
    }

    /// <summary>Frames of each case in turn, one by one.</summary>
    private static void Interleave(DesktopHost host, Samples empty, Samples drawn, int blocks)
    {
        for (var frame = 0; frame < blocks * FramesPerBlock; frame++)
        {
            var watch = Stopwatch.StartNew();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            empty.Add(watch.Elapsed.TotalMilliseconds);
            drawn.Add(TimedFrame(host));
        }
    }

    // From the play button to the level in play; returns the milliseconds from the mask's callback to ready.
    private static double EnterLevel(DesktopHost host, GameController game, Samples frames)
    {
        game.m_mainPanel.Show(false);
        var clock = Stopwatch.StartNew();
        double? maskAt = null;
        double? readyAt = null;
        while (!LevelGame.InPlay(game))
        {
            var shown = game.m_levelPanel.isShown;
            var start = clock.Elapsed.TotalMilliseconds;
            frames.Add(TimedFrame(host));
            if (!shown && game.m_levelPanel.isShown)
            {
                maskAt = start;
            }
            if (maskAt is not null && readyAt is null && !game.enteringLevel)
            {
                readyAt = clock.Elapsed.TotalMilliseconds;
            }
        }
        return (readyAt ?? double.NaN) - (maskAt ?? double.NaN);
    }

    private static double TimedFrame(DesktopHost host)
    {
        var watch = Stopwatch.StartNew();
        host.RunFrame();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static T RunUntil<T>(DesktopHost host, Func<T?> ready)
        where T : class
    {
        for (var frame = 0; frame < 100_000; frame++)
        {
            if (ready() is { } value)
            {
                return value;
            }
            host.RunFrame();
            Thread.Sleep(1);
        }
        throw new TimeoutException("The game did not get there.");
    }
}
