using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Platform;

/// <summary>
/// A random identifier of this install: made once, kept in the data folder, the same on every later start.
/// It is not derived from the hardware or the user, so it says nothing about the player.
/// </summary>
public static class DeviceIdentifier
{
    /// <summary>The file that keeps it in the data folder.</summary>
    public const string FileName = "device-id";

    /// <summary>
    /// The identifier kept in <paramref name="dataFolder"/>: 32 lower-case hexadecimal digits. A missing or damaged
    /// file gets a new identifier; if it cannot be written, the identifier lasts for this run only.
    /// </summary>
    public static string GetOrCreate(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(file))
            {
                var kept = File.ReadAllText(file).Trim();
                if (IsWellFormed(kept))
                {
                    return kept;
                }
                Log.Warning("The device identifier file is damaged; a new identifier is made.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device identifier cannot be read ({e.Message}); a new identifier is made.");
        }
        var made = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(dataFolder);
            var temporary = $"{file}.{made}.part";
            File.WriteAllText(temporary, made);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device identifier cannot be kept ({e.Message}); it lasts for this run only.");
        }
        return made;
    }

    private static bool IsWellFormed(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
}
