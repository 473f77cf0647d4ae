using SkiaSharp;

namespace ContentForge.Art;

/// <summary>Colour arithmetic for the illustrated style: shades, tints and mixes of a base colour.</summary>
internal static class Colors
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Towards a deep, slightly warm shade (outlines and shadows keep some colour instead of turning grey).</summary>
    public static SKColor Darker(SKColor color, float amount) => Mix(color, new SKColor(40, 24, 32, color.Alpha), amount);

    public static SKColor Lighter(SKColor color, float amount) => Mix(color, new SKColor(255, 255, 250, color.Alpha), amount);

    public static SKColor WithAlpha(SKColor color, byte alpha) => color.WithAlpha(alpha);

    /// <summary>The outline colour of a fill: the same hue, much darker.</summary>
    public static SKColor Outline(SKColor fill) => Darker(fill, 0.62f);

    public static SKColor FromHsl(float hue, float saturation, float lightness) => SKColor.FromHsl(hue, saturation, lightness);
}
