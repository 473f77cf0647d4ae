using DoubleTake.Engine.Storage;

namespace DoubleTake.Game.Tests.Data;

/// <summary>
/// The preferences of a player who won 14 main and 3 special levels before the journey reward and the rating
/// request were built, exactly as the game wrote them then (an autoplay run, read back from its database): the
/// stand-in rating screen spent "Evaluate" at level 8, and three completed journey stages were never marked shown.
/// </summary>
internal static class StandInEraSave
{
    public static MemoryPreferenceStore Store()
    {
        var store = new MemoryPreferenceStore();
        Fill(store);
        return store;
    }

    public static void Fill(IPreferenceStore store)
    {
        store.SetString("2026-12-30", """{"goldAdsCount":0,"hintAdsCount":0,"liveAdsCount":0,"luckyDraw":true,"login":1,"watchAd":0,"passMainLevel":14,"passLevel":0,"useItem":1,"solveDiff":106,"completeAllDailyTasks":0,"gainCollection":3,"spinCount":0}""");
        store.SetString("DownloadData", """{"mainLevelIndex":40,"specialLevelIndex":10}""");
        store.SetInt("Evaluate", 1);
        store.SetInt("FIRST_OPEN", 1);
        store.SetString("JourneyData", """{"journeyIndex":3,"journeyProgress":2,"showGet":true}""");
        store.SetString("Journey_date_journey_01", "12/30/2026");
        store.SetString("Journey_date_journey_02", "12/30/2026");
        store.SetString("Journey_date_journey_03", "12/30/2026");
        store.SetString("Journey_date_journey_04", "12/30/2026");
        store.SetString("LevelData", """{"curMainLevelIndex":15,"curSpecialLevelIndex":4,"isSpecialLevel":false}""");
        store.SetString("NewPicture1", "12/30/2026");
        store.SetString("NewPicture2", "12/30/2026");
        store.SetString("NewPicture3", "12/30/2026");
        store.SetString("RemoteConfig_ad_policy", "delay");
        store.SetString("ResourcesData", """{"gold":383,"star":1,"hint":2,"boxIndex":3}""");
    }
}
