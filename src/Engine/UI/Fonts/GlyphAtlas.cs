using SkiaSharp;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// The glyphs of one face with one outline (a width in fractions of the size, 0 for plain text), rasterised by
/// SkiaSharp on first use at the <see cref="RasterSizes"/> and drawn scaled to the size shown. They are packed into
/// pages of <see cref="GlyphPage.Side"/> pixels; a full page is followed by a new one, so no glyph ever moves.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private readonly float _outline;
    private readonly SKFont?[] _fonts = new SKFont?[RasterSizes.Count];
    private readonly Dictionary<(ushort Glyph, int Size), AtlasGlyph> _glyphs = [];
    private readonly List<GlyphPage> _pages = [];

    /// <summary>An empty atlas for <paramref name="face"/> with an outline of <paramref name="outline"/> times the size.</summary>
    public GlyphAtlas(FontFace face, float outline = 0f)
    {
        Face = face;
        _outline = outline;
    }

    public FontFace Face { get; }

    /// <summary>The pages made so far.</summary>
    public IReadOnlyList<GlyphPage> Pages => _pages;

    /// <summary>The glyph drawn at <paramref name="pixelSize"/>, rasterised now if this atlas has not seen it at that raster size yet.</summary>
    public AtlasGlyph Get(ushort glyph, float pixelSize)
    {
        var size = RasterSizes.IndexFor(pixelSize);
        if (!_glyphs.TryGetValue((glyph, size), out var placed))
        {
            placed = Rasterise(glyph, size);
            _glyphs[(glyph, size)] = placed;
        }
        return placed.Scaled(pixelSize / RasterSizes.Size(size));
    }

    private AtlasGlyph Rasterise(ushort glyph, int size)
    {
        var pixelSize = RasterSizes.Size(size);
        var font = _fonts[size] ??= new SKFont(Face.Typeface, pixelSize) { Hinting = SKFontHinting.Slight, Subpixel = true, Edging = SKFontEdging.Antialias };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
        {
            return default;
        }
        var outline = _outline * pixelSize;
        var bounds = path.Bounds;
        var grow = outline + 1f;
        var left = (int)MathF.Floor(bounds.Left - grow);
        var top = (int)MathF.Floor(bounds.Top - grow);
        var width = (int)MathF.Ceiling(bounds.Right + grow) - left;
        var height = (int)MathF.Ceiling(bounds.Bottom + grow) - top;
        if (!GlyphPage.Fits(width, height))
        {
            return default;
        }
        var (page, x, y) = Reserve(width, height);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Translate(-left, -top);
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outline * 2f;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        page.Write(bitmap.GetPixelSpan(), bitmap.RowBytes, x, y, width, height);
        var uv = Rendering.UvRect.FromPixels(x, y, width, height, page.Width, page.Height);
        return new AtlasGlyph(page, uv, left, -top, width, height);
    }

    private (GlyphPage Page, int X, int Y) Reserve(int width, int height)
    {
        if (_pages.Count > 0 && _pages[^1].TryReserve(width, height, out var x, out var y))
        {
            return (_pages[^1], x, y);
        }
        var page = new GlyphPage();
        _pages.Add(page);
        page.TryReserve(width, height, out x, out y);
        return (page, x, y);
    }

    /// <summary>Frees the pages' pixels and the fonts.</summary>
    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page.Dispose();
        }
        _pages.Clear();
        _glyphs.Clear();
        foreach (var font in _fonts)
        {
            font?.Dispose();
        }
        Array.Clear(_fonts);
    }
}
