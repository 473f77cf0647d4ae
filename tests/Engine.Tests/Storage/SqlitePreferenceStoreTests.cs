/*
 * Checks the SQLite preference store through its public calls: typed values, batches, agreement
 * with the in-memory store, and what opening does with a broken file or an unusable folder. Tests
 * work in a temporary folder and reopen the file, or open it a second time, to tell what was
 * really written from what the store merely remembers. The comparison with the in-memory store is
 * a random test, in which the simple store serves as the model for the other.
 */
using CsCheck;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Storage;

public class SqlitePreferenceStoreTests
{
    [Fact]
    public void ValuesKeepTheirTypeAndSurviveReopening()
    {
        using var folder = new TempFolder();
        using (var store = Open(folder))
        {
            store.SetInt("level", 42);
            store.SetFloat("volume", 0.25f);
            // Quotes and SQL text must come back unchanged, which holds only if the value is never
            // read as part of a statement.
            store.SetString("name", "Zoë \"quoted\" '; DROP TABLE preferences; --");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }
        using var reopened = Open(folder);
        Assert.Equal(42, reopened.GetInt("level"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Equal("Zoë \"quoted\" '; DROP TABLE preferences; --", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
        // A key read as another type gives the default, as the in-memory store does.
        Assert.Equal(7, reopened.GetInt("name", 7));
        Assert.Equal("x", reopened.GetString("level", "x"));
        Assert.Equal(-1f, reopened.GetFloat("level", -1f));
    }

    [Fact]
    public void ABatchIsInvisibleToOthersUntilItEndsAndThenLandsWhole()
    {
        using var folder = new TempFolder();
        using var store = Open(folder);
        store.SetString("a", "old");
        var batch = store.BeginBatch();
        store.SetString("a", "new");
        // Ending a nested batch commits nothing; only the end of the outermost one does.
        var nested = store.BeginBatch();
        store.SetInt("b", 2);
        nested.Dispose();
        // Inside the batch the writer sees its own writes; another reader of the file does not, even after the
        // nested batch ended.
        Assert.Equal("new", store.GetString("a"));
        using (var other = Open(folder))
        {
            Assert.Equal("old", other.GetString("a"));
            Assert.False(other.HasKey("b"));
        }
        batch.Dispose();
        // Disposing a batch twice must be harmless, so the second call may neither throw nor undo
        // anything.
        batch.Dispose();
        using var after = Open(folder);
        Assert.Equal("new", after.GetString("a"));
        Assert.Equal(2, after.GetInt("b"));
    }

    [Fact]
    public void BehavesLikeTheInMemoryStore()
    {
        // A random run of operations, batches among them, gives the same answers from both stores; the file is
        // reopened now and then outside a batch.
        string[] keys = ["a", "b", "c", ""];
        // Kinds 0 to 4 write, 5 reopens the file, 6 starts or ends a batch, and 7 to 9 compare the
        // stores. Four keys for up to 40 operations make overwrites and type changes frequent, and
        // the empty string counts as a key.
        var op = Gen.Select(Gen.Int[0, 9], Gen.Int[0, 3].Select(i => keys[i]), Gen.Int, Gen.Float[-1e6f, 1e6f], Gen.String[0, 40]);
        using var folder = new TempFolder();
        op.Array[1, 40].Sample(ops =>
        {
            // CsCheck may run samples side by side and repeats them while shrinking a failure, so
            // each run needs a file of its own.
            var path = folder.File($"{Guid.NewGuid():N}.db");
            var memory = new MemoryPreferenceStore();
            var sqlite = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System);
            (IDisposable Memory, IDisposable Sqlite)? batch = null;
            try
            {
                foreach (var (kind, k, i, f, s) in ops)
                {
                    switch (kind)
                    {
                        case 0: Both(st => st.SetInt(k, i)); break;
                        case 1: Both(st => st.SetFloat(k, f)); break;
                        case 2: Both(st => st.SetString(k, s)); break;
                        case 3: Both(st => st.DeleteKey(k)); break;
                        case 4: Both(st => st.DeleteAll()); break;
                        case 5 when batch is null:
                            // Only the file is closed and opened again; the model keeps its state,
                            // so anything lost on the way shows in a later comparison.
                            sqlite.Dispose();
                            sqlite = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System);
                            break;
                        case 6 when batch is null:
                            batch = (memory.BeginBatch(), sqlite.BeginBatch());
                            break;
                        // Reached only with a batch open, since the guards above take the other
                        // case. The kinds 6, 0, 5 thus start a batch, set a value in it and end
                        // it.
                        case 6 or 5:
                            batch!.Value.Memory.Dispose();
                            batch.Value.Sqlite.Dispose();
                            batch = null;
                            break;
                        default:
                            // The defaults lie apart from the usual values, so a missing key or
                            // one of another type must give the same default from both stores.
                            if (memory.HasKey(k) != sqlite.HasKey(k) || memory.GetInt(k, -3) != sqlite.GetInt(k, -3)
                                || !memory.GetFloat(k, -3f).Equals(sqlite.GetFloat(k, -3f))
                                || memory.GetString(k, "-") != sqlite.GetString(k, "-"))
                            {
                                // False fails the sample, and CsCheck then looks for a shorter run
                                // that still fails.
                                return false;
                            }
                            break;
                    }
                }
                return true;
            }
            finally
            {
                // A run may end with its batch still open, so the store has to bear being disposed
                // in that state.
                sqlite.Dispose();
            }

            void Both(Action<IPreferenceStore> action)
            {
                action(memory);
                action(sqlite);
            }
        }, iter: 80);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("damaged pages")]
    public void ABrokenDatabaseIsKeptAsideAndAFreshOneStarts(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File(PreferenceStoreFile.FileName);
        byte[] broken;
        if (damage == "garbage")
        {
            // The cast keeps the low eight bits, so i = 7 gives 259 and then 3. The bytes are the
            // same on every run and do not start with SQLite's header.
            broken = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37))];
        }
        else
        {
            // The store is closed before its file is read, so the bytes are those of a finished
            // database.
            using (var store = Open(folder))
            {
                using var batch = store.BeginBatch();
                for (var i = 0; i < 2000; i++)
                {
                    store.SetString($"key-{i}", new string('v', 100));
                }
            }
            broken = File.ReadAllBytes(path);
            // Scribble over the middle of the b-tree, well past the header.
            Array.Fill(broken, (byte)0x5A, broken.Length / 2, 4096);
        }
        File.WriteAllBytes(path, broken);
        // An older quarantined copy must not be overwritten.
        var stamp = "20240309T101500Z";
        File.WriteAllText($"{path}.broken-{stamp}", "older");
        // The clock stands at the very instant the stamp spells, so the name for the new copy is
        // already taken and must get the suffix -2.
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(
            DateTimeOffset.Parse("2024-03-09T10:15:00Z", System.Globalization.CultureInfo.InvariantCulture));

        using var log = new LogCapture();
        var fresh = PreferenceStoreFile.Open(path, clock);

        Assert.IsType<SqlitePreferenceStore>(fresh);
        // Garbage holds nothing to salvage (what damaged pages give up is PreferenceStoreConditionTests' business).
        if (damage == "garbage")
        {
            Assert.False(fresh.HasKey("key-1"));
        }
        fresh.SetInt("works", 1);
        Assert.Equal(1, fresh.GetInt("works"));
        ((IDisposable)fresh).Dispose();
        Assert.Equal("older", File.ReadAllText($"{path}.broken-{stamp}"));
        // The copy set aside must equal the broken file byte for byte, so nothing may write to it
        // before it is moved.
        Assert.Equal(broken, File.ReadAllBytes($"{path}.broken-{stamp}-2"));
        Assert.True(log.Has(LogLevel.Error, $"kept as \"{PreferenceStoreFile.FileName}.broken-{stamp}-2\""));
    }

    [Fact]
    public void AnUnusableFolderGivesAWorkingStoreInMemory()
    {
        using var folder = new TempFolder();
        // A file where the data folder should be: nothing can be created inside it.
        var blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "x");
        using var log = new LogCapture();

        var store = PreferenceStoreFile.OpenInFolder(blocked);

        // A working store comes back instead of an exception, so callers need no path of their own
        // for this failure.
        Assert.IsType<MemoryPreferenceStore>(store);
        store.SetInt("k", 3);
        Assert.Equal(3, store.GetInt("k"));
        Assert.True(log.Has(LogLevel.Error, "progress will not be kept"));
        // The file in the way belongs to someone else and must be neither replaced nor changed.
        Assert.Equal("x", File.ReadAllText(blocked));
    }

    /// <summary>
    /// The cast is a check too: had the open fallen back to the in-memory store, it would throw and
    /// fail the test.
    /// </summary>
    private static SqlitePreferenceStore Open(TempFolder folder) =>
        (SqlitePreferenceStore)PreferenceStoreFile.OpenInFolder(folder.Path);
}
