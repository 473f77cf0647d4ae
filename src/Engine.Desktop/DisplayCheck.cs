using System.Globalization;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. Raylib crashes inside GLFW when there is no display,
/// so the host asks this first and stops with a clear message instead.
/// </summary>
public static class DisplayCheck
{
    // The kernel's list of Unix sockets, and the flag it shows on those that accept connections.
    private const string UnixSocketTable = "/proc/net/unix";
    private const int AcceptFlag = 0x10000;

    /// <summary>The message shown when there is no display.</summary>
    public const string NoDisplayMessage =
        "No display found: DISPLAY (X11) or WAYLAND_DISPLAY is not set, or its server is not running. " +
        "Run Double Take from a desktop session, or under a virtual display (xvfb-run).";

    /// <summary>Whether an X11 or Wayland display is named and, for a local X11 display, its socket exists.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }
        return IsX11DisplayReachable(Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>
    /// Whether an X11 display name points at a running server. A local display (":N") must have a listening socket
    /// named ".X11-unix/XN", in the file system or the abstract namespace, among the system's Unix sockets; where
    /// the system does not list them, the name is taken on trust, as is a remote display.
    /// </summary>
    public static bool IsX11DisplayReachable(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return false;
        }
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }
        var host = display[..colon];
        if (host.Length > 0 && host != "unix" && !host.StartsWith('/'))
        {
            return true;
        }
        var number = display[(colon + 1)..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit))
        {
            return false;
        }
        string sockets;
        try
        {
            sockets = File.ReadAllText(UnixSocketTable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        return IsListening(sockets, number);
    }

    /// <summary>Whether the Unix socket table (as the kernel lists it) holds a listening X11 socket for display <paramref name="number"/>.</summary>
    public static bool IsListening(string socketTable, string number)
    {
        var name = "/.X11-unix/X" + number;
        foreach (var line in socketTable.Split('\n'))
        {
            // Num RefCount Protocol Flags Type St Inode Path; a listening socket has the accept flag.
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 8
                && fields[^1].EndsWith(name, StringComparison.Ordinal)
                && int.TryParse(fields[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var flags)
                && (flags & AcceptFlag) != 0)
            {
                return true;
            }
        }
        return false;
    }
}
