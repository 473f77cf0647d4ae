namespace DoubleTake.Engine.Desktop;

/// <summary>How the desktop window opens.</summary>
/// <param name="Width">Width in screen units (the default window is 540 × 960, half the reference canvas).</param>
/// <param name="Height">Height in screen units.</param>
/// <param name="Title">The window title.</param>
/// <param name="VSync">Ask the driver to wait for the display's refresh (a hint: frames are capped at the refresh either way).</param>
/// <param name="Hidden">Open without showing the window.</param>
/// <param name="Uncapped">No frame cap and no vertical sync: frames run as fast as they come (benchmarks).</param>
public sealed record WindowOptions(int Width = 540, int Height = 960, string Title = "Double Take", bool VSync = true, bool Hidden = false, bool Uncapped = false)
{
    /// <summary>The smallest size the window can be dragged to.</summary>
    public const int MinWidth = 270;

    /// <summary>The smallest height the window can be dragged to.</summary>
    public const int MinHeight = 480;
}
