/*
 * Starts the built executable as a child process on a temporary data folder and judges it by its
 * exit code, output and screenshot. RunToEnd and RunToEndOn wait for the process to finish, while
 * Start hands it back still running, so that a second game can meet a folder already in use. All
 * of them go through StartOn, which puts the data and content folders ahead of the test's own
 * arguments.
 */
using System.Diagnostics;

namespace DoubleTake.Desktop.Tests;

/// <summary>The game as a process: one game per data folder, and start-up failures that end the process with an error code.</summary>
public class AppProcessTests
{
    [Fact]
    public void A_headless_game_whose_content_has_no_tables_ends_with_an_error_code()
    {
        var data = Directory.CreateTempSubdirectory("double-take-empty-");
        try
        {
            // The folder exists but is empty. A missing one would be refused as a bad option, with
            // a different exit code.
            var content = Directory.CreateDirectory(Path.Combine(data.FullName, "content")).FullName;
            var (code, _) = RunToEndOn(data.FullName, content, "--headless", "--autoplay", "1");
            Assert.Equal(ExitCodes.Failure, code);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void A_second_game_on_the_same_data_folder_is_refused_until_the_first_one_is_gone()
    {
        var data = Directory.CreateTempSubdirectory("double-take-lock-");
        // The high autoplay count keeps this game running while the others are started against it.
        using var first = Start(data.FullName, "--headless", "--autoplay", "1000");
        try
        {
            // Its first level line: it holds the folder and plays.
            Assert.NotNull(first.StandardOutput.ReadLine());

            var (code, error) = RunToEnd(data.FullName, "--headless", "--autoplay", "1");
            Assert.Equal(ExitCodes.AlreadyRunning, code);
            Assert.Contains("Double Take is already running", error, StringComparison.Ordinal);

            // Checked only now, so that a machine without a display still tests the headless
            // refusal before the rest is skipped.
            DisplayRequired.Check();
            var screenshot = Path.Combine(data.FullName, "refused.png");
            (code, _) = RunToEnd(data.FullName, "--screenshot", screenshot, "--frames", "5");
            Assert.Equal(ExitCodes.AlreadyRunning, code);
            Assert.True(new FileInfo(screenshot).Length > 0, "the window message was not shown");

            // A killed game leaves no lock behind.
            first.Kill();
            // Kill does not wait for the process to end, and until it has, the next game could
            // still find the folder held.
            first.WaitForExit();
            (code, error) = RunToEnd(data.FullName, "--headless", "--autoplay", "1");
            Assert.True(code == ExitCodes.Success, error);
        }
        finally
        {
            // Also when an assertion or a skip ends the test early: no game is left playing.
            if (!first.HasExited)
            {
                first.Kill();
                first.WaitForExit();
            }
            data.Delete(recursive: true);
        }
    }

    private static (int Code, string Error) RunToEnd(string data, params string[] args) => RunToEndOn(data, InstalledContent, args);

    private static (int Code, string Error) RunToEndOn(string data, string content, params string[] args)
    {
        using var game = StartOn(data, content, args);
        // Standard error is read in the background while standard output is read to its end.
        // Reading them one after the other could hang: a game that fills the unread pipe stops and
        // never closes the first.
        var error = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), "the game did not end");
        return (game.ExitCode, error.Result);
    }

    private static string InstalledContent => Path.Combine(AppContext.BaseDirectory, "content");

    private static Process Start(string data, params string[] args) => StartOn(data, InstalledContent, args);

    private static Process StartOn(string data, string content, params string[] args)
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "DoubleTake.exe" : "DoubleTake");
        var start = new ProcessStartInfo(apphost) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])["--data-dir", data, "--content", content, .. args])
        {
            // ArgumentList takes care of quoting, so a folder path with spaces stays one argument.
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start)!;
    }
}
