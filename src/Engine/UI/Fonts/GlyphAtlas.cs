using DoubleTake.Engine.Rendering;
using SkiaSharp;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// Glyphs of one face at one pixel size, rasterised by SkiaSharp on first use and packed in shelves into a
/// white texture whose alpha is the coverage. Made at the size actually shown, so text is crisp at any window size.
/// A positive outline width rasterises the glyph grown by that many pixels, for outlined text.
/// </summary>
public sealed class GlyphAtlas : ITexture, IDisposable
{
    private const int Padding = 1;
    private const int MaxSide = 4096;
    private readonly SKFont _font;
    private readonly float _outline;
    private readonly Dictionary<ushort, AtlasGlyph> _glyphs = [];
    private byte[] _pixels;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    /// <summary>An empty atlas for <paramref name="face"/> at <paramref name="pixelSize"/>.</summary>
    public GlyphAtlas(FontFace face, float pixelSize, float outline = 0f, int side = 1024)
    {
        Face = face;
        PixelSize = pixelSize;
        _outline = outline;
        _font = new SKFont(face.Typeface, pixelSize) { Hinting = SKFontHinting.Slight, Subpixel = true, Edging = SKFontEdging.Antialias };
        Width = side;
        Height = side;
        _pixels = new byte[side * side * 4];
    }

    public FontFace Face { get; }

    /// <summary>The em size in pixels the glyphs were made at.</summary>
    public float PixelSize { get; }

    /// <inheritdoc />
    public int Width { get; private set; }

    /// <inheritdoc />
    public int Height { get; private set; }

    /// <inheritdoc />
    public int Version { get; private set; }

    /// <inheritdoc />
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <inheritdoc />
    public bool Mipmapped => false;

    /// <summary>Set when the atlas was full and started again; glyphs placed before are gone.</summary>
    public int Generation { get; private set; }

    /// <summary>The glyph, rasterised now if this atlas has not seen it yet.</summary>
    public AtlasGlyph Get(ushort glyph)
    {
        if (_glyphs.TryGetValue(glyph, out var placed))
        {
            return placed;
        }
        placed = Rasterise(glyph);
        _glyphs[glyph] = placed;
        return placed;
    }

    private AtlasGlyph Rasterise(ushort glyph)
    {
        using var path = _font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
        {
            return default;
        }
        var bounds = path.Bounds;
        var grow = _outline + 1f;
        var left = (int)MathF.Floor(bounds.Left - grow);
        var top = (int)MathF.Floor(bounds.Top - grow);
        var width = (int)MathF.Ceiling(bounds.Right + grow) - left;
        var height = (int)MathF.Ceiling(bounds.Bottom + grow) - top;
        if (!TryReserve(width, height, out var x, out var y))
        {
            return default;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Translate(-left, -top);
            if (_outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = _outline * 2f;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        CopyCoverage(bitmap, x, y);
        Version++;
        return new AtlasGlyph(UvRect.FromPixels(x, y, width, height, Width, Height), left, -top, width, height);
    }

    private void CopyCoverage(SKBitmap bitmap, int x, int y)
    {
        var coverage = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        for (var row = 0; row < bitmap.Height; row++)
        {
            var target = (((y + row) * Width) + x) * 4;
            for (var column = 0; column < bitmap.Width; column++)
            {
                _pixels[target] = 255;
                _pixels[target + 1] = 255;
                _pixels[target + 2] = 255;
                _pixels[target + 3] = coverage[(row * rowBytes) + column];
                target += 4;
            }
        }
    }

    // Shelf packing: glyphs go left to right on a shelf as tall as its tallest glyph; the atlas doubles its height
    // when it runs out, and starts again empty past the largest size (the labels then rasterise what they need anew).
    private bool TryReserve(int width, int height, out int x, out int y)
    {
        if (width + (2 * Padding) > Width || height + (2 * Padding) > MaxSide)
        {
            x = y = 0;
            return false;
        }
        if (_shelfX + width + Padding > Width)
        {
            _shelfY += _shelfHeight + Padding;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        while (_shelfY + height + (2 * Padding) > Height)
        {
            if (Height * 2 > MaxSide)
            {
                StartAgain();
                break;
            }
            Grow();
        }
        x = _shelfX + Padding;
        y = _shelfY + Padding;
        _shelfX += width + Padding;
        _shelfHeight = Math.Max(_shelfHeight, height + Padding);
        return true;
    }

    private void Grow()
    {
        var grown = new byte[Width * Height * 2 * 4];
        _pixels.CopyTo(grown, 0);
        _pixels = grown;
        Height *= 2;
        // Texture coordinates are fractions of the height, so every glyph placed so far moves.
        foreach (var (glyph, placed) in _glyphs.ToArray())
        {
            _glyphs[glyph] = placed with { Uv = placed.Uv with { V0 = placed.Uv.V0 * 0.5f, V1 = placed.Uv.V1 * 0.5f } };
        }
    }

    private void StartAgain()
    {
        Array.Clear(_pixels);
        _glyphs.Clear();
        _shelfX = _shelfY = _shelfHeight = 0;
        Generation++;
    }

    public void Dispose() => _font.Dispose();
}
