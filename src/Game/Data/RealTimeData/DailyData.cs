namespace RealTimeData;

/// <summary>The counters of one calendar day, stored under that day's date.</summary>
public class DailyData : SerializeAble<DailyData>
{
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
}
