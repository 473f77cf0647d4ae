using System.Runtime.Intrinsics;

namespace DoubleTake.Engine.Desktop;

/// <summary>Multiplies straight-alpha RGBA pixels by their alpha, sixteen bytes at a time, rounding to nearest.</summary>
internal static class Premultiplier
{
    /// <summary>Writes the premultiplied <paramref name="straight"/> into <paramref name="target"/> (at least as long).</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> target)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, straight.Length);
        var alphaOnly = Vector128.Create(0xFF000000u).AsByte();
        var i = 0;
        for (; i + 16 <= straight.Length; i += 16)
        {
            var pixels = Vector128.Create(straight.Slice(i, 16));
            var alpha = Vector128.Shuffle(pixels, Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15));
            var (low, high) = Vector128.Widen(pixels);
            var (alphaLow, alphaHigh) = Vector128.Widen(alpha);
            var product = Vector128.Narrow(Divide255(low * alphaLow), Divide255(high * alphaHigh));
            // Alpha itself stays as it is.
            Vector128.ConditionalSelect(alphaOnly, pixels, product).CopyTo(target.Slice(i, 16));
        }
        for (; i + 3 < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            target[i] = (byte)(((straight[i] * a) + 127) / 255);
            target[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            target[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            target[i + 3] = a;
        }
    }

    // Exact round(t / 255) for t up to 255 × 255.
    private static Vector128<ushort> Divide255(Vector128<ushort> t)
    {
        var rounded = t + Vector128.Create((ushort)128);
        return (rounded + (rounded >>> 8)) >>> 8;
    }
}
