using SkiaSharp;

namespace ContentForge.Art;

/// <summary>
/// How much of a picture is flat fill or a smooth gradient: the share of pixels whose 9 × 9 neighbourhood
/// spreads by less than 1.5 % in lightness. Measured on a grid every third pixel, which is plenty for a share.
/// </summary>
internal static class FlatShare
{
    private const int Reach = 4;
    private const int Step = 3;
    private const float Threshold = 0.015f * 255;

    public static float Of(SKBitmap picture)
    {
        var w = picture.Width;
        var h = picture.Height;
        var luma = new float[w * h];
        var pixels = picture.Pixels;
        for (var i = 0; i < luma.Length; i++)
        {
            var p = pixels[i];
            luma[i] = 0.299f * p.Red + 0.587f * p.Green + 0.114f * p.Blue;
        }

        var flat = 0;
        var total = 0;
        for (var y = Reach; y < h - Reach; y += Step)
        {
            for (var x = Reach; x < w - Reach; x += Step)
            {
                var min = float.MaxValue;
                var max = float.MinValue;
                for (var dy = -Reach; dy <= Reach; dy++)
                {
                    var row = (y + dy) * w + x;
                    for (var dx = -Reach; dx <= Reach; dx++)
                    {
                        var v = luma[row + dx];
                        min = Math.Min(min, v);
                        max = Math.Max(max, v);
                    }
                }

                total++;
                if (max - min < Threshold)
                {
                    flat++;
                }
            }
        }

        return total == 0 ? 0 : flat / (float)total;
    }
}
