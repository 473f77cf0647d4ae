using System.Text;
using SkiaSharp;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// One loaded TrueType face. Measurements are linear in the size (no hinting), so a text laid out in canvas
/// units keeps the same line breaks at every window size, in tests and on screen alike.
/// </summary>
public sealed class FontFace : IDisposable
{
    private const float MeasureSize = 1000f;
    private readonly SKFont _measureFont;
    private readonly Dictionary<int, ushort> _glyphs = [];
    private readonly Dictionary<ushort, float> _advances = [];

    private FontFace(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        _measureFont = new SKFont(typeface, MeasureSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var metrics = _measureFont.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        LineGap = metrics.Leading / MeasureSize;
    }

    /// <summary>The name it was asked for, such as "Inter-Bold".</summary>
    public string Name { get; }

    /// <summary>The SkiaSharp face, for rasterising glyphs.</summary>
    public SKTypeface Typeface { get; }

    /// <summary>Height above the baseline per unit of size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline per unit of size.</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines per unit of size.</summary>
    public float LineGap { get; }

    /// <summary>Distance between baselines per unit of size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>Loads a face from a TTF or OTF file.</summary>
    /// <exception cref="InvalidDataException">The file is not a font SkiaSharp can read.</exception>
    public static FontFace FromFile(string name, string path)
    {
        var typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"\"{path}\" is not a readable font file.");
        return new FontFace(name, typeface);
    }

    /// <summary>The glyph of a code point; 0 (the missing-glyph box) when the face lacks it.</summary>
    public ushort GlyphOf(Rune rune)
    {
        if (!_glyphs.TryGetValue(rune.Value, out var glyph))
        {
            glyph = _measureFont.GetGlyph(rune.Value);
            _glyphs[rune.Value] = glyph;
        }
        return glyph;
    }

    /// <summary>The advance of a glyph per unit of size.</summary>
    public float AdvanceOf(ushort glyph)
    {
        if (!_advances.TryGetValue(glyph, out var advance))
        {
            Span<ushort> one = [glyph];
            Span<float> width = stackalloc float[1];
            _measureFont.GetGlyphWidths(one, width, []);
            advance = width[0] / MeasureSize;
            _advances[glyph] = advance;
        }
        return advance;
    }

    public void Dispose()
    {
        _measureFont.Dispose();
        Typeface.Dispose();
    }
}
