/*
 * Fixes the JSON text of the stored records, so that a renamed, moved or added field or a changed
 * default shows up as a failing test. Records are serialized and compared with literal text, and
 * literal text is read back to check how missing and unknown members are handled.
 */
using RealTimeData;

namespace DoubleTake.Game.Tests.Data;

public class RecordFormatTests
{
    [Fact]
    public void Records_are_written_as_their_public_fields_in_declaration_order()
    {
        Assert.Equal("""{"curMainLevelIndex":1,"curSpecialLevelIndex":1,"isSpecialLevel":false}""", new LevelData().Serialize());
        Assert.Equal("""{"gold":80,"star":0,"hint":3,"boxIndex":0}""", new ResourcesData().Serialize());
        Assert.Equal("""{"musicMute":false,"soundMute":false,"vibrateMute":false,"musicVolume":1,"soundVolume":1,"language":"En"}""", new SettingsData().Serialize());
        // One default task in the list shows how nested records are written.
        Assert.Equal("""{"TaskStateList":[{"Id":0,"Type":0,"subType":0,"parent":0,"text":"/0","needCount":0,"bonusType":0,"bonusCount":0,"taskCanClaim":false,"taskOver":false}],"day":""}""",
            new DailyTaskDataList { TaskStateList = [new DailyTaskData()] }.Serialize());
        Assert.Equal("""{"goldAdsCount":0,"hintAdsCount":0,"liveAdsCount":0,"luckyDraw":true,"login":0,"watchAd":0,"passMainLevel":0,"passLevel":0,"useItem":0,"solveDiff":0,"completeAllDailyTasks":0,"gainCollection":0,"spinCount":0}""",
            new DailyData().Serialize());
    }

    [Fact]
    public void Members_missing_from_a_stored_text_keep_their_defaults_and_unknown_ones_are_ignored()
    {
        // The stored text sets only the main index, so the special index keeps its default of 1
        // instead of becoming 0.
        Assert.Equal(1, LevelData.Deserialize("""{"curMainLevelIndex":9}""").curSpecialLevelIndex);
        var resources = ResourcesData.Deserialize("""{"gold":7,"gems":4}""");
        Assert.Equal((7, 3), (resources.gold, resources.hint));
        // luckyDraw defaults to true, so an empty object must not turn it into false.
        Assert.True(DailyData.Deserialize("{}").luckyDraw);
        Assert.Equal("En", SettingsData.Deserialize("""{"musicMute":true}""").language);
    }

    [Fact]
    public void A_record_reads_back_equal_to_what_was_written()
    {
        // Every field differs from its default, so one lost on the way would change the text.
        var journey = new RealTimeData.JourneyData { journeyIndex = 4, journeyProgress = 2, showGet = true };
        var text = journey.Serialize();

        Assert.Equal(text, RealTimeData.JourneyData.Deserialize(text).Serialize());
        Assert.Equal("""{"mainLevelIndex":12,"specialLevelIndex":3}""", new DownloadData { mainLevelIndex = 12, specialLevelIndex = 3 }.Serialize());
    }
}
