using System.ComponentModel;
using System.Diagnostics;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Platform;

/// <summary>
/// Opens addresses through the desktop: <c>xdg-open</c> on Linux and other Unix systems, <c>open</c> on macOS, the
/// shell on Windows. The address is passed as one argument, never through a command line a shell would read.
/// </summary>
public sealed class DesktopUrlLauncher : IUrlLauncher
{
    /// <inheritdoc />
    public bool Launch(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add(address.AbsoluteUri);
        }
        try
        {
            using var process = Process.Start(start);
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The desktop could not open a {address.Scheme} address: {e.Message}");
            return false;
        }
    }
}
