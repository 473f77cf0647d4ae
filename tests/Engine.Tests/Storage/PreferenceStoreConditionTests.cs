/*
 * Puts preference databases into bad states and checks what opening and writing them does. A test
 * prepares a file in a temporary folder, opens it through PreferenceStoreFile and then compares
 * three views: what the store answers, what it logged and what the file holds. The file is read
 * through a separate connection or as raw bytes, because a store that cannot save still answers
 * from memory. The full-disk test needs a real small file system, so it runs only where one can be
 * mounted, and its steps build on each other.
 */
using System.Diagnostics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.Tests.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Engine.Tests.Storage;

/// <summary>
/// Only a damaged database (corrupt, not a database, failing its integrity check, or with a table that is not ours) is
/// moved aside, and then what can be read of it is salvaged into the fresh one. A full or read-only disk keeps the
/// save where it is and reads it as it is; the run goes on in memory.
/// </summary>
public class PreferenceStoreConditionTests
{
    /// <summary>
    /// The schemas differ from the expected table in their column names, in lacking a primary key,
    /// and in being a view rather than a table.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE preferences (name TEXT, data)")]
    [InlineData("CREATE TABLE preferences (key TEXT, value)")]
    [InlineData("CREATE TABLE stash (key TEXT, value); CREATE VIEW preferences AS SELECT key, value FROM stash")]
    public void A_table_that_is_not_ours_is_moved_aside_and_its_rows_salvaged(string schema)
    {
        using var folder = new TempFolder();
        var path = folder.File(PreferenceStoreFile.FileName);
        // Without pooling, disposing the connection closes the file, so the store can move it
        // afterwards.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            // SQLite takes no plain insert into a view, so the rows go into the table behind it.
            var table = schema.Contains("VIEW", StringComparison.Ordinal) ? "stash" : "preferences";
            // One value is text and the other an integer, so the checks below also show that
            // salvage keeps the types.
            create.CommandText = $"{schema}; INSERT INTO {table} VALUES ('LevelData', '{{\"curMainLevelIndex\":18}}'), ('FIRST_OPEN', 1)";
            create.ExecuteNonQuery();
        }
        using var log = new LogCapture();

        using var store = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System);

        Assert.Equal("{\"curMainLevelIndex\":18}", store.GetString("LevelData"));
        Assert.Equal(1, store.GetInt("FIRST_OPEN"));
        store.SetInt("works", 1);
        Assert.Equal(1, store.GetInt("works"));
        // The side files ending in -wal and -shm may be moved along with the database, so they are
        // left out of the count.
        Assert.Single(Directory.GetFiles(folder.Path, "*.broken-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.True(log.Has(LogLevel.Error, "2 readable records were salvaged"));
    }

    [Fact]
    public void A_damaged_database_gives_up_what_can_still_be_read()
    {
        using var folder = new TempFolder();
        var path = folder.File(PreferenceStoreFile.FileName);
        using (var store = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System))
        {
            using var batch = store.BeginBatch();
            for (var i = 0; i < 2000; i++)
            {
                // Four digits make the text order of the keys the same as their number order, so
                // key-0000 and key-1999 are the two ends.
                store.SetString($"key-{i:D4}", new string('v', 100));
            }
        }
        var bytes = File.ReadAllBytes(path);
        // The blow covers 4096 bytes from the middle on. The 2000 values alone take 200,000 bytes,
        // so the header and most of the rows stay out of it.
        Array.Fill(bytes, (byte)0x5A, bytes.Length / 2, 4096);
        File.WriteAllBytes(path, bytes);

        using var fresh = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System);

        var kept = Enumerable.Range(0, 2000).Count(i => fresh.HasKey($"key-{i:D4}"));
        // The upper bound proves that the damage really cost rows; the lower one asks for at least
        // half of them back.
        Assert.InRange(kept, 1000, 1999);
        // A salvage that stopped at the first bad page would keep only one of these keys.
        Assert.True(fresh.HasKey("key-0000") && fresh.HasKey("key-1999"), "both ends of the table are read");
    }

    [Fact]
    public void Sets_the_disk_refuses_in_play_stay_readable_and_land_together_once_it_takes_them()
    {
        using var folder = new TempFolder();
        // This clock moves only when told to, so the pause between tries cannot run out by itself.
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        using var store = (SqlitePreferenceStore)PreferenceStoreFile.Open(folder.File(PreferenceStoreFile.FileName), clock);
        store.SetString("LevelData", "{\"curMainLevelIndex\":18}");
        // The database may not grow by a page: as good as a full disk, anywhere.
        Pragma(store, "PRAGMA max_page_count = " + Pragma(store, "PRAGMA page_count"));
        using var log = new LogCapture();

        using (store.BeginBatch())
        {
            store.SetString("LevelData", "{\"curMainLevelIndex\":19}");
            // 20,000 characters do not fit into the pages the file already has, so the batch as a
            // whole is refused.
            store.SetString("ResourcesData", new string('g', 20_000));
        }
        store.SetInt("later", 1);

        Assert.Equal(SaveCondition.NotSaved, store.Condition);
        Assert.Equal("{\"curMainLevelIndex\":19}", store.GetString("LevelData"));
        Assert.Equal(1, store.GetInt("later"));
        Assert.True(log.Has(LogLevel.Error, "progress cannot be saved now"));
        // The small write of 19 shared the batch with the large one, so neither may reach the
        // file.
        Assert.Equal("{\"curMainLevelIndex\":18}", StoredElsewhere(folder, "LevelData"));

        // Room alone changes nothing yet: the store tries again only when a set comes after the
        // pause.
        Pragma(store, "PRAGMA max_page_count = 1000000");
        // Not before the pause between tries is over.
        store.SetInt("later", 2);
        Assert.Equal(SaveCondition.NotSaved, store.Condition);
        clock.Advance(TimeSpan.FromSeconds(SqlitePreferenceStore.RetrySeconds));
        // This set sets off the retry, which writes all that was held back and not just its own
        // key.
        store.SetInt("later", 3);

        Assert.Equal(SaveCondition.Saved, store.Condition);
        // For "later" only the newest value counts: 1 and 2 were held in memory and then replaced
        // by 3.
        Assert.Equal(("{\"curMainLevelIndex\":19}", "3"), (StoredElsewhere(folder, "LevelData"), StoredElsewhere(folder, "later")));
        Assert.Equal(20_000, StoredElsewhere(folder, "ResourcesData").Length);
    }

    [SkippableFact]
    public void A_full_or_read_only_disk_keeps_the_save_and_reads_it()
    {
        using var folder = new TempFolder();
        var disk = Directory.CreateDirectory(folder.File("disk")).FullName;
        // The mount comes before the try block, so a skipped test has nothing to unmount.
        Skip.IfNot(Mount(disk, "size=256k"), "this machine lets no test mount a small file system");
        try
        {
            var path = Path.Combine(disk, PreferenceStoreFile.FileName);
            using (var store = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System))
            {
                store.SetString("LevelData", "{\"curMainLevelIndex\":18}");
            }
            // Removed before the filler is written, so that the filler takes their space too.
            // Deleting a file that does not exist does nothing.
            File.Delete(path + "-wal");
            File.Delete(path + "-shm");
            // Fill the disk to the last byte.
            using (var filler = File.Create(Path.Combine(disk, "filler")))
            {
                try
                {
                    // The loop has no other end than the IOException thrown once the disk has no
                    // room left.
                    while (true)
                    {
                        filler.Write(new byte[4096]);
                        filler.Flush();
                    }
                }
                catch (IOException)
                {
                }
            }
            // The order matters: the level is 18 here, the next step frees space, saves 19 and
            // fills the disk again, and the read-only check then expects 19.
            AssertKeptAndRead(path, disk, "full", 18);
            AssertWrittenOnceThereIsSpace(path, Path.Combine(disk, "filler"));

            Assert.True(Run("mount", "-o", "remount,ro", disk), "the disk could not be made read-only");
            AssertKeptAndRead(path, disk, "read-only", 19);
        }
        finally
        {
            // Unmounts after a failed assertion as well, or the temporary folder would keep a
            // mounted disk inside it.
            Run("umount", disk);
        }
    }

    /// <summary>
    /// Opens the save on a disk that takes no writes and checks that level is read, that a new
    /// value is held in memory, and that the file stays the same byte for byte. The condition only
    /// labels failures.
    /// </summary>
    private static void AssertKeptAndRead(string path, string disk, string condition, int level)
    {
        var before = File.ReadAllBytes(path);
        using var log = new LogCapture();

        // Held by its interface and disposed by hand, since the type returned here need not be
        // disposable. Disposal must come before the bytes are compared, so that a write made on
        // closing would show.
        var store = PreferenceStoreFile.Open(path, TimeProvider.System);
        try
        {
            Assert.True(store.GetString("LevelData") == $"{{\"curMainLevelIndex\":{level}}}", condition + ": " + store.GetString("LevelData") + " " + string.Join(" | ", log.Lines.Select(l => l.Message)));
            store.SetString("LevelData", "{\"curMainLevelIndex\":25}");
            Assert.Equal("{\"curMainLevelIndex\":25}", store.GetString("LevelData"));
            Assert.Equal(SaveCondition.NotSaved, store.Condition);
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(disk, "*.broken-*"));
        Assert.True(log.Has(LogLevel.Error, "it is kept"), condition);
    }

    // What was set while the disk was full, a batch among it, lands whole once space is freed.
    private static void AssertWrittenOnceThereIsSpace(string path, string filler)
    {
        // Expects a full disk, with the filler as the file whose removal makes room.
        using (var store = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System))
        {
            using (store.BeginBatch())
            {
                store.SetString("LevelData", "{\"curMainLevelIndex\":19}");
                store.SetString("ResourcesData", "{\"gold\":95}");
            }
            Assert.Equal(SaveCondition.NotSaved, store.Condition);

            File.Delete(filler);
            // An explicit save writes what was held back at once; with the system clock here, the
            // test does not wait for the pause between tries.
            store.Save();

            Assert.Equal(SaveCondition.Saved, store.Condition);
        }
        using var reopened = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System);
        Assert.Equal(("{\"curMainLevelIndex\":19}", "{\"gold\":95}"), (reopened.GetString("LevelData"), reopened.GetString("ResourcesData")));
        // Fills the disk again, so the read-only check that follows starts from a full one.
        using var refill = File.Create(filler);
        try
        {
            while (true)
            {
                refill.Write(new byte[4096]);
                refill.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Runs on the store's own connection, because SQLite keeps the page limit per connection. The
    /// store must have one open. Returns the first column of the first row as text.
    /// </summary>
    private static string Pragma(SqlitePreferenceStore store, string sql)
    {
        using var command = store.Connection!.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    // What another reader of the file sees: only what was committed.
    private static string StoredElsewhere(TempFolder folder, string key)
    {
        using var connection = new SqliteConnection($"Data Source={folder.File(PreferenceStoreFile.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM preferences WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "<absent>";
    }

    /// <summary>
    /// Only root on Linux may go on; the conditions are checked first, so elsewhere no program is
    /// started and the result is false.
    /// </summary>
    private static bool Mount(string folder, string options) =>
        OperatingSystem.IsLinux() && Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);

    /// <summary>
    /// True only for exit code 0. A program that cannot be started counts as a failure instead of
    /// throwing, which lets a caller skip.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
