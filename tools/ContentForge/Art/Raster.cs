using SkiaSharp;

namespace ContentForge.Art;

/// <summary>Renders drawings into pixels and encodes them, the same way every time.</summary>
internal static class Raster
{
    /// <summary>Draws into a <paramref name="width"/> × <paramref name="height"/> picture, the drawing's coordinates scaled by <paramref name="scale"/>.</summary>
    public static SKBitmap Render(int width, int height, Action<Sketch> draw, bool opaque = false, float scale = 1f)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(opaque ? SKColors.White : SKColors.Transparent);
        canvas.Scale(scale);
        draw(new Sketch(canvas));
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6));
        return data?.ToArray() ?? throw new InvalidOperationException("PNG encoding failed.");
    }

    /// <summary>JPEG without chroma subsampling, so unchanged 8 × 8 blocks of two similar pictures encode alike.</summary>
    public static byte[] Jpeg(SKBitmap bitmap, int quality = 92)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore));
        return data?.ToArray() ?? throw new InvalidOperationException("JPEG encoding failed.");
    }

    /// <summary>Decodes a PNG or JPEG into RGBA pixels.</summary>
    public static SKBitmap Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is not a picture the tool can read.");
        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul);
        return SKBitmap.Decode(codec, info) ?? throw new InvalidDataException("The picture does not decode.");
    }
}
