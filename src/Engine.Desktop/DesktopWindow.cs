using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// The game's one native window: resizable, landscape by default, high-DPI aware, with F11 for fullscreen at the
/// monitor's size. Only one can be open at a time (raylib keeps a single window).
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static int s_open;
    private bool _disposed;
    private WindowPlacement _windowed;

    private DesktopWindow()
    {
        _windowed = Current();
    }

    /// <summary>The size of the framebuffer in pixels (larger than the window on a high-DPI screen).</summary>
    public Vector2 RenderSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Framebuffer pixels per window unit, to turn the mouse position into framebuffer pixels.</summary>
    public Vector2 PixelsPerUnit
    {
        get
        {
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return screen.X > 0 && screen.Y > 0 ? RenderSize / screen : Vector2.One;
        }
    }

    /// <summary>Whether the player asked to close the window (its close button).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Whether the window covers the screen.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>The window's size and position when not fullscreen (the last seen while it was not), and whether it is.</summary>
    public WindowPlacement Placement => _windowed with { Fullscreen = IsFullscreen };

    /// <summary>The size of the window in window units.</summary>
    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Opens the window.</summary>
    /// <exception cref="NoDisplayException">There is no display; raylib would crash trying.</exception>
    /// <exception cref="InvalidOperationException">A window is already open, or the window could not be made.</exception>
    public static DesktopWindow Open(WindowOptions options)
    {
        if (!DisplayCheck.HasDisplay())
        {
            throw new NoDisplayException();
        }
        if (Interlocked.Exchange(ref s_open, 1) == 1)
        {
            throw new InvalidOperationException("A window is already open.");
        }
        NativeHeap.KeepLargeBlocksApart();
        // Only raylib's warnings and errors reach the console.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.VSync && !options.Uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(options.Width, WindowOptions.MinWidth), Math.Max(options.Height, WindowOptions.MinHeight), options.Title);
        if (!Raylib.IsWindowReady())
        {
            Interlocked.Exchange(ref s_open, 0);
            throw new InvalidOperationException("The window could not be opened (no OpenGL context).");
        }
        // Raylib adds each window's configuration flags to those of the windows before it: a window opened after a
        // hidden one would stay hidden.
        if (!options.Hidden && Raylib.IsWindowState(ConfigFlags.HiddenWindow))
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        Raylib.SetWindowMinSize(WindowOptions.MinWidth, WindowOptions.MinHeight);
        MouseButtonEvents.Install();
        Place(options);
        // Esc belongs to the game (it closes dialogs); only the window's close button ends the loop.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself (vertical sync is a hint that many drivers, and Xvfb, ignore).
        Raylib.SetTargetFPS(0);
        var window = new DesktopWindow();
        if (options.Fullscreen && !options.Hidden)
        {
            window.ToggleFullscreen();
        }
        Log.Info($"Window open: {Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}, framebuffer {Raylib.GetRenderWidth()} × {Raylib.GetRenderHeight()}.");
        return window;
    }

    /// <summary>The refresh rate of the window's monitor in frames a second; 0 when it is not known.</summary>
    public int DisplayRefreshRate => Math.Max(0, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));

    /// <summary>Starts a frame: polls the window's events and keeps the title keys (F11) working.</summary>
    public void BeginFrame()
    {
        Raylib.BeginDrawing();
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreen();
        }
        if (!IsFullscreen)
        {
            _windowed = Current();
        }
    }

    /// <summary>Ends a frame: shows what was drawn.</summary>
    public void EndFrame() => Raylib.EndDrawing();

    /// <summary>Ends a frame that drew nothing new: the window keeps showing the last one, and only its events are read.</summary>
    public void EndUnchangedFrame() => Raylib.PollInputEvents();

    /// <summary>Switches between the window and a borderless window covering the monitor, at the monitor's size.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = Current();
        }
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Resizes the window (leaving fullscreen first); the size is kept within the smallest allowed.</summary>
    public void Resize(int width, int height)
    {
        if (IsFullscreen)
        {
            ToggleFullscreen();
        }
        Raylib.SetWindowSize(Math.Max(width, WindowOptions.MinWidth), Math.Max(height, WindowOptions.MinHeight));
    }

    // A remembered size larger than the monitor the window opens on is cut to it, and a remembered position is used
    // only when the window's title bar lands on a monitor there is now.
    private static void Place(WindowOptions options)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (options.FitMonitor && monitorWidth > 0 && monitorHeight > 0 && (Raylib.GetScreenWidth() > monitorWidth || Raylib.GetScreenHeight() > monitorHeight))
        {
            Raylib.SetWindowSize(Math.Min(Raylib.GetScreenWidth(), monitorWidth), Math.Min(Raylib.GetScreenHeight(), monitorHeight));
        }
        if (options.Position is { } position && OnAMonitor(position.X, position.Y))
        {
            Raylib.SetWindowPosition(position.X, position.Y);
        }
    }

    // Whether the first 100 × 40 units of a window at (x, y), where its title bar is, lie on one monitor.
    private static bool OnAMonitor(int x, int y)
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            var (width, height) = (Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (x >= origin.X && y >= origin.Y && x + 100 <= origin.X + width && y + 40 <= origin.Y + height)
            {
                return true;
            }
        }
        return false;
    }

    private static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y);
    }

    /// <summary>Saves what has been drawn this frame as a PNG; call after drawing, before <see cref="EndFrame"/>.</summary>
    /// <returns>Whether the file was written.</returns>
    public bool SaveScreenshot(string path) => Screenshot.Save(path);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // Raylib keeps its window flags for the next window: one closed in fullscreen would open the next one's toggle backwards.
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        MouseButtonEvents.Uninstall();
        Raylib.CloseWindow();
        Interlocked.Exchange(ref s_open, 0);
    }
}
