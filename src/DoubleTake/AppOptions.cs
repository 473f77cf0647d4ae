namespace DoubleTake;

/// <summary>What the command line asked of this run.</summary>
/// <param name="DataDir">The player's data folder, or null for the default.</param>
/// <param name="ContentDir">The installed content folder, or null for <c>content/</c> next to the executable.</param>
/// <param name="Window">The window's size in screen units, or null for the size it had when the game last closed (1280 × 720 at first).</param>
/// <param name="ScreenshotPath">Where to save a screenshot after <paramref name="Frames"/> frames, then quit.</param>
/// <param name="Frames">How many frames to run before the screenshot (or before quitting), or null to run until closed.</param>
/// <param name="Autoplay">Levels the game plays by itself before it quits, or null to wait for a player.</param>
/// <param name="Headless">Run without a window (autoplay only).</param>
/// <param name="Seed">The seed of an autoplay run.</param>
public sealed record AppOptions(
    string? DataDir = null,
    string? ContentDir = null,
    (int Width, int Height)? Window = null,
    string? ScreenshotPath = null,
    int? Frames = null,
    int? Autoplay = null,
    bool Headless = false,
    int Seed = 1)
{
    /// <summary>No frame cap (benchmarks).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Quit at the first frame in which the first screen takes input.</summary>
    public bool UntilInteractive { get; init; }

    /// <summary>Run without ads.</summary>
    public bool NoAds { get; init; }
}
