/*
 * Converts 8-bit sRGB to Lab so that PixelDiff can measure distances: a table linearises each
 * channel, a matrix yields white-relative XYZ, and F shapes those before scaling.
 */
namespace ContentForge.Fairness;

/// <summary>sRGB to CIELAB (D65 white), for colour differences as a person sees them.</summary>
internal static class LabColor
{
    /// <summary>
    /// Built once; its 256 entries cover every byte value, so lookups need no range check.
    /// </summary>
    private static readonly float[] Linear = BuildLinear();

    public static (float L, float A, float B) FromRgb(byte r, byte g, byte b)
    {
        var lr = Linear[r];
        var lg = Linear[g];
        var lb = Linear[b];
        var x = (0.4124564f * lr + 0.3575761f * lg + 0.1804375f * lb) / 0.95047f;
        var y = 0.2126729f * lr + 0.7151522f * lg + 0.0721750f * lb;
        var z = (0.0193339f * lr + 0.1191920f * lg + 0.9503041f * lb) / 1.08883f;
        var fx = F(x);
        var fy = F(y);
        var fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>
    /// The straight piece handles near-black values; black gives 16/116, which makes L 0.
    /// </summary>
    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116;

    private static float[] BuildLinear()
    {
        var table = new float[256];
        for (var i = 0; i < 256; i++)
        {
            var c = i / 255f;
            table[i] = c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }

        return table;
    }
}
