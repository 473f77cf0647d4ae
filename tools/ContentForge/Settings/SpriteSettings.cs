using System.Text.Json;

namespace ContentForge.Settings;

/// <summary>
/// How the sprites of "Resources/Settings/sprites.json" are exported: <c>backgroundScale</c> is the size of the
/// screen backgrounds' pictures as a fraction of the size they are drawn in, chosen so that the game draws them at
/// about one to one in its windows (0.48: 720 × 1152, a little over the 540 pixels they are wide in the default window).
/// </summary>
internal sealed record SpriteSettings(float BackgroundScale)
{
    public const string FileName = "sprites.json";

    public static SpriteSettings Default { get; } = new(1f);

    public static SpriteSettings Load(ContentSource source)
    {
        var path = Path.Combine(source.SettingsFolder, FileName);
        if (!File.Exists(path))
        {
            return Default;
        }
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        if (!document.RootElement.TryGetProperty("backgroundScale", out var scale) || !scale.TryGetSingle(out var value)
            || !float.IsFinite(value) || value <= 0f || value > 4f)
        {
            throw new InvalidDataException($"{path} needs a \"backgroundScale\" above 0 and at most 4.");
        }
        return new SpriteSettings(value);
    }
}
