using DoubleTake.Engine.Rendering;

namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// One fixed-size page of a glyph atlas: coverage masks packed in shelves, held as premultiplied white so a renderer
/// uploads them as they are. It remembers which rows each change touched, so an upload takes only those.
/// Disposing it frees its pixels.
/// </summary>
public sealed class GlyphPage : ITexture, IDisposable
{
    /// <summary>The side of a page in pixels.</summary>
    public const int Side = 512;

    private const int Padding = 1;
    private const int History = 32;
    private readonly Queue<(int Version, RowSpan Rows)> _changes = new();
    private byte[] _pixels = new byte[Side * Side * 4];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    /// <inheritdoc />
    public int Width => Side;

    /// <inheritdoc />
    public int Height => Side;

    /// <inheritdoc />
    public int Version { get; private set; }

    /// <inheritdoc />
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <inheritdoc />
    public TextureAlpha Alpha => TextureAlpha.Premultiplied;

    /// <inheritdoc />
    public bool Mipmapped => false;

    /// <summary>Whether the page's pixels were freed.</summary>
    public bool IsDisposed => _pixels.Length == 0;

    /// <inheritdoc />
    public bool IsReleased => IsDisposed;

    /// <summary>Whether a glyph of this size can go on any page.</summary>
    public static bool Fits(int width, int height) => width + (2 * Padding) <= Side && height + (2 * Padding) <= Side;

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> mask; false when this page is full.</summary>
    public bool TryReserve(int width, int height, out int x, out int y)
    {
        if (_shelfX + width + (2 * Padding) > Side)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + height + (2 * Padding) > Side || IsDisposed)
        {
            x = y = 0;
            return false;
        }
        x = _shelfX + Padding;
        y = _shelfY + Padding;
        _shelfX += width + Padding;
        _shelfHeight = Math.Max(_shelfHeight, height + Padding);
        return true;
    }

    /// <summary>Writes a coverage mask (one byte a pixel, <paramref name="rowBytes"/> apart) at a reserved place.</summary>
    public void Write(ReadOnlySpan<byte> coverage, int rowBytes, int x, int y, int width, int height)
    {
        for (var row = 0; row < height; row++)
        {
            var source = coverage.Slice(row * rowBytes, width);
            var target = _pixels.AsSpan((((y + row) * Side) + x) * 4, width * 4);
            for (var column = 0; column < width; column++)
            {
                var a = source[column];
                target[column * 4] = a;
                target[(column * 4) + 1] = a;
                target[(column * 4) + 2] = a;
                target[(column * 4) + 3] = a;
            }
        }
        Version++;
        _changes.Enqueue((Version, new RowSpan(y, height)));
        if (_changes.Count > History)
        {
            _changes.Dequeue();
        }
    }

    /// <inheritdoc />
    public RowSpan? ChangedRowsSince(int version)
    {
        if (version >= Version)
        {
            return new RowSpan(0, 0);
        }
        // Older changes than the history keeps: the caller takes the whole page.
        if (_changes.Count == 0 || _changes.Peek().Version > version + 1)
        {
            return null;
        }
        RowSpan? rows = null;
        foreach (var (changed, span) in _changes)
        {
            if (changed > version)
            {
                rows = rows is { } r ? r.Union(span) : span;
            }
        }
        return rows;
    }

    public void Dispose()
    {
        _pixels = [];
        _changes.Clear();
    }
}
