/*
 * Reads the cipher key from a JSON file and refuses it unless it is a string of the right length,
 * so a loaded record holds a key of 16 bytes.
 */
using System.Text;
using System.Text.Json;

namespace ContentForge.Settings;

/// <summary>The level settings of "Resources/Settings/level.json", read by the game and the tools alike.</summary>
internal sealed record LevelSettings(string CipherKey)
{
    public const string FileName = "level.json";

    public static LevelSettings Load(ContentSource source) => Load(Path.Combine(source.SettingsFolder, FileName));

    public static LevelSettings Load(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        if (!document.RootElement.TryGetProperty("cipherKey", out var key) || key.ValueKind != JsonValueKind.String)
        {
            throw new InvalidDataException($"{path} has no text \"cipherKey\".");
        }

        var text = key.GetString()!;
        // Bytes are counted, not characters: fifteen ASCII letters and one "é" make 17 bytes and
        // are refused.
        if (Encoding.UTF8.GetByteCount(text) != 16)
        {
            throw new InvalidDataException($"The \"cipherKey\" of {path} must be 16 bytes of UTF-8 (an AES-128 key).");
        }

        return new LevelSettings(text);
    }
}
