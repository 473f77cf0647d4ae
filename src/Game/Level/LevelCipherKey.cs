using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

/// <summary>
/// The key that levels are enciphered with: "cipherKey" of the settings resource "Settings/level", which the
/// content tool reads too, so the two can never disagree.
/// </summary>
public static class LevelCipherKey
{
    public const string RESOURCE = "Settings/level";

    /// <summary>The key from the settings, or null (logged) when they are missing or name none.</summary>
    public static string? Read(Func<string, string?> readResource)
    {
        try
        {
            using var document = JsonDocument.Parse(readResource(RESOURCE) ?? "");
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("cipherKey", out var key)
                && key.ValueKind == JsonValueKind.String)
            {
                return key.GetString();
            }
        }
        catch (JsonException)
        {
        }
        Log.Error($"The level settings \"{RESOURCE}\" name no \"cipherKey\"; only plain level descriptions will load.");
        return null;
    }
}
