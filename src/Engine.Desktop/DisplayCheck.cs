using System.Net.Sockets;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. Raylib crashes inside GLFW when there is no display,
/// so the host asks this first and stops with a clear message instead.
/// </summary>
public static class DisplayCheck
{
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
    /// Whether an X11 display name points at a running server. A local display (":N") must accept a connection on
    /// its socket, either the file in the X11 socket directory or the abstract one Linux servers also open; a
    /// remote display is taken on trust.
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
        // The X11 protocol's fixed socket directory, the same on every machine.
        var path = $"/tmp/.X11-unix/X{number}";
        return CanConnect(path) || CanConnect("\0" + path);
    }

    private static bool CanConnect(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
