namespace DoubleTake.Engine.Desktop;

/// <summary>How the desktop window opens.</summary>
/// <param name="Width">Width in screen units (the default window is 1280 × 720, landscape).</param>
/// <param name="Height">Height in screen units.</param>
/// <param name="Title">The window title.</param>
/// <param name="VSync">Ask the driver to wait for the display's refresh (a hint: frames are capped at the refresh either way).</param>
/// <param name="Hidden">Open without showing the window.</param>
/// <param name="Uncapped">No frame cap and no vertical sync: frames run as fast as they come (benchmarks).</param>
public sealed record WindowOptions(int Width = WindowOptions.DefaultWidth, int Height = WindowOptions.DefaultHeight, string Title = "Double Take", bool VSync = true, bool Hidden = false, bool Uncapped = false)
{
    /// <summary>The width of a window nobody chose a size for.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The height of a window nobody chose a size for.</summary>
    public const int DefaultHeight = 720;

    /// <summary>The smallest size the window can be dragged to.</summary>
    public const int MinWidth = 270;

    /// <summary>The smallest height the window can be dragged to.</summary>
    public const int MinHeight = 480;

    /// <summary>Where the window opens on the desktop (its upper-left corner), or null for where the system puts it.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>Open covering the monitor (the window's own size comes back when fullscreen is left).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Cut the size to the monitor the window opens on (a remembered size may come from a larger one).</summary>
    public bool FitMonitor { get; init; }

    /// <summary>These options with <paramref name="placement"/>'s size, position and fullscreen state, kept on today's monitor.</summary>
    public WindowOptions At(WindowPlacement placement) => this with
    {
        Width = placement.Width,
        Height = placement.Height,
        Position = placement.X is { } x && placement.Y is { } y ? (x, y) : null,
        Fullscreen = placement.Fullscreen,
        FitMonitor = true,
    };
}
