/*
 * Draws a gradient sky and 120 circles once, and keeps the encoded PNG in _png for both benchmarks
 * to decode. The bytes stay in memory, so no disk read enters the ratio. Each benchmark disposes
 * its decoded picture inside the measured call and returns the width, so the decode has a result
 * that is used.
 */
using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Content;
using SkiaSharp;

namespace DoubleTake.Benchmarks.Content;

/// <summary>
/// Decoding a 1080 × 800 PNG (a drawn scene, like a level picture) through the content layer, against SkiaSharp's
/// bare decode of the same file (goal: a ratio of at most 1.1).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PictureDecodeBenchmark
{
    private byte[] _png = [];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed repeats the same circles in each run, which keeps results comparable.
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(1080, 800, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 800), [new SKColor(0x7E, 0xC8, 0xF5), new SKColor(0xCD, 0xEF, 0xFF)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = sky, IsAntialias = true };
            canvas.DrawRect(0, 0, 1080, 800, paint);
            // A shader takes precedence over the paint's colour, so the circles would show the sky
            // gradient if it stayed set.
            paint.Shader = null;
            for (var i = 0; i < 120; i++)
            {
                paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(128, 256));
                canvas.DrawCircle(random.Next(1080), random.Next(800), random.Next(8, 90), paint);
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        _png = data.ToArray();
    }

    [Benchmark(Baseline = true)]
    public int SkiaBareDecode()
    {
        using var bitmap = SKBitmap.Decode(_png);
        return bitmap.Width;
    }

    [Benchmark]
    public int ContentLayerDecode()
    {
        using var texture = ImageDecoder.Decode(_png, "bench.png");
        return texture.Width;
    }
}
