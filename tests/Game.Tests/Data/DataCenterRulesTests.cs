/*
 * Checks the rules a DataCenter applies after it has started: how levels, boxes and journey stages
 * advance, what each change writes to the store, and how texts are formatted and decrypted. Most
 * tests start a center from the shared fixture, call it the way the game would, and then compare
 * its properties with the record read back from the store. PlayUntilSpecial brings a center to its
 * first special level, and Stored reads the level record, so that memory and store can be checked
 * apart.
 */
using System.Security.Cryptography;
using System.Text;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Tests.Framework;
using RealTimeData;
using TemplateData;

namespace DoubleTake.Game.Tests.Data;

public class DataCenterRulesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so no test sees what another
    /// has stored.
    /// </summary>
    private readonly DataCenterFixture _fixture = new();

    /// <summary>
    /// The expected rows follow (index - 1) % 300 + 1: index 601 gives 600 % 300 + 1 = 1. Rows
    /// count from 1, so 300 is itself a row and the repeat begins at 301.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(300, 300)]
    [InlineData(301, 1)]
    [InlineData(302, 2)]
    [InlineData(600, 300)]
    [InlineData(601, 1)]
    public void Main_levels_repeat_from_row_one_past_the_last_row(int index, int row)
    {
        var center = _fixture.Start();

        Assert.Equal(row, center.GetMainLevelData(index)!.index);
    }

    [Fact]
    public void Stars_fill_each_box_in_turn_and_the_boxes_repeat_from_row_one()
    {
        var center = _fixture.Start();
        var boxes = _fixture.Tables.Rows<TreasureBoxData>();

        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.Same(boxes[i], center.GetCurTreasureBoxData());
            // Stops one star short to show that the box is not filled early. The next star fills
            // it, sets the stars back to 0 and moves on to the next box.
            center.StarChange(boxes[i].starCount - 1);
            Assert.Equal(boxes[i].starCount - 1, center.star);
            center.StarChange(1);
            Assert.Equal(0, center.star);
        }
        // After the last box comes boxes[1], the second entry in the list, so boxes[0] is not the
        // one that starts the second pass. The stored boxIndex has not wrapped and equals the
        // number of boxes filled.
        Assert.Same(boxes[1], center.GetCurTreasureBoxData());
        Assert.Equal(boxes.Count, ResourcesData.Deserialize(_fixture.Store.GetString(DataCenter.KEY_RESOURCES_DATA)).boxIndex);
    }

    [Fact]
    public void The_first_special_level_is_due_once_the_next_main_level_is_past_its_unlock()
    {
        var center = _fixture.Start();
        var unlock = _fixture.Tables.GetModelValue<SpecialLevelData>(1)!.unlock;

        // Main level 1 is current at the start, so the loop ends with main level unlock current
        // and no special level due on the way.
        for (var main = 1; main < unlock; main++)
        {
            Assert.False(center.IsNextSpecialLevel());
            center.NextLevel();
            Assert.False(center.curLevelIsSpecial);
        }
        Assert.True(center.IsNextSpecialLevel());
        center.NextLevel();

        // The main index has already moved to unlock + 1 while the special level is being played,
        // so that main level is still to come when the special one ends.
        Assert.Equal((unlock + 1, 1, true), (center.curMainLevelIndex, center.curSpecialLevelIndex, center.curLevelIsSpecial));
        Assert.Equal(center.GetLanguageText("bonus_level"), center.GetCurLevelName());
    }

    [Fact]
    public void The_bonus_protocol_stores_the_win_before_the_bonus_and_then_advances_the_special_index_once()
    {
        var center = PlayUntilSpecial();
        var main = center.curMainLevelIndex;

        center.AddLevel();
        // AddLevel writes the state after the win: the special index is 2 and the level is no
        // longer special. A start from this record would not repeat the level.
        Assert.Equal((main, 2, false), Stored());
        center.RemoveLevel();
        // RemoveLevel puts the record back to the special level, so that NextLevel can make the
        // same advance once. Without it the index could move twice.
        Assert.Equal((main, 1, true), Stored());
        // Asked before NextLevel, because the answer depends on the current position.
        var predicted = center.IsNextSpecialLevel();
        center.NextLevel();

        // The main index stays the same, as it was already raised on entering the special level.
        Assert.Equal((main, 2, false), (center.curMainLevelIndex, center.curSpecialLevelIndex, center.curLevelIsSpecial));
        Assert.Equal(predicted, center.curLevelIsSpecial);
        Assert.Equal((main, 2, false), Stored());
    }

    [Fact]
    public void IsNextSpecialLevel_and_IsNextHardLevel_predict_what_NextLevel_does_through_the_whole_game()
    {
        var center = _fixture.Start();
        var specials = 0;
        // Going to 700 passes the 300 main rows twice, so the predictions are also checked where
        // rows repeat.
        while (center.curMainLevelIndex <= 700)
        {
            var special = center.IsNextSpecialLevel();
            var hard = center.IsNextHardLevel();
            if (center.curLevelIsSpecial)
            {
                center.AddLevel();
                center.RemoveLevel();
            }
            center.NextLevel();
            Assert.Equal(special, center.curLevelIsSpecial);
            // A special level never counts as hard here, so IsNextHardLevel must be false whenever
            // a special level comes next.
            Assert.Equal(hard, !center.curLevelIsSpecial && center.curLevelIsHard);
            specials += center.curLevelIsSpecial ? 1 : 0;
        }
        // Every special level is played once, in order, and then only main levels follow.
        Assert.Equal(_fixture.Tables.GetModelValueCount<SpecialLevelData>() - 1, specials);
        // The index starts at 1 and rises by one for each special level won, so a count of n with
        // n - 1 levels played leaves it at n.
        Assert.Equal(_fixture.Tables.GetModelValueCount<SpecialLevelData>(), center.curSpecialLevelIndex);
    }

    [Fact]
    public void Level_names_come_from_the_text_table()
    {
        var center = _fixture.Start();
        center.SetLevel(41);

        Assert.Equal("Level 41", center.GetCurLevelName());
        Assert.Equal("Level 42", center.GetNextLevelName());
        // An unknown text key comes back as the key itself.
        Assert.Equal("no_such_text", center.GetLanguageText("no_such_text"));
        // SetLevel changes memory without saving. With no record in the store, the \"{}\" fallback
        // yields the default index 1.
        Assert.Equal(1, LevelData.Deserialize(_fixture.Store.GetString(DataCenter.KEY_LEVEL_DATA, "{}")).curMainLevelIndex);
    }

    [Fact]
    public void Gold_and_hint_changes_are_unbounded_and_saved_at_once()
    {
        var center = _fixture.Start();

        // A new player has 120 gold and 3 hints, so these calls give -80 and 2. DataCenter sets no
        // lower limit, which leaves the balance check to its callers.
        center.GoldChange(-200);
        center.HintChange(-1);

        var stored = ResourcesData.Deserialize(_fixture.Store.GetString(DataCenter.KEY_RESOURCES_DATA));
        Assert.Equal((-80, 2), (stored.gold, stored.hint));
    }

    [Fact]
    public void A_journey_stage_completes_after_its_level_count_and_the_finished_journey_stays_put()
    {
        var center = _fixture.Start();
        var stages = _fixture.Tables.Rows<TemplateData.JourneyData>();
        Assert.Null(center.GetPrevJourneyData());

        // Starts at 1 and so adds one level fewer than the stage needs; the call after the loop
        // completes it.
        for (var i = 1; i < stages[0].levelCount; i++)
        {
            center.AddJourney();
        }
        Assert.False(center.JourneyNeedShowGet());
        center.AddJourney();

        Assert.True(center.JourneyNeedShowGet());
        // Completing a stage moves to the next index and sets the progress back to 0.
        Assert.Equal((1, 0), (center.GetCurJourneyIndex(), center.GetCurJourneyProgress()));
        Assert.Same(stages[0], center.GetPrevJourneyData());
        Assert.Equal(DataCenter.ShortDate(_fixture.LocalNow), center.GetJourneyDate(stages[0].id));
        Assert.Equal("", center.GetJourneyDate(stages[1].id));
        center.JourneyShowed();
        Assert.False(RealTimeData.JourneyData.Deserialize(_fixture.Store.GetString(DataCenter.KEY_JOURNEY_DATA)).showGet);

        // An index equal to the number of stages is one past the last, which is the finished
        // state. It is written straight to the store and read by a new start.
        _fixture.Store.SetString(DataCenter.KEY_JOURNEY_DATA, $"{{\"journeyIndex\":{stages.Count},\"journeyProgress\":0}}");
        var finished = _fixture.Start();
        var before = _fixture.Store.GetString(DataCenter.KEY_JOURNEY_DATA);
        finished.AddJourney();
        // With the journey finished there is no current stage, while the previous one is the last
        // in the table.
        Assert.Null(finished.GetCurJourneyData());
        Assert.Equal(stages[^1].id, finished.GetPrevJourneyData()!.id);
        Assert.Equal(before, _fixture.Store.GetString(DataCenter.KEY_JOURNEY_DATA));
    }

    [Fact]
    public void A_collected_picture_is_dated_under_the_special_level_just_won()
    {
        var center = PlayUntilSpecial();

        // Dated before AddLevel, which moves the stored special index from 1 to 2; the date must
        // remain under 1.
        center.NewPictureDate("09/03/2024");
        center.AddLevel();

        Assert.Equal("09/03/2024", center.GetPictureDate(1));
        Assert.Equal("09/03/2024", _fixture.Store.GetString(Const.NEW_PICTURE_SAVE_KEY + "1"));
        Assert.Equal("", center.GetPictureDate(2));
    }

    [Fact]
    public void Task_flags_are_set_on_every_state_of_the_id_and_saved()
    {
        var center = _fixture.Start();

        center.TaskCanClaimChange(2);
        center.TaskOverChange(2);
        // No task has the id 99, so this call must leave the flags of the others alone.
        center.TaskOverChange(99);

        var stored = DailyTaskDataList.Deserialize(_fixture.Store.GetString(DataCenter.KEY_DAILYTASK_DATA)).TaskStateList;
        Assert.Equal([2], stored.Where(t => t.taskCanClaim && t.taskOver).Select(t => t.Id));
        // The task with id 2 has both flags set; the rest must have neither.
        Assert.Equal(stored.Count - 1, stored.Count(t => !t.taskCanClaim && !t.taskOver));
    }

    [Fact]
    public void Changing_the_language_reloads_its_table_and_leaves_saving_to_the_caller()
    {
        var center = _fixture.Start();
        center.m_allFonts = ["Fonts/Inter-Regular.ttf"];

        center.ChangeLanguage(0);

        Assert.Equal("Fonts/Inter-Regular.ttf", center.curLanguageFont);
        Assert.Equal("Level 1", center.GetCurLevelName());
        // A caller that wants the choice to last has to save the settings itself.
        Assert.False(_fixture.Store.HasKey(DataCenter.KEY_SETTINGS_DATA));
    }

    /// <summary>
    /// Units are cut off, not rounded: 3661 seconds is 1 hour, 1 minute and a dropped second.
    /// 1,000,000 seconds is 11 days with 49,600 left, which holds 13 whole hours.
    /// </summary>
    [Theory]
    [InlineData(0, "00m:00s")]
    [InlineData(59, "00m:59s")]
    [InlineData(3599, "59m:59s")]
    [InlineData(3600, "01h:00m")]
    [InlineData(3661, "01h:01m")]
    [InlineData(86399, "23h:59m")]
    [InlineData(90000, "01d:01h")]
    [InlineData(1_000_000, "11d:13h")]
    public void Time_strings_pick_the_two_largest_units(int seconds, string text) =>
        Assert.Equal(text, DataCenter.GetTimeString(seconds));

    /// <summary>
    /// Sixteen ASCII characters give 16 bytes, a valid AES key length.
    /// </summary>
    private const string Key = "Dt7kQ2mX9pLw4zRb";

    [Fact]
    public void Decrypt_reads_the_cipher_text_of_a_level_description()
    {
        // The accented letter takes two bytes in UTF-8, so the test would fail if the bytes were
        // read back in another encoding.
        const string plain = """{"diffs":[{"x":1,"y":2}],"name":"café"}""";
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        // ECB takes no initialization vector, so the base64 text holds nothing but the cipher
        // blocks.
        var cipher = Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7));

        Assert.Equal(plain, DataCenter.Decrypt(cipher, Key));
    }

    /// <summary>
    /// Covers text that is not base64, text that has the form of base64 but was not encrypted with
    /// the key, and a key of nine characters, which is no valid AES length.
    /// </summary>
    [Theory]
    [InlineData("""{"diffs":[]}""", Key)]
    [InlineData("not base64 at all!", Key)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", Key)]
    [InlineData("QUJD", "short key")]
    public void Decrypt_returns_its_input_with_a_warning_when_the_text_is_plain_or_garbage(string text, string key)
    {
        // Must exist before Decrypt runs, or the warning would not be captured.
        using var log = new LogCapture();

        Assert.Equal(text, DataCenter.Decrypt(text, key));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    private DataCenter PlayUntilSpecial()
    {
        var center = _fixture.Start();
        // Ends only if the tables hold a special level that comes due. It stops as the level
        // begins, with special index 1.
        while (!center.curLevelIsSpecial)
        {
            center.NextLevel();
        }
        return center;
    }

    private (int Main, int Special, bool IsSpecial) Stored()
    {
        // Reads the stored text and not the center, so it shows what a restart would find.
        // Something must have saved the level first.
        var level = LevelData.Deserialize(_fixture.Store.GetString(DataCenter.KEY_LEVEL_DATA));
        return (level.curMainLevelIndex, level.curSpecialLevelIndex, level.isSpecialLevel);
    }
}
