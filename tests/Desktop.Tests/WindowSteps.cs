using System.Diagnostics;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.UI;
using SkiaSharp;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// Steps a game window for a real-window test: frames until a condition or for a time, a mouse click on a button,
/// and screenshots saved in <paramref name="folder"/> (and into DOUBLETAKE_SCREENSHOTS when set), with the pixel
/// checks that judge them.
/// </summary>
internal sealed class WindowSteps(DesktopHost host, string folder, double limitSeconds = 20)
{
    public void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < limitSeconds, "the game did not get there in time");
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

    /// <summary>Moves the mouse over the button, presses and releases it, as the window's mouse gives a click.</summary>
    public void Press(Button button)
    {
        var target = button.Owner.Rect;
        var at = target.ScreenSpace!.WorldToScreen(target.WorldCenter);
        var frame = 0;
        void Mouse(RawInput input)
        {
            frame++;
            input.SetPointer(RawInput.MousePointerId, at, down: frame is >= 3 and < 6);
        }
        host.InputRead += Mouse;
        for (var i = 0; i < 8; i++)
        {
            host.RunFrame();
        }
        host.InputRead -= Mouse;
    }

    public SKBitmap Shot(string name)
    {
        var path = Path.Combine(folder, name);
        host.RequestScreenshot(path);
        host.RunFrame();
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_SCREENSHOTS") is { Length: > 0 } target)
        {
            Directory.CreateDirectory(target);
            File.Copy(path, Path.Combine(target, name), overwrite: true);
        }
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException(name + " was not saved");
    }

    /// <summary>How many pixels from row <paramref name="fromRow"/> down lie within <paramref name="tolerance"/> of <paramref name="colour"/>.</summary>
    public static int CountNear(SKBitmap shot, SKColor colour, int tolerance, int fromRow = 0)
    {
        var count = 0;
        for (var y = fromRow; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                count += Distance(colour, shot.GetPixel(x, y)) <= tolerance ? 1 : 0;
            }
        }
        return count;
    }

    public static void AssertNear(SKColor expected, SKColor actual, int tolerance) =>
        Assert.True(Distance(expected, actual) <= tolerance, $"expected about {expected}, found {actual}");

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
