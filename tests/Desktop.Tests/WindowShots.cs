using System.Diagnostics;
using DoubleTake.Engine.Desktop;
using SkiaSharp;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// A game window driven frame by frame for its screenshots: run until something holds or for a while, save a
/// screenshot (copied into DOUBLETAKE_SCREENSHOTS when that is set, for people to look at) and check its colours.
/// </summary>
internal sealed class WindowShots(DesktopHost host, string folder, string suffix = "")
{
    public const double STEP_LIMIT_SECONDS = 20;

    /// <summary>Runs frames until <paramref name="done"/>, and fails when that takes more than <see cref="STEP_LIMIT_SECONDS"/>.</summary>
    public void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < STEP_LIMIT_SECONDS, "the game did not get there in time");
            host.RunFrame();
        }
    }

    public void RunFor(double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            host.RunFrame();
        }
    }

    /// <summary>Saves the next frame as <paramref name="name"/> (with the suffix) ".png" and reads it back.</summary>
    public SKBitmap Shot(string name)
    {
        var file = name + suffix + ".png";
        var path = Path.Combine(folder, file);
        host.RequestScreenshot(path);
        host.RunFrame();
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_SCREENSHOTS") is { Length: > 0 } target)
        {
            Directory.CreateDirectory(target);
            File.Copy(path, Path.Combine(target, file), overwrite: true);
        }
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException(file + " was not saved");
    }

    /// <summary>About how many pixels are within <paramref name="tolerance"/> of <paramref name="colour"/> (every other pixel of every other row, counted four times).</summary>
    public static int CountNear(SKBitmap shot, SKColor colour, int tolerance)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                count += Distance(colour, shot.GetPixel(x, y)) <= tolerance ? 4 : 0;
            }
        }
        return count;
    }

    public static void AssertNear(SKColor expected, SKColor actual, int tolerance) =>
        Assert.True(Distance(expected, actual) <= tolerance, $"expected about {expected}, found {actual}");

    /// <summary>The largest difference of the two colours' channels.</summary>
    public static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
