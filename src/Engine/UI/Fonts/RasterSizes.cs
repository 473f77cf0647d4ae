namespace DoubleTake.Engine.UI.Fonts;

/// <summary>
/// The few pixel sizes glyphs are rasterised at: six steps an octave from 8 to 181 pixels. Text is drawn from the
/// next size up, scaled down by at most a ninth, so a label that grows in an animation reuses the same glyphs.
/// </summary>
public static class RasterSizes
{
    /// <summary>How many sizes there are.</summary>
    public const int Count = 28;

    private const float Smallest = 8f;
    private const float StepsPerOctave = 6f;

    /// <summary>The index of the size to rasterise at for text shown at <paramref name="pixelSize"/>.</summary>
    public static int IndexFor(float pixelSize)
    {
        if (!(pixelSize > Smallest))
        {
            return 0;
        }
        // A hair below a size counts as that size, so text shown at exactly a raster size is drawn one to one.
        var steps = MathF.Ceiling((MathF.Log2(pixelSize / Smallest) * StepsPerOctave) - 1e-3f);
        return Math.Min(Count - 1, (int)steps);
    }

    /// <summary>The pixel size of index <paramref name="index"/>.</summary>
    public static float Size(int index) => Smallest * MathF.Pow(2f, index / StepsPerOctave);
}
