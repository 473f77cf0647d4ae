using System.Numerics;

/// <summary>
/// Where a difference lies on a board and how large it is, from its description in picture pixels, and which of the
/// five marker pictures rings it.
/// </summary>
public static class DiffLayout
{
    /// <summary>Circle, rectangle, and anything else (an area of size 0).</summary>
    public const int BORDER_CIRCLE = 1;
    public const int BORDER_RECTANGLE = 2;

    /// <summary>The largest area, in board units squared, each of the first four marker pictures rings.</summary>
    private static readonly float[] MarkerAreaLimits = [10000f, 14400f, 18225f, 22500f];

    /// <summary>The click area of a point is this much larger than its difference, each way.</summary>
    public const float CLICK_AREA_FACTOR = 1.15f;

    /// <summary>The difference's area in picture pixels: (2r, 2r) for a circle, (width, height) for a rectangle, else (0, 0).</summary>
    public static Vector2 PixelArea(LevelPanel.AssetData.DiffData diff) => diff.borderType switch
    {
        BORDER_CIRCLE => new Vector2(2 * diff.radius, 2 * diff.radius),
        BORDER_RECTANGLE => new Vector2(diff.width, diff.height),
        _ => Vector2.Zero,
    };

    /// <summary>The centre of the difference relative to the board's centre, y up, at <paramref name="scale"/> board units a pixel.</summary>
    public static Vector2 BoardPosition(LevelPanel.AssetData.DiffData diff, Vector2 pictureSize, float scale) =>
        new((diff.x - (pictureSize.X / 2)) * scale, ((pictureSize.Y / 2) - diff.y) * scale);

    /// <summary>Which marker picture (0 to 4) suits an area of <paramref name="area"/> board units squared.</summary>
    public static int MarkerIndex(float area)
    {
        for (var i = 0; i < MarkerAreaLimits.Length; i++)
        {
            if (area <= MarkerAreaLimits[i])
            {
                return i;
            }
        }
        return MarkerAreaLimits.Length;
    }

    /// <summary>The marker of a difference laid out at <paramref name="scale"/>: chosen by its area on the board.</summary>
    public static int MarkerIndex(LevelPanel.AssetData.DiffData diff, float scale)
    {
        var size = PixelArea(diff) * scale;
        return MarkerIndex(size.X * size.Y);
    }

    /// <summary>The hint's ring: chosen from 4 r² in picture pixels, whatever the border type and the board scale.</summary>
    public static int HintRingIndex(LevelPanel.AssetData.DiffData diff) => MarkerIndex(4 * diff.radius * diff.radius);
}
