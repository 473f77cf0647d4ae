using SkiaSharp;

namespace ContentForge.Fairness;

/// <summary>
/// The pixels where two pictures of one size differ, each with its CIELAB difference ΔE (CIE76) and its
/// lightness difference ΔL. Identical pixels, nearly all of them, are skipped without a colour conversion.
/// </summary>
internal sealed class PixelDiff
{
    private PixelDiff(int width, int height, List<ChangedPixel> pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<ChangedPixel> Pixels { get; }

    public static PixelDiff Compare(SKBitmap first, SKBitmap second)
    {
        if (first.Width != second.Width || first.Height != second.Height)
        {
            throw new InvalidDataException($"The pictures differ in size: {first.Width} × {first.Height} and {second.Width} × {second.Height}.");
        }

        using var a = Normalised(first);
        using var b = Normalised(second);
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var width = first.Width;
        var pixels = new List<ChangedPixel>();
        for (var i = 0; i < pa.Length; i += 4)
        {
            if (pa[i] == pb[i] && pa[i + 1] == pb[i + 1] && pa[i + 2] == pb[i + 2])
            {
                continue;
            }

            var (l1, a1, b1) = LabColor.FromRgb(pa[i], pa[i + 1], pa[i + 2]);
            var (l2, a2, b2) = LabColor.FromRgb(pb[i], pb[i + 1], pb[i + 2]);
            var dl = l2 - l1;
            var de = MathF.Sqrt(dl * dl + (a2 - a1) * (a2 - a1) + (b2 - b1) * (b2 - b1));
            var index = i / 4;
            pixels.Add(new ChangedPixel((short)(index % width), (short)(index / width), de, MathF.Abs(dl)));
        }

        return new PixelDiff(width, first.Height, pixels);
    }

    /// <summary>The bitmap as RGBA bytes, whatever its colour type.</summary>
    private static SKBitmap Normalised(SKBitmap bitmap) =>
        bitmap.Copy(SKColorType.Rgba8888) ?? throw new InvalidDataException("The picture cannot be read as RGBA.");
}
