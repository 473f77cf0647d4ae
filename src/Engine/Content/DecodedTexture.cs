using DoubleTake.Engine.Rendering;
using SkiaSharp;

namespace DoubleTake.Engine.Content;

/// <summary>
/// A picture decoded by <see cref="ImageDecoder"/>. Its pixels live outside the managed heap, so that decoding a
/// large picture costs no garbage collection. They are freed by <see cref="Dispose"/>, or once nothing holds the
/// texture (the collector is told their size, so it collects in time), or once a renderer has them
/// (<see cref="PixelsUploaded"/>). After <see cref="Dispose"/> the texture has no pixels: a renderer draws nothing for
/// it rather than reading freed memory.
/// </summary>
public sealed class DecodedTexture : ITexture, IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly long _bytes;
    private int _disposed;
    private int _freed;

    internal DecodedTexture(SKBitmap bitmap, bool opaque)
    {
        _bitmap = bitmap;
        Alpha = opaque ? TextureAlpha.Opaque : TextureAlpha.Straight;
        _bytes = bitmap.ByteCount;
        Width = bitmap.Width;
        Height = bitmap.Height;
        GC.AddMemoryPressure(_bytes);
    }

    ~DecodedTexture()
    {
        if (_freed == 0)
        {
            GC.RemoveMemoryPressure(_bytes);
        }
    }

    /// <inheritdoc />
    public int Width { get; }

    /// <inheritdoc />
    public int Height { get; }

    /// <inheritdoc />
    public int Version => 0;

    /// <summary>Opaque for a picture without an alpha channel (JPEG, RGB PNG), else straight.</summary>
    public TextureAlpha Alpha { get; }

    /// <summary>Whether its owner released it.</summary>
    public bool IsDisposed => Volatile.Read(ref _disposed) != 0;

    /// <inheritdoc />
    public bool IsReleased => IsDisposed;

    /// <summary>The pixels; empty once released, or once a renderer holds them.</summary>
    public ReadOnlySpan<byte> Pixels => Volatile.Read(ref _freed) != 0 ? [] : _bitmap.GetPixelSpan();

    /// <summary>A renderer holds the pixels now: the decoded copy is freed.</summary>
    public void PixelsUploaded() => Free();

    /// <summary>Frees the pixels now. Call it from the thread that reads them (the main thread).</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 0)
        {
            Free();
        }
    }

    private void Free()
    {
        if (Interlocked.Exchange(ref _freed, 1) == 0)
        {
            _bitmap.Dispose();
            GC.RemoveMemoryPressure(_bytes);
            GC.SuppressFinalize(this);
        }
    }
}
