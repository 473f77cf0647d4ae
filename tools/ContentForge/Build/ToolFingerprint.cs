using SkiaSharp;

namespace ContentForge.Build;

/// <summary>
/// A fingerprint of the tool's own build: its assembly and the drawing library it renders with. Every
/// generated asset's key carries it, so a change to any generator rebuilds what it made, even when nobody
/// remembered to raise a version constant. Builds are deterministic, so an unchanged tool keeps its print.
/// </summary>
internal static class ToolFingerprint
{
    private static readonly Lazy<string> Value = new(() =>
    {
        var tool = typeof(ToolFingerprint).Assembly.Location;
        var skia = typeof(SKCanvas).Assembly.GetName().Version;
        var bytes = tool.Length > 0 && File.Exists(tool) ? File.ReadAllBytes(tool) : [];
        return ContentHash.Of([.. bytes, .. System.Text.Encoding.UTF8.GetBytes($"skia {skia} {SkiaSharpVersion.Native}")]);
    });

    public static string Current => Value.Value;
}
