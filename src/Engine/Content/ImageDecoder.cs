using System.Runtime.InteropServices;
using SkiaSharp;

namespace DoubleTake.Engine.Content;

/// <summary>
/// Decodes PNG and JPEG pictures into RGBA textures. The picture's header is read first, and a picture larger than
/// <see cref="MaxSide"/> pixels a side or <see cref="MaxDecodedBytes"/> decoded is refused before any pixel is decoded,
/// so a hostile file cannot make the game allocate gigabytes.
/// </summary>
public static class ImageDecoder
{
    /// <summary>The longest side a picture may have, in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most memory a decoded picture may take (four bytes a pixel).</summary>
    public const long MaxDecodedBytes = 64L * 1024 * 1024;

    /// <summary>Decodes <paramref name="data"/>; <paramref name="name"/> only names the picture in messages.</summary>
    /// <exception cref="ContentException">The data is not a picture, is broken, or is too large.</exception>
    public static DecodedTexture Decode(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        var pin = GCHandle.Alloc(data, GCHandleType.Pinned);
        try
        {
            // Wraps the managed bytes without copying them; both are released before the pin.
            using var skData = SKData.Create(pin.AddrOfPinnedObject(), data.Length);
            using var codec = SKCodec.Create(skData)
                ?? throw new ContentException($"\"{name}\" is not a picture this game can read (PNG or JPEG)");
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            CheckSize(width, height, name);
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            if (bitmap.GetPixels() == IntPtr.Zero)
            {
                bitmap.Dispose();
                throw new ContentException($"\"{name}\" needs more memory than is free ({width} × {height})");
            }
            var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
            if (result != SKCodecResult.Success)
            {
                bitmap.Dispose();
                throw new ContentException(result == SKCodecResult.IncompleteInput
                    ? $"\"{name}\" is cut short"
                    : $"\"{name}\" could not be decoded ({result})");
            }
            return new DecodedTexture(bitmap, codec.Info.AlphaType == SKAlphaType.Opaque);
        }
        finally
        {
            pin.Free();
        }
    }

    private static void CheckSize(int width, int height, string name)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ContentException($"\"{name}\" declares an empty size ({width} × {height})");
        }
        if (width > MaxSide || height > MaxSide || (long)width * height * 4 > MaxDecodedBytes)
        {
            throw new ContentException(
                $"\"{name}\" is too large ({width} × {height}); pictures may have at most {MaxSide} pixels a side and {MaxDecodedBytes / (1024 * 1024)} MB decoded");
        }
    }
}
