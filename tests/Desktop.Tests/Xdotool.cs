using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// The real mouse and keyboard of the display, driven with xdotool: its clicks and key taps press and release at
/// once, as a touchpad's tap does. Skips the test without xdotool, or fails where CI promised a display.
/// </summary>
internal sealed class Xdotool
{
    private readonly string _window;

    private Xdotool(string window) => _window = window;

    /// <summary>Finds this process's visible window.</summary>
    public static Xdotool ForThisProcess()
    {
        var (ran, found, output) = Run("search", "--sync", "--onlyvisible", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (!ran)
        {
            if (Environment.GetEnvironmentVariable("DOUBLETAKE_REQUIRE_DISPLAY") == "1")
            {
                Assert.Fail("xdotool is needed for the input tests (.ci/run installs it): " + output);
            }
            Skip.If(true, "No xdotool (apt-get install xdotool): " + output);
        }
        Assert.True(found, "xdotool found no visible window of this process: " + output);
        return new Xdotool(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim());
    }

    /// <summary>Moves the pointer to <paramref name="windowPoint"/> (window pixels, y down) and clicks the left button once.</summary>
    public void Click(Vector2 windowPoint) => Must("mousemove", "--window", _window, Coordinate(windowPoint.X), Coordinate(windowPoint.Y), "click", "1");

    /// <summary>Taps a key with no pause between its press and its release.</summary>
    public void Tap(string key) => Must("key", "--delay", "0", key);

    private static string Coordinate(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static void Must(params string[] args)
    {
        var (_, ok, output) = Run(args);
        Assert.True(ok, "xdotool " + string.Join(' ', args) + ": " + output);
    }

    // Ran: xdotool could be started; Ok: it finished in time and succeeded.
    private static (bool Ran, bool Ok, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (false, false, e.Message);
        }
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                process.Kill();
                return (true, false, "no answer within 20 s");
            }
            return (true, process.ExitCode == 0, output.Result + error.Result);
        }
    }
}
