using System.ComponentModel;
using System.Diagnostics;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Platform;

/// <summary>
/// Opens addresses through the desktop: <c>xdg-open</c> on Linux and other Unix systems, <c>open</c> on macOS, the
/// shell on Windows. The address is passed as one argument, never through a command line a shell would read.
/// The launch ends false when the opener says it has nothing to open the address with.
/// </summary>
public sealed class DesktopUrlLauncher(string? opener = null) : IUrlLauncher
{
    /// <summary>How long an opener that is still running may yet report failure; one that runs on is taken to have opened it.</summary>
    public static readonly TimeSpan FailureWindow = TimeSpan.FromSeconds(5);

    /// <inheritdoc />
    public Task<bool> Launch(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(opener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open")) { UseShellExecute = false, RedirectStandardError = true };
        if (!OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add(address.AbsoluteUri);
        }
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The desktop could not open a {address.Scheme} address: {e.Message}");
            return Task.FromResult(false);
        }
        if (process is null)
        {
            return Task.FromResult(OperatingSystem.IsWindows());
        }
        // xdg-open and open end with an error when nothing on the desktop handles the address (no browser, no
        // mail program), usually at once; a browser they run in the foreground keeps them running.
        return Task.Run(async () =>
        {
            using (process)
            {
                var said = process.StartInfo.RedirectStandardError ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
                using var wait = new CancellationTokenSource(FailureWindow);
                try
                {
                    await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return true;
                }
                if (process.ExitCode == 0)
                {
                    return true;
                }
                Log.Warning($"The desktop has nothing to open a {address.Scheme} address with (exit code {process.ExitCode}): {(await said.ConfigureAwait(false)).Trim()}");
                return false;
            }
        });
    }
}
