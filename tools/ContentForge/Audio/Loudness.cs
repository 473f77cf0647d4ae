namespace ContentForge.Audio;

/// <summary>
/// Loudness as EBU R128 measures it (ITU-R BS.1770): both channels K-weighted (a high shelf for the head, a high-pass
/// for the bass ear), mean squares over 400 ms blocks every 100 ms, gated at −70 LUFS and then 10 LU below the mean.
/// A sound shorter than one block is measured as one block, padded with silence.
/// </summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double HopSeconds = 0.1;

    /// <summary>The integrated loudness of stereo samples, in LUFS (−70 or below for silence).</summary>
    public static double Integrated(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var powers = BlockPowers(KWeighted(left), KWeighted(right));
        var audible = powers.Where(p => ToLufs(p) > -70).ToList();
        if (audible.Count == 0)
        {
            return -70;
        }
        var relativeGate = ToLufs(audible.Average()) - 10;
        var gated = audible.Where(p => ToLufs(p) > relativeGate).ToList();
        return ToLufs(gated.Average());
    }

    public static double Integrated(SampleBuffer b) => Integrated(b.Left, b.Right);

    /// <summary>The loudest 400 ms of the samples, in LUFS.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> left, ReadOnlySpan<float> right) =>
        ToLufs(BlockPowers(KWeighted(left), KWeighted(right)).DefaultIfEmpty(0).Max());

    /// <summary>
    /// Brings a one-shot to <paramref name="targetLufs"/> with no sample above <paramref name="peakCeiling"/>: a plain
    /// gain, and where that would push peaks over the ceiling a look-ahead limiter on the peaks, measured again until
    /// the loudness lands within a tenth of a LU.
    /// </summary>
    public static void Normalise(SampleBuffer b, double targetLufs, float peakCeiling)
    {
        for (var round = 0; round < 12; round++)
        {
            var error = targetLufs - Integrated(b);
            if (Math.Abs(error) < 0.05 && b.Peak() <= peakCeiling)
            {
                return;
            }
            b.Scale((float)Math.Pow(10, error / 20));
            if (b.Peak() > peakCeiling)
            {
                Limit(b, peakCeiling * 0.995f);
            }
        }
        if (b.Peak() > peakCeiling)
        {
            b.Scale(peakCeiling / b.Peak());
        }
    }

    /// <summary>
    /// Holds every sample at or below <paramref name="ceiling"/>: the gain each needs, its minimum over ±2 ms so the gain
    /// falls before a peak, averaged over ±1 ms so it glides, released over 40 ms.
    /// </summary>
    public static void Limit(SampleBuffer b, float ceiling)
    {
        var n = b.Length;
        var need = new float[n];
        for (var i = 0; i < n; i++)
        {
            var peak = Math.Max(Math.Abs(b.Left[i]), Math.Abs(b.Right[i]));
            need[i] = peak > ceiling ? ceiling / peak : 1f;
        }
        var reach = SampleBuffer.Rate / 500;
        var least = SlidingMin(need, reach);
        var gain = new float[n];
        var release = 1 - (float)Math.Exp(-1 / (0.04 * SampleBuffer.Rate));
        var held = 1f;
        for (var i = 0; i < n; i++)
        {
            held = least[i] < held ? least[i] : held + ((least[i] - held) * release);
            gain[i] = Math.Min(held, least[i]);
        }
        // A running sum over the window ±half around each frame (frames outside the sound count as 1).
        var half = reach / 2;
        var sum = (double)(half + 1);
        for (var i = 0; i < half; i++)
        {
            sum += At(gain, i);
        }
        for (var i = 0; i < n; i++)
        {
            var g = (float)(sum / ((2 * half) + 1));
            b.Left[i] = Math.Clamp(b.Left[i] * g, -ceiling, ceiling);
            b.Right[i] = Math.Clamp(b.Right[i] * g, -ceiling, ceiling);
            sum += At(gain, i + half + 1) - At(gain, i - half);
        }
    }

    public static double ToLufs(double meanSquare) => meanSquare <= 0 ? -200 : -0.691 + (10 * Math.Log10(meanSquare));

    private static float At(float[] values, int i) => i >= 0 && i < values.Length ? values[i] : 1f;

    private static float[] SlidingMin(float[] values, int reach)
    {
        var result = new float[values.Length];
        var queue = new LinkedList<int>();
        for (var i = 0; i < values.Length + reach; i++)
        {
            if (i < values.Length)
            {
                while (queue.Count > 0 && values[queue.Last!.Value] >= values[i])
                {
                    queue.RemoveLast();
                }
                queue.AddLast(i);
            }
            var centre = i - reach;
            if (centre < 0)
            {
                continue;
            }
            while (queue.First!.Value < centre - reach)
            {
                queue.RemoveFirst();
            }
            result[centre] = values[queue.First.Value];
        }
        return result;
    }

    private static List<double> BlockPowers(double[] left, double[] right)
    {
        var block = (int)(BlockSeconds * SampleBuffer.Rate);
        var hop = (int)(HopSeconds * SampleBuffer.Rate);
        var length = Math.Max(left.Length, block);
        var powers = new List<double>();
        for (var start = 0; start + block <= length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + block && i < left.Length; i++)
            {
                sum += (left[i] * left[i]) + (right[i] * right[i]);
            }
            powers.Add(sum / block);
        }
        return powers;
    }

    // The two K-weighting stages of BS.1770, their analogue prototypes mapped to this rate.
    private static double[] KWeighted(ReadOnlySpan<float> input)
    {
        var rate = (double)SampleBuffer.Rate;
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        const double Q1 = 0.7071752369554196;
        var a0 = 1 + (k / Q1) + (k * k);
        var shelf = new Biquad((vh + (vb * k / Q1) + (k * k)) / a0, 2 * ((k * k) - vh) / a0, (vh - (vb * k / Q1) + (k * k)) / a0, 2 * ((k * k) - 1) / a0, (1 - (k / Q1) + (k * k)) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double Q2 = 0.5003270373238773;
        a0 = 1 + (k / Q2) + (k * k);
        var highPass = new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / Q2) + (k * k)) / a0);
        var output = new double[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            output[i] = highPass.Process(shelf.Process(input[i]));
        }
        return output;
    }
}
