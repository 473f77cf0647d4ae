/*
 * Puts a faulty or extreme record into a preference store, then starts a data center on it or
 * reads it through RecordStore. The results are looked up in the backup, stored under the record's
 * key plus BACKUP_SUFFIX, in the captured log and in the values the center uses. The record has to
 * be stored before the start, which is when it is read and judged.
 */
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Engine.Storage;
using RealTimeData;

namespace DoubleTake.Game.Tests.Data;

/// <summary>
/// Stored records that cannot be the game's own (out of range, or stored as another type) are kept aside, logged and
/// replaced by their defaults; counters stop at the end of the integer range instead of wrapping round.
/// </summary>
[Collection(SingletonState.Name)]
public class StoredValueRangeTests
{
    /// <summary>
    /// Both ends of the range are covered: level numbers start at 1, so 0 is already refused, and
    /// so is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(DataCenter.KEY_LEVEL_DATA, "{\"curMainLevelIndex\":-5}", "curMainLevelIndex is -5")]
    [InlineData(DataCenter.KEY_LEVEL_DATA, "{\"curMainLevelIndex\":2147483647}", "curMainLevelIndex is 2147483647")]
    [InlineData(DataCenter.KEY_LEVEL_DATA, "{\"curSpecialLevelIndex\":0}", "curSpecialLevelIndex is 0")]
    [InlineData(DataCenter.KEY_RESOURCES_DATA, "{\"gold\":-40}", "gold is -40")]
    [InlineData(DataCenter.KEY_RESOURCES_DATA, "{\"hint\":-1}", "hint is -1")]
    [InlineData(DataCenter.KEY_JOURNEY_DATA, "{\"journeyIndex\":-2}", "journeyIndex is -2")]
    [InlineData(DataCenter.KEY_DOWNLOAD_DATA, "{\"mainLevelIndex\":-9}", "mainLevelIndex is -9")]
    public void An_out_of_range_record_is_kept_aside_and_starts_from_its_defaults(string key, string stored, string fault)
    {
        var fixture = new DataCenterFixture();
        fixture.Store.SetString(key, stored);
        using var log = new Framework.LogCapture();

        var center = fixture.Start();

        Assert.Equal(stored, fixture.Store.GetString(key + RecordStore.BACKUP_SUFFIX));
        Assert.Contains(log.Lines, l => l.Message.Contains(fault, StringComparison.Ordinal));
        // Each case breaks one record, yet the level numbers are 1 in all of them: the level
        // record was either replaced or never stored.
        Assert.Equal((1, 1), (center.curMainLevelIndex, center.curSpecialLevelIndex));
        Assert.True(center.gold >= 0 && center.hint >= 0);
        Assert.Equal(center.GetLanguageText("main_level").Replace("{0}", "1"), center.GetCurLevelName());
    }

    [Fact]
    public void A_record_stored_as_a_number_is_kept_aside_instead_of_overwritten_unseen()
    {
        var fixture = new DataCenterFixture();
        fixture.Store.SetInt(DataCenter.KEY_RESOURCES_DATA, 777);
        using var log = new Framework.LogCapture();

        var center = fixture.Start();
        center.GoldChange(5);

        // The backup holds the number as text, even after the gold has changed.
        Assert.Equal("777", fixture.Store.GetString(DataCenter.KEY_RESOURCES_DATA + RecordStore.BACKUP_SUFFIX));
        Assert.Contains(log.Lines, l => l.Message.Contains("not stored as text", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_stored_as_bytes_in_the_database_is_kept_aside_as_base64()
    {
        var folder = Directory.CreateTempSubdirectory("dt-blob-");
        try
        {
            // Opening and disposing the store once creates the database with its preferences
            // table, which the raw insert below needs.
            var path = Path.Combine(folder.FullName, PreferenceStoreFile.FileName);
            ((IDisposable)PreferenceStoreFile.Open(path, TimeProvider.System)).Dispose();
            // Without pooling, disposing the connection really closes the file; a pooled one could
            // keep it open and block the folder's deletion on Windows.
            using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                using var insert = connection.CreateCommand();
                insert.CommandText = "INSERT INTO preferences VALUES ('LevelData', X'00FF10')";
                insert.ExecuteNonQuery();
            }
            // Declared inside the try block, the store is disposed before the finally block
            // deletes its folder.
            using var store = (SqlitePreferenceStore)PreferenceStoreFile.Open(path, TimeProvider.System);

            Assert.Null(RecordStore.Read<LevelData>(store, DataCenter.KEY_LEVEL_DATA));
            // The bytes 00 FF 10 split into the 6-bit groups 0, 15, 60 and 16, which base64 writes
            // as A, P, 8 and Q.
            Assert.Equal("AP8Q", store.GetString(DataCenter.KEY_LEVEL_DATA + RecordStore.BACKUP_SUFFIX));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Counters_stop_at_the_largest_integer()
    {
        var fixture = new DataCenterFixture();
        // Gold starts at the limit and hint one below it, so adding 15 and 3 would turn both
        // negative in plain integer arithmetic.
        RecordStore.Save(fixture.Store, DataCenter.KEY_RESOURCES_DATA, new ResourcesData { gold = int.MaxValue, hint = int.MaxValue - 1 });
        var center = fixture.Start();

        center.GoldChange(15);
        center.HintChange(3);

        Assert.Equal((int.MaxValue, int.MaxValue), (center.gold, center.hint));
        Assert.Equal(int.MaxValue, RecordStore.Read<ResourcesData>(fixture.Store, DataCenter.KEY_RESOURCES_DATA)!.gold);
    }
}
