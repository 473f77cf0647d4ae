using System.Diagnostics;

namespace DoubleTake.Game.Tests;

/// <summary>The helper programs of the kill tests: started beside the tests' own assembly and read line by line.</summary>
internal static class ChildProcess
{
    /// <summary>Starts the helper <paramref name="name"/> (its apphost where there is one) with its output redirected.</summary>
    public static Process Start(string name, params string[] args)
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name);
        var start = File.Exists(apphost)
            ? new ProcessStartInfo(apphost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, name + ".dll") } };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return Process.Start(start)!;
    }

    /// <summary>The first line that starts with <paramref name="prefix"/>, or null when the child ends or hangs before it.</summary>
    public static async Task<string?> LineStartingWith(Process child, string prefix, TimeSpan within)
    {
        using var deadline = new CancellationTokenSource(within);
        try
        {
            while (await child.StandardOutput.ReadLineAsync(deadline.Token) is { } line)
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                {
                    return line;
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        return null;
    }
}
