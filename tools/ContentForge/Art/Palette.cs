/*
 * Holds shared colours as static read-only values, set once when the type is initialised and not
 * reassignable afterwards. The hex strings go through Colors.Hex, which uses SKColor.Parse and
 * throws on malformed text. Such a failure would happen inside the type initialiser, so one bad
 * string would make every colour here unusable, not just its own.
 */
using SkiaSharp;

namespace ContentForge.Art;

/// <summary>The game's palette, one source for the UI sprites and the pictures.</summary>
internal static class Palette
{
    /// <summary>
    /// Six hex digits give red, green and blue with alpha 255, so these colours are opaque; a
    /// translucent variant needs Colors.WithAlpha at the point of use.
    /// </summary>
    public static readonly SKColor SkyTop = Colors.Hex("#7EC8F5");
    public static readonly SKColor SkyBottom = Colors.Hex("#CDEFFF");
    public static readonly SKColor PanelCream = Colors.Hex("#FFF6E5");
    public static readonly SKColor PanelBorder = Colors.Hex("#E9C99B");
    public static readonly SKColor Orange = Colors.Hex("#FF8A3D");
    public static readonly SKColor Green = Colors.Hex("#43C08A");
    public static readonly SKColor Pink = Colors.Hex("#FF6F91");
    public static readonly SKColor Gold = Colors.Hex("#FFC83D");
    public static readonly SKColor Text = Colors.Hex("#3B2F2A");
    public static readonly SKColor Wrong = Colors.Hex("#E5484D");
    public static readonly SKColor Found = Colors.Hex("#2FBF71");
    public static readonly SKColor Blue = Colors.Hex("#4AA3F0");
    public static readonly SKColor Purple = Colors.Hex("#9B7BEA");
    public static readonly SKColor Grey = Colors.Hex("#B9B2AA");

    /// <summary>Window glass of vehicles and landmarks.</summary>
    public static readonly SKColor Glass = Colors.Hex("#BFE6FA");
    public static readonly SKColor White = SKColors.White;
}
