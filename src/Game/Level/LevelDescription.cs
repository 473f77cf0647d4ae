using System.Globalization;
using System.Text.Json;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Rendering;
using RealTimeData;

/// <summary>
/// Reads a level's "info.json": deciphers it, decodes it and checks that the board can show it. Whatever is wrong
/// with it comes out as a <see cref="LevelLoadException"/> naming the fault, never as a half-laid-out board.
/// </summary>
public static class LevelDescription
{
    /// <summary>The flattest and the tallest board shapes (height over width) a level may have.</summary>
    public const float MIN_ASPECT = 0.2f;
    public const float MAX_ASPECT = 5f;

    /// <summary>The shortest side a level's picture may have, in pixels.</summary>
    public const int MIN_PICTURE_SIDE = 64;

    /// <summary>Why <paramref name="infoText"/> is no level description the board can show, or null when it is one.</summary>
    public static string? Refusal(string infoText, string cipherKey)
    {
        try
        {
            Read(infoText, cipherKey);
            return null;
        }
        catch (LevelLoadException e)
        {
            return e.Message;
        }
    }

    /// <summary>The description of <paramref name="infoText"/>, deciphered with <paramref name="cipherKey"/> when levels are enciphered.</summary>
    /// <exception cref="LevelLoadException">The text does not decipher or decode, or describes a level the board cannot show.</exception>
    public static LevelPanel.AssetData.JsonData Read(string infoText, string cipherKey)
    {
        // Deciphering hands back its input when it fails, so a plain description still loads; the decoder is the real gate.
        var text = Const.NEED_DECRYPT ? DataCenter.Decrypt(infoText.Trim(), cipherKey) : infoText;
        LevelPanel.AssetData.JsonData? data;
        try
        {
            data = JsonSerializer.Deserialize(text, LevelDescriptionJson.Default.JsonData);
        }
        catch (JsonException e)
        {
            throw new LevelLoadException($"the level description neither deciphers nor reads as JSON ({e.Message})");
        }
        if (data is null)
        {
            throw new LevelLoadException("the level description is empty");
        }
        Normalise(data);
        Check(data);
        return data;
    }

    /// <summary>Checks what the board relies on: a known mode, a usable shape, 1 to 20 differences, pictures inside the package.</summary>
    /// <exception cref="LevelLoadException">The first fault found.</exception>
    public static void Check(LevelPanel.AssetData.JsonData data)
    {
        if (data.mode is < 1 or > 3)
        {
            throw new LevelLoadException($"the picture mode is {data.mode}; only 1, 2 and 3 exist");
        }
        if (!float.IsFinite(data.aspectRatio) || data.aspectRatio is < MIN_ASPECT or > MAX_ASPECT)
        {
            throw new LevelLoadException($"the board shape (aspectRatio {Text(data.aspectRatio)}) is not a number from {Text(MIN_ASPECT)} to {Text(MAX_ASPECT)}");
        }
        if (data.data.Count > Const.MAX_DIFF_IN_LEVEL)
        {
            throw new LevelLoadException($"it has {data.data.Count} differences; a level has at most {Const.MAX_DIFF_IN_LEVEL}");
        }
        if (data.base1.Length == 0)
        {
            throw new LevelLoadException("it names no picture for the first board (base1)");
        }
        CheckPictureName(nameof(data.base1), data.base1);
        CheckPictureName(nameof(data.base2), data.base2);
        CheckPictureName(nameof(data.diff1), data.diff1);
        CheckPictureName(nameof(data.diff2), data.diff2);
        // A level without differences counts as finished from the start: nothing could end it, and the pause that
        // leads home is shut once a level is finished, so the player would be stuck on it.
        if (data.data.Count == 0)
        {
            throw new LevelLoadException("it has no differences");
        }
        for (var k = 0; k < data.data.Count; k++)
        {
            CheckDifference(k, data.data[k]);
            if (data.data.Take(k).Any(earlier => Same(earlier, data.data[k])))
            {
                throw new LevelLoadException($"difference {k + 1} repeats an earlier one");
            }
        }
    }

    /// <summary>
    /// Checks the loaded pictures against the description: the first one has the board's shape, holds the centre of
    /// every difference and is larger than each, and the others are of its size.
    /// </summary>
    /// <exception cref="LevelLoadException">The first fault found.</exception>
    public static void CheckPictures(LevelPanel.AssetData.JsonData data, ITexture base1, params ITexture?[] others)
    {
        var (width, height) = (base1.Width, base1.Height);
        if (Math.Min(width, height) < MIN_PICTURE_SIDE)
        {
            throw new LevelLoadException($"its picture is {width} × {height}; a side must have at least {MIN_PICTURE_SIDE} pixels");
        }
        var expectedHeight = width * data.aspectRatio;
        if (Math.Abs(height - expectedHeight) > Math.Max(2f, height * 0.01f))
        {
            throw new LevelLoadException($"its picture is {width} × {height}, but the description's board shape wants {width} × {expectedHeight:0}");
        }
        foreach (var other in others.OfType<ITexture>())
        {
            if (other.Width != width || other.Height != height)
            {
                throw new LevelLoadException($"its pictures differ in size ({width} × {height} and {other.Width} × {other.Height})");
            }
        }
        for (var k = 0; k < data.data.Count; k++)
        {
            // One that only reaches over an edge can still be found; one whose centre lies off the picture cannot.
            var diff = data.data[k];
            if (diff.x < 0 || diff.x > width || diff.y < 0 || diff.y > height)
            {
                throw new LevelLoadException($"difference {k + 1} (at {Text(diff.x)}, {Text(diff.y)}) lies outside the {width} × {height} picture");
            }
            var area = DiffLayout.PixelArea(diff);
            if (area.X > width || area.Y > height)
            {
                throw new LevelLoadException($"difference {k + 1} ({Text(area.X)} × {Text(area.Y)}) is larger than the {width} × {height} picture");
            }
        }
    }

    // A circle or a rectangle of a real, positive size at a real place; nothing else can be found or shown.
    private static void CheckDifference(int k, LevelPanel.AssetData.DiffData diff)
    {
        if (diff.borderType is not (DiffLayout.BORDER_CIRCLE or DiffLayout.BORDER_RECTANGLE))
        {
            throw new LevelLoadException($"difference {k + 1} has the border type {diff.borderType}; only {DiffLayout.BORDER_CIRCLE} (circle) and {DiffLayout.BORDER_RECTANGLE} (rectangle) can be found");
        }
        float[] numbers = [diff.x, diff.y, diff.radius, diff.width, diff.height];
        if (!numbers.All(float.IsFinite))
        {
            throw new LevelLoadException($"difference {k + 1} holds a number that is not finite");
        }
        var area = DiffLayout.PixelArea(diff);
        if (area.X <= 0 || area.Y <= 0)
        {
            throw new LevelLoadException($"difference {k + 1} has no size ({Text(area.X)} × {Text(area.Y)})");
        }
    }

    private static bool Same(LevelPanel.AssetData.DiffData a, LevelPanel.AssetData.DiffData b) =>
        a.borderType == b.borderType && a.x == b.x && a.y == b.y && DiffLayout.PixelArea(a) == DiffLayout.PixelArea(b);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    // A picture is a file of the package itself: a bare name, never a path into another package or out of the content.
    private static void CheckPictureName(string field, string name)
    {
        if (name.Length == 0)
        {
            return;
        }
        if (name.Contains('/') || !ContentPath.TryCreate(name, out _, out _))
        {
            throw new LevelLoadException($"its picture {field} \"{name}\" lies outside the level's package");
        }
    }

    private static void Normalise(LevelPanel.AssetData.JsonData data)
    {
        // JSON null reads as empty, like a missing field.
        data.data ??= [];
        for (var i = 0; i < data.data.Count; i++)
        {
            data.data[i] ??= new LevelPanel.AssetData.DiffData();
        }
        data.base1 ??= "";
        data.base2 ??= "";
        data.diff1 ??= "";
        data.diff2 ??= "";
    }
}
