namespace DoubleTake.Engine.Scene;

/// <summary>The screen as the host reports it: size and safe area in pixels (origin lower-left), and dots per inch.</summary>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
/// <param name="SafeArea">The part of the screen that no notch or system bar covers.</param>
/// <param name="Dpi">Dots per inch.</param>
public readonly record struct ScreenMetrics(int Width, int Height, Rectangle SafeArea, float Dpi)
{
    /// <summary>A screen of the given size with no unsafe bands, at 96 dpi.</summary>
    public static ScreenMetrics Full(int width, int height, float dpi = 96f) => new(width, height, new Rectangle(0, 0, width, height), dpi);
}
