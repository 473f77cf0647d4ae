using DoubleTake.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Engine.Storage;

/// <summary>
/// Opens the player's preference database, recovering from a damaged one: a file that cannot be read as a database,
/// or that fails its integrity check, is moved aside under a new name (never overwritten or deleted), the error is
/// logged and a fresh database takes its place.
/// </summary>
public static class PreferenceStoreFile
{
    /// <summary>The file name of the database inside the player's data folder.</summary>
    public const string FileName = "preferences.db";

    private static readonly string[] Sidecars = ["-wal", "-shm"];

    // Errors that say the environment is at fault, not the file: moving the file aside would not help.
    private static readonly HashSet<int> EnvironmentErrors =
    [
        3, // SQLITE_PERM
        5, // SQLITE_BUSY
        6, // SQLITE_LOCKED
        7, // SQLITE_NOMEM
        8, // SQLITE_READONLY
        13, // SQLITE_FULL
    ];

    /// <summary>
    /// Opens (or creates) the database <see cref="FileName"/> in <paramref name="dataFolder"/>.
    /// When no database can be used at all (a read-only or full disk, say) the error is logged and an in-memory
    /// store is returned, so that the game still runs; nothing on disk is touched in that case.
    /// </summary>
    public static IPreferenceStore OpenInFolder(string dataFolder, TimeProvider? clock = null)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: the data folder cannot be created ({e.Message}); progress will not be kept.");
            return new MemoryPreferenceStore();
        }
        return Open(Path.Combine(dataFolder, FileName), clock ?? TimeProvider.System);
    }

    /// <summary>Opens (or creates) the database at <paramref name="path"/>; see <see cref="OpenInFolder"/>.</summary>
    public static IPreferenceStore Open(string path, TimeProvider clock)
    {
        try
        {
            return SqlitePreferenceStore.OpenChecked(path);
        }
        catch (SqliteException e) when (!EnvironmentErrors.Contains(e.SqliteErrorCode))
        {
            var movedTo = MoveAside(path, clock);
            if (movedTo is null)
            {
                Log.Error($"Preferences: the database is damaged ({e.Message}) and could not be moved aside; progress will not be kept.");
                return new MemoryPreferenceStore();
            }
            Log.Error($"Preferences: the database was damaged ({e.Message}); it was kept as \"{System.IO.Path.GetFileName(movedTo)}\" and a fresh one started.");
            return OpenFresh(path);
        }
        catch (SqliteException e)
        {
            Log.Error($"Preferences: the database cannot be used ({e.Message}); progress will not be kept.");
            return new MemoryPreferenceStore();
        }
    }

    private static IPreferenceStore OpenFresh(string path)
    {
        try
        {
            return SqlitePreferenceStore.OpenChecked(path);
        }
        catch (SqliteException e)
        {
            Log.Error($"Preferences: a fresh database cannot be made either ({e.Message}); progress will not be kept.");
            return new MemoryPreferenceStore();
        }
    }

    /// <summary>Moves the database and its journal files to one new, unused name; returns that name, or null.</summary>
    private static string? MoveAside(string path, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var n = 2; Exists(target); n++)
        {
            target = $"{path}.broken-{stamp}-{n}";
        }
        try
        {
            File.Move(path, target);
            foreach (var sidecar in Sidecars)
            {
                if (File.Exists(path + sidecar))
                {
                    File.Move(path + sidecar, target + sidecar);
                }
            }
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: moving the damaged database aside failed: {e.Message}");
            return null;
        }
    }

    private static bool Exists(string target) => File.Exists(target) || Sidecars.Any(s => File.Exists(target + s));
}
