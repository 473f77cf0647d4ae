using System.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Benchmarks.Desktop;

/// <summary>
/// The anchor of the process benchmarks: a bare raylib window of the game's default size that draws one frame and
/// closes, or, given seconds, draws empty frames capped at 60 a second for that long.
/// </summary>
internal static class BareWindow
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.SetTargetFPS(seconds > 0 ? 60 : 0);
        var watch = Stopwatch.StartNew();
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        while (watch.Elapsed.TotalSeconds < seconds);
        Raylib.CloseWindow();
        return 0;
    }
}
