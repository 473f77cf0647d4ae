using DoubleTake.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Engine.Storage;

/// <summary>
/// Opens the player's preference database. Only a damaged file (SQLite says corrupt or not a database, its integrity
/// check fails, or its table is not this game's) is moved aside under a new name (never overwritten or deleted), and
/// what can still be read of it is salvaged into the fresh database that takes its place. A disk that is full,
/// read-only or out of reach keeps the file as it is: it is read where it can be, and writes wait for the disk.
/// </summary>
public static class PreferenceStoreFile
{
    /// <summary>The file name of the database inside the player's data folder.</summary>
    public const string FileName = "preferences.db";

    private static readonly string[] Sidecars = ["-wal", "-shm"];

    // SQLITE_CORRUPT and SQLITE_NOTADB: the file itself is damaged. Every other error (read-only, I/O, a full disk, cannot
    // open, busy, no memory, permissions) is a condition of the machine, and the file must stay where it is.
    private static readonly HashSet<int> DamageErrors = [11, 26];

    /// <summary>
    /// Opens (or creates) the database <see cref="FileName"/> in <paramref name="dataFolder"/>. When the folder cannot
    /// even be made, the error is logged and an in-memory store is returned, so that the game still runs.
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
            return new MemoryPreferenceStore { Condition = SaveCondition.NotSaved };
        }
        return Open(Path.Combine(dataFolder, FileName), clock ?? TimeProvider.System);
    }

    /// <summary>Opens (or creates) the database at <paramref name="path"/>; see <see cref="OpenInFolder"/>.</summary>
    public static IPreferenceStore Open(string path, TimeProvider clock)
    {
        try
        {
            return SqlitePreferenceStore.OpenChecked(path, clock);
        }
        catch (SqliteException e) when (DamageErrors.Contains(e.SqliteErrorCode))
        {
            return Recover(path, clock, e);
        }
        catch (SqliteException e)
        {
            // The machine keeps the file from being written (a full or read-only disk): the save stays as it is.
            Log.Error($"Preferences: the database cannot be written ({e.Message}); it is kept and read as it is.");
            return SqlitePreferenceStore.OpenUnwritable(path, clock);
        }
    }

    // The damaged file is moved aside, never deleted, and what can be read of it goes into the fresh one.
    private static IPreferenceStore Recover(string path, TimeProvider clock, SqliteException damage)
    {
        var movedTo = MoveAside(path, clock);
        if (movedTo is null)
        {
            Log.Error($"Preferences: the database is damaged ({damage.Message}) and could not be moved aside; progress will not be kept.");
            return new MemoryPreferenceStore { Condition = SaveCondition.NotSaved };
        }
        var salvaged = SqlitePreferenceStore.Salvage(movedTo);
        Log.Error($"Preferences: the database was damaged ({damage.Message}); it was kept as \"{System.IO.Path.GetFileName(movedTo)}\", {salvaged.Count} readable records were salvaged into a fresh one.");
        try
        {
            var fresh = SqlitePreferenceStore.OpenChecked(path, clock);
            fresh.Restore(salvaged);
            fresh.Recovered = true;
            return fresh;
        }
        catch (SqliteException e)
        {
            Log.Error($"Preferences: a fresh database cannot be made either ({e.Message}); progress will not be kept.");
            return new MemoryPreferenceStore { Condition = SaveCondition.NotSaved };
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
