using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// How large the window was, where it stood and whether it covered its monitor, in window units; kept in the
/// preference store so that the next start opens the window as the player left it. The size and position are
/// those of the window when it is not fullscreen, so that leaving fullscreen gives that window back.
/// </summary>
/// <param name="Width">The window's width when not fullscreen.</param>
/// <param name="Height">The window's height when not fullscreen.</param>
/// <param name="X">The left edge on the desktop, or null to let the system place the window.</param>
/// <param name="Y">The top edge on the desktop, or null to let the system place the window.</param>
/// <param name="Fullscreen">Whether the window covered its monitor.</param>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    public const string WIDTH_KEY = "WindowWidth";
    public const string HEIGHT_KEY = "WindowHeight";
    public const string X_KEY = "WindowX";
    public const string Y_KEY = "WindowY";
    public const string FULLSCREEN_KEY = "WindowFullscreen";

    /// <summary>The largest side a window may have.</summary>
    public const int MaxSide = 10000;

    /// <summary>Farthest a remembered corner may lie from the desktop's origin; beyond it the value is not a position.</summary>
    private const int MaxOffset = 100000;

    /// <summary>The placement kept in <paramref name="store"/>, or null when there is none or it makes no sense.</summary>
    public static WindowPlacement? Read(IPreferenceStore store)
    {
        if (!store.HasKey(WIDTH_KEY) || !store.HasKey(HEIGHT_KEY))
        {
            return null;
        }
        var width = store.GetInt(WIDTH_KEY);
        var height = store.GetInt(HEIGHT_KEY);
        if (width is < WindowOptions.MinWidth or > MaxSide || height is < WindowOptions.MinHeight or > MaxSide)
        {
            Log.Warning($"The remembered window size {width} × {height} is out of range; the window opens at its default size.");
            return null;
        }
        int? x = null, y = null;
        if (store.HasKey(X_KEY) && store.HasKey(Y_KEY)
            && store.GetInt(X_KEY) is var left and >= -MaxOffset and <= MaxOffset
            && store.GetInt(Y_KEY) is var top and >= -MaxOffset and <= MaxOffset)
        {
            (x, y) = (left, top);
        }
        return new WindowPlacement(width, height, x, y, store.GetInt(FULLSCREEN_KEY) == 1);
    }

    /// <summary>Keeps this placement in <paramref name="store"/>, all of it or nothing.</summary>
    public void Write(IPreferenceStore store)
    {
        using (store.BeginBatch())
        {
            store.SetInt(WIDTH_KEY, Width);
            store.SetInt(HEIGHT_KEY, Height);
            if (X is { } x && Y is { } y)
            {
                store.SetInt(X_KEY, x);
                store.SetInt(Y_KEY, y);
            }
            else
            {
                store.DeleteKey(X_KEY);
                store.DeleteKey(Y_KEY);
            }
            store.SetInt(FULLSCREEN_KEY, Fullscreen ? 1 : 0);
        }
    }
}
