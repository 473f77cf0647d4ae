/*
 * Holds one day's counts as public fields that SerializeAble turns into JSON; DataCenter reads the
 * record at start-up and saves it under the day it belongs to.
 */
namespace RealTimeData;

/// <summary>The counters of one calendar day, stored under that day's date.</summary>
public class DailyData : SerializeAble<DailyData>
{
    /// <summary>
    /// Field names are the JSON keys, so renaming one makes counts already stored under the old
    /// name read as 0.
    /// </summary>
    public int goldAdsCount;
    public int hintAdsCount;
    public int liveAdsCount;
    /// <summary>Today's lucky draw is still available.</summary>
    public bool luckyDraw = true;
    public int login;
    public int watchAd;
    public int passMainLevel;
    public int passLevel;
    public int useItem;
    public int solveDiff;
    public int completeAllDailyTasks;
    public int gainCollection;
    public int spinCount;

    /// <summary>
    /// Reports the first negative counter, e.g. login = -1 gives "login is -1, outside 0 to
    /// 2147483647"; RecordStore.Read then sets the whole record aside and returns null, so one bad
    /// count resets the day.
    /// </summary>
    public override string? OutOfRange() => FirstOutOfRange(
        (nameof(goldAdsCount), goldAdsCount, 0, int.MaxValue), (nameof(hintAdsCount), hintAdsCount, 0, int.MaxValue),
        (nameof(liveAdsCount), liveAdsCount, 0, int.MaxValue), (nameof(login), login, 0, int.MaxValue),
        (nameof(watchAd), watchAd, 0, int.MaxValue), (nameof(passMainLevel), passMainLevel, 0, int.MaxValue),
        (nameof(passLevel), passLevel, 0, int.MaxValue), (nameof(useItem), useItem, 0, int.MaxValue),
        (nameof(solveDiff), solveDiff, 0, int.MaxValue), (nameof(completeAllDailyTasks), completeAllDailyTasks, 0, int.MaxValue),
        (nameof(gainCollection), gainCollection, 0, int.MaxValue), (nameof(spinCount), spinCount, 0, int.MaxValue));
}
