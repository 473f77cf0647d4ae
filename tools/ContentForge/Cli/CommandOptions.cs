using System.CommandLine;
using System.Security.Cryptography;
using System.Text.Json;
using ContentForge.Levels;
using ContentForge.Settings;

namespace ContentForge.Cli;

/// <summary>Options and error handling shared by the commands.</summary>
internal static class CommandOptions
{
    /// <summary>"--settings": the level settings file that holds the cipher key.</summary>
    public static Option<FileInfo?> Settings() =>
        new("--settings") { Description = "The level settings (default: Resources/Settings/level.json of the nearest content folder)." };

    public static LevelCipher Cipher(FileInfo? settings)
    {
        var level = settings is null ? LevelSettings.Load(ContentSource.FindFrom(Environment.CurrentDirectory)) : LevelSettings.Load(settings.FullName);
        return new LevelCipher(level.CipherKey);
    }

    /// <summary>Runs a command, turning the expected failures into one clear line and exit code 1.</summary>
    public static int Guard(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or JsonException or CryptographicException or KeyNotFoundException or ArgumentException)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }
}
