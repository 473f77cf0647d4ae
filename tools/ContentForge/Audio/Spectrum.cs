using System.Numerics;

namespace ContentForge.Audio;

/// <summary>Long-term average magnitude spectra (Hann-windowed FFT frames, both channels summed), for the sound checks.</summary>
internal static class Spectrum
{
    /// <summary>The average magnitude of each FFT bin of <paramref name="size"/> points over the whole sound.</summary>
    public static double[] Average(float[] left, float[] right, int size)
    {
        var sum = new double[(size / 2) + 1];
        var frame = new Complex[size];
        var frames = 0;
        for (var start = 0; start == 0 || start + size <= left.Length; start += size / 2)
        {
            for (var i = 0; i < size; i++)
            {
                var at = start + i;
                var value = at < left.Length ? 0.5 * (left[at] + right[at]) : 0;
                frame[i] = value * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / size)));
            }
            Transform(frame);
            for (var k = 0; k < sum.Length; k++)
            {
                sum[k] += frame[k].Magnitude;
            }
            frames++;
        }
        return [.. sum.Select(s => s / frames)];
    }

    /// <summary>The frequency of bin <paramref name="bin"/> of a <paramref name="size"/>-point transform.</summary>
    public static double Frequency(int bin, int size) => bin * (double)SampleBuffer.Rate / size;

    /// <summary>The Pearson correlation of two spectra between <paramref name="low"/> and <paramref name="high"/> Hz.</summary>
    public static double Correlation(double[] a, double[] b, int size, double low = 40, double high = 16000)
    {
        var bins = Enumerable.Range(0, a.Length).Where(k => Frequency(k, size) >= low && Frequency(k, size) <= high).ToList();
        var meanA = bins.Average(k => a[k]);
        var meanB = bins.Average(k => b[k]);
        double cov = 0, varA = 0, varB = 0;
        foreach (var k in bins)
        {
            cov += (a[k] - meanA) * (b[k] - meanB);
            varA += (a[k] - meanA) * (a[k] - meanA);
            varB += (b[k] - meanB) * (b[k] - meanB);
        }
        return varA <= 0 || varB <= 0 ? 0 : cov / Math.Sqrt(varA * varB);
    }

    // An in-place radix-2 transform; the size is a power of two.
    private static void Transform(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + (length / 2)] * w;
                    data[i + k] = even + odd;
                    data[i + k + (length / 2)] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
