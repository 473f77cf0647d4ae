/*
 * Checks what a DataCenter holds right after it starts, from an empty store, from records left by
 * an earlier start, and from records or tables that cannot be read. Tests that need a restart call
 * Start twice on one fixture, which keeps the store between the two, and move the clock in between
 * when the day matters. Broken records and broken tables are treated differently: a record is set
 * aside and replaced by a fresh one, while a table stops the start with a TemplateLoadException.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Tests.Framework;
using Korrin.Core;
using RealTimeData;
using TemplateData;

namespace DoubleTake.Game.Tests.Data;

public class DataCenterStartTests
{
    [Fact]
    public void A_first_start_gives_a_new_player_the_starting_purse_and_a_task_list_from_the_table()
    {
        var fixture = new DataCenterFixture();
        var center = fixture.Start();

        // A bare ResourcesData holds 80 gold, so 120 shows that the start sets the purse for a new
        // player instead of leaving the record's default.
        Assert.Equal(120, center.gold);
        Assert.Equal(3, center.hint);
        Assert.Equal(0, center.star);
        Assert.Equal((1, 1, false), (center.curMainLevelIndex, center.curSpecialLevelIndex, center.curLevelIsSpecial));
        Assert.True(center.luckyDraw);
        Assert.Equal(0, center.login + center.watchAd + center.passMainLevel + center.solveDiff + center.goldAdsCount + center.spinCount);
        var tasks = fixture.Tables.Rows<TaskData>();
        // Compares whole tuples in sequence, so the order of the tasks must match the table too.
        Assert.Equal(tasks.Select(t => (t.id, t.Type, t.parent, t.text, t.needCount, t.bonusCount)),
            center.dailyTaskListData.TaskStateList.Select(t => (t.Id, t.Type, t.parent, t.text, t.needCount, t.bonusCount)));
        Assert.All(center.dailyTaskListData.TaskStateList, t => Assert.False(t.taskCanClaim || t.taskOver));
        Assert.Equal(["En"], center.languages);
        Assert.Equal(0, center.GetCurLanguageIndex());
        // Nothing is written until something changes.
        Assert.False(fixture.Store.HasKey(DataCenter.KEY_RESOURCES_DATA));
        Assert.False(fixture.Store.HasKey(fixture.TodayKey));
    }

    [Fact]
    public void A_restart_on_the_same_day_continues_every_record()
    {
        var fixture = new DataCenterFixture();
        var first = fixture.Start();
        first.GoldChange(-20);
        first.HintChange(2);
        first.NextLevel();
        first.Login();
        first.TaskOverChange(1);
        first.AddJourney();

        // Later on the same day, so the day's record is found and the counters and task flags
        // carry on.
        fixture.MoveTo(0, 22);
        var second = fixture.Start();

        // 120 - 20 gold, 3 + 2 hints, and one level on from 1.
        Assert.Equal((100, 5, 2), (second.gold, second.hint, second.curMainLevelIndex));
        Assert.Equal(1, second.login);
        Assert.True(second.dailyTaskListData.TaskStateList.Single(t => t.Id == 1).taskOver);
        Assert.Equal(1, second.GetCurJourneyProgress());
    }

    [Fact]
    public void A_start_on_a_day_without_a_record_rebuilds_the_stored_task_list()
    {
        var fixture = new DataCenterFixture();
        var first = fixture.Start();
        first.Login();
        first.TaskCanClaimChange(1);
        first.TaskOverChange(1);
        // Makes sure that a list with flags set really is in the store; otherwise the second start
        // would have nothing to discard.
        Assert.True(fixture.Store.HasKey(DataCenter.KEY_DAILYTASK_DATA));

        // The new day has no record yet, and that is what makes the start rebuild the task list
        // instead of loading it.
        fixture.MoveTo(1, 9);
        var second = fixture.Start();

        Assert.All(second.dailyTaskListData.TaskStateList, t => Assert.False(t.taskCanClaim || t.taskOver));
        Assert.Equal(0, second.login);
    }

    /// <summary>
    /// The last key is that of the fixture's starting day, under which the daily counters are
    /// stored.
    /// </summary>
    public static TheoryData<string> RecordKeys() =>
        [DataCenter.KEY_LEVEL_DATA, DataCenter.KEY_RESOURCES_DATA, DataCenter.KEY_SETTINGS_DATA, DataCenter.KEY_DOWNLOAD_DATA,
         DataCenter.KEY_DAILYTASK_DATA, DataCenter.KEY_JOURNEY_DATA, "2024-03-09"];

    [Theory]
    [MemberData(nameof(RecordKeys))]
    public void An_unreadable_record_is_kept_aside_and_starts_fresh_while_the_others_load(string brokenKey)
    {
        var fixture = new DataCenterFixture();
        var first = fixture.Start();
        // These calls write every record in RecordKeys, so each case breaks one that exists. Gold,
        // level, login and journey also leave their starting values, which lets a loaded record be
        // told from a fresh one.
        first.GoldChange(5);
        first.NextLevel();
        first.Login();
        first.AddJourney();
        first.SaveSettingsData();
        first.SaveDownloadData();
        first.SaveDailyTaskDataList();
        // JSON that stops in the middle of an object, like a write that was cut short.
        const string broken = "{\"gold\": 12, \"hint\": ";
        fixture.Store.SetString(brokenKey, broken);

        // Opened after the set-up, so only what the second start logs is counted.
        using var log = new LogCapture();
        var second = fixture.Start();

        // The broken text is kept unchanged under the key with the backup suffix.
        Assert.Equal(broken, fixture.Store.GetString(brokenKey + RecordStore.BACKUP_SUFFIX));
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"\"{brokenKey}\"", error.Message, StringComparison.Ordinal);
        // Only the broken record falls back. Gold is 120 + 5 = 125 when its record loads and 120
        // when it does not; the next three lines work the same way.
        Assert.Equal(brokenKey == DataCenter.KEY_RESOURCES_DATA ? 120 : 125, second.gold);
        Assert.Equal(brokenKey == DataCenter.KEY_LEVEL_DATA ? 1 : 2, second.curMainLevelIndex);
        Assert.Equal(brokenKey == "2024-03-09" ? 0 : 1, second.login);
        Assert.Equal(brokenKey == DataCenter.KEY_JOURNEY_DATA ? 0 : 1, second.GetCurJourneyProgress());
        // The list has its 11 tasks in every case, whether it was loaded or built again.
        Assert.Equal(11, second.dailyTaskListData.TaskStateList.Count);
    }

    /// <summary>
    /// An array, a JSON null, a member of the wrong type and text that is no JSON at all. The first
    /// three parse as JSON, so a syntax check alone would not reject them.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"curMainLevelIndex\": \"seven\"}")]
    [InlineData("garbage")]
    public void Any_text_that_is_not_the_record_counts_as_unreadable(string text)
    {
        var fixture = new DataCenterFixture();
        fixture.Store.SetString(DataCenter.KEY_LEVEL_DATA, text);

        var center = fixture.Start();

        Assert.Equal(1, center.curMainLevelIndex);
        Assert.Equal(text, fixture.Store.GetString(DataCenter.KEY_LEVEL_DATA + RecordStore.BACKUP_SUFFIX));
    }

    /// <summary>
    /// The error gives the table's name, not its resource path: Tables/task is reported as TaskData
    /// and Tables/LanguageEn as LanguageData.
    /// </summary>
    [Theory]
    [InlineData("Tables/MainLevelData", "{\"data\": [", "MainLevelData")]
    [InlineData("Tables/StaticValue", "{\"init_gold_count\": 5}", "StaticValue")]
    [InlineData("Tables/task", null, "TaskData")]
    [InlineData("Tables/LanguageEn", "[]", "LanguageData")]
    public void A_table_that_cannot_be_read_fails_the_start_naming_the_table(string resource, string? text, string table)
    {
        var fixture = new DataCenterFixture();
        // Replaced before Start, because the tables are read during the start.
        fixture.Overrides[resource] = text;

        var error = Assert.Throws<TemplateLoadException>(() => fixture.Start());

        Assert.Equal(table, error.TableName);
        Assert.Contains(table, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_language_without_a_table_falls_back_to_the_first_language()
    {
        var fixture = new DataCenterFixture();
        fixture.Store.SetString(DataCenter.KEY_SETTINGS_DATA, """{"musicMute":true,"language":"Xx"}""");

        var center = fixture.Start();

        // musicMute is still true, so the settings record was kept and only its language was
        // replaced.
        Assert.Equal(("En", true), (center.GetSettingsData().language, center.GetSettingsData().musicMute));
        Assert.Equal("Level 1", center.GetCurLevelName());
    }

    [Fact]
    public void Empty_level_tables_give_no_row_instead_of_hanging()
    {
        var fixture = new DataCenterFixture();
        // Main levels repeat from row one, so a table with nothing but row 0 leaves no row to
        // repeat.
        fixture.Overrides["Tables/MainLevelData"] = """{"data": [{"gid": "only", "index": 0}]}""";
        fixture.Overrides["Tables/TreasureBoxData"] = """{"data": []}""";
        var center = fixture.Start();

        Assert.Null(center.GetMainLevelData(5));
        Assert.Null(center.GetCurTreasureBoxData());
        // With no box to fill, the star is simply added and stays at 1.
        center.StarChange(1);
        center.NextLevel();
        Assert.Equal(1, center.star);
        Assert.False(center.curLevelIsSpecial);
    }
}
