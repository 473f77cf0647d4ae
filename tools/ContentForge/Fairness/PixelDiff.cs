using System.Runtime.InteropServices;
using SkiaSharp;

namespace ContentForge.Fairness;

/// <summary>
/// The pixels where two pictures of one size differ, each with its CIELAB difference ΔE (CIE76) and its
/// lightness difference ΔL. Identical pixels, nearly all of them, are skipped without a colour conversion.
/// </summary>
internal sealed class PixelDiff
{
    private readonly ChangedPixel[] m_pixels;

    private PixelDiff(int width, int height, ChangedPixel[] pixels)
    {
        Width = width;
        Height = height;
        m_pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The changed pixels, row by row from the top, left to right within a row.</summary>
    public IReadOnlyList<ChangedPixel> Pixels => m_pixels;

    /// <summary>The changed pixels of the rows from <paramref name="top"/> to <paramref name="bottom"/> inclusive.</summary>
    public ReadOnlySpan<ChangedPixel> Rows(int top, int bottom)
    {
        var start = FirstAtOrBelow(top);
        return m_pixels.AsSpan(start, FirstAtOrBelow(bottom + 1) - start);
    }

    /// <summary>The index of the first pixel whose row is <paramref name="row"/> or lower down.</summary>
    private int FirstAtOrBelow(int row)
    {
        int low = 0, high = m_pixels.Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (m_pixels[middle].Y < row)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    public static PixelDiff Compare(SKBitmap first, SKBitmap second)
    {
        if (first.Width != second.Width || first.Height != second.Height)
        {
            throw new InvalidDataException($"The pictures differ in size: {first.Width} × {first.Height} and {second.Width} × {second.Height}.");
        }

        var a = Normalised(first);
        var b = Normalised(second);
        try
        {
            return Compare(a.GetPixelSpan(), b.GetPixelSpan(), first.Width, first.Height);
        }
        finally
        {
            Release(a, first);
            Release(b, second);
        }
    }

    private static PixelDiff Compare(ReadOnlySpan<byte> pa, ReadOnlySpan<byte> pb, int width, int height)
    {
        // Whole pixels compared at once, alpha left out (the boards are opaque).
        var wa = MemoryMarshal.Cast<byte, uint>(pa);
        var wb = MemoryMarshal.Cast<byte, uint>(pb);
        var rgb = BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u;
        var pixels = new List<ChangedPixel>();
        for (var index = 0; index < wa.Length; index++)
        {
            if (((wa[index] ^ wb[index]) & rgb) == 0)
            {
                continue;
            }

            var i = index * 4;
            var (l1, a1, b1) = LabColor.FromRgb(pa[i], pa[i + 1], pa[i + 2]);
            var (l2, a2, b2) = LabColor.FromRgb(pb[i], pb[i + 1], pb[i + 2]);
            var dl = l2 - l1;
            var de = MathF.Sqrt(dl * dl + (a2 - a1) * (a2 - a1) + (b2 - b1) * (b2 - b1));
            pixels.Add(new ChangedPixel((short)(index % width), (short)(index / width), de, MathF.Abs(dl)));
        }

        return new PixelDiff(width, height, [.. pixels]);
    }

    /// <summary>The bitmap as RGBA bytes, whatever its colour type: itself when it already is, else a copy.</summary>
    private static SKBitmap Normalised(SKBitmap bitmap) =>
        bitmap.ColorType == SKColorType.Rgba8888 ? bitmap : bitmap.Copy(SKColorType.Rgba8888) ?? throw new InvalidDataException("The picture cannot be read as RGBA.");

    private static void Release(SKBitmap normalised, SKBitmap original)
    {
        if (!ReferenceEquals(normalised, original))
        {
            normalised.Dispose();
        }
    }
}
