using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Storage;

namespace DoubleTake.Game.Platform;

/// <summary>
/// What the game needs to know of the machine it runs on: the player's data folder, the installed content folder,
/// the preference store, the device clock and the content's UI sprites. The host makes one at start and hands it to
/// the scenes.
/// </summary>
public sealed class GamePlatform(string dataFolder, string contentFolder, IPreferenceStore preferences, TimeProvider clock, Func<string, Sprite?> sprites)
{
    /// <summary>The player's writable data folder.</summary>
    public string dataFolder { get; } = dataFolder;

    /// <summary>The read-only folder of files installed with the game.</summary>
    public string contentFolder { get; } = contentFolder;

    public IPreferenceStore preferences { get; } = preferences;

    public TimeProvider clock { get; } = clock;

    /// <summary>The UI sprite of the content called <paramref name="name"/>, or null when there is none.</summary>
    public Sprite? GetSprite(string name) => sprites(name);

    /// <summary>
    /// The text of a resource such as "Tables/StaticValue" (the file "Resources/Tables/StaticValue.json" of the
    /// content folder), or null (and a warning) when it is not installed or cannot be read.
    /// </summary>
    public string? ReadTextResource(string name)
    {
        var path = Path.Combine(contentFolder, "Resources", name + ".json");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("resource " + name + " cannot be read: " + e.Message);
            return null;
        }
    }
}
