using System.Diagnostics;

namespace DoubleTake.Desktop.Tests;

/// <summary>The game run as a player runs it, in its own process, with its terminal output read back.</summary>
public sealed class ConsoleWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-console-");

    public void Dispose() => _folder.Delete(recursive: true);

    [SkippableFact]
    public void Without_a_sound_card_the_terminal_shows_one_audio_warning_and_no_analytics_events()
    {
        DisplayRequired.Check();
        // A default device on a card that does not exist: ALSA probes it and fails, as on a machine without one.
        var alsa = Path.Combine(_folder.FullName, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type hw card 29 }\nctl.!default { type hw card 29 }\n");
        var data = Path.Combine(_folder.FullName, "data");

        var (exit, output) = RunGame(alsa, "--data-dir", data, "--screenshot", Path.Combine(_folder.FullName, "shot.png"), "--frames", "90");

        Assert.Equal(0, exit);
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO: Failed", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), l => l.Contains("no sound device", StringComparison.Ordinal));
        Assert.DoesNotContain("\"event\"", output, StringComparison.Ordinal);
        // The first launch goes into level 1 and reports it: the event is in its file, and only there.
        Assert.Contains("\"game_start\"", File.ReadAllText(Path.Combine(data, "analytics.jsonl")), StringComparison.Ordinal);
    }

    private static (int Exit, string Output) RunGame(string alsaConfig, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DoubleTake.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["ALSA_CONFIG_PATH"] = alsaConfig;
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not exit.");
        }
        return (game.ExitCode, output + error.Result);
    }
}
