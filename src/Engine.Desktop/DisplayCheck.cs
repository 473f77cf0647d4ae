using System.Runtime.InteropServices;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. Raylib crashes inside GLFW when there is no display,
/// so the host asks this first and stops with a clear message instead.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>The message shown when there is no display.</summary>
    public const string NoDisplayMessage =
        "No display found: DISPLAY (X11) or WAYLAND_DISPLAY is not set, or its server is not running. " +
        "Run Double Take from a desktop session, or under a virtual display (xvfb-run).";

    /// <summary>Whether a Wayland display is named or the X11 display named by DISPLAY accepts a connection.</summary>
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
    /// Whether an X11 display name points at a running server that lets us in. Xlib itself is asked, so local and
    /// remote displays, their sockets and their authorisation are judged exactly as the window will be.
    /// </summary>
    public static bool IsX11DisplayReachable(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return false;
        }
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return false;
            }
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib, GLFW could not open an X11 window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
