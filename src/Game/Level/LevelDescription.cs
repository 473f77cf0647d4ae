using System.Globalization;
using System.Text.Json;
using DoubleTake.Engine.Content;
using RealTimeData;

/// <summary>
/// Reads a level's "info.json": deciphers it, decodes it and checks that the board can show it. Whatever is wrong
/// with it comes out as a <see cref="LevelLoadException"/> naming the fault, never as a half-laid-out board.
/// </summary>
public static class LevelDescription
{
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
        if (!float.IsFinite(data.aspectRatio) || data.aspectRatio <= 0)
        {
            throw new LevelLoadException($"the board shape (aspectRatio {data.aspectRatio.ToString(CultureInfo.InvariantCulture)}) is not a positive number");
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
    }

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
