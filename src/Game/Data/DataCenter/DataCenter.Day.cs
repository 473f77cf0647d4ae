using System.Globalization;
using RealTimeData;
using TemplateData;

public partial class DataCenter
{
    public int goldAdsCount => m_dailyData.goldAdsCount;
    public int hintAdsCount => m_dailyData.hintAdsCount;
    public int liveAdsCount => m_dailyData.liveAdsCount;
    public bool luckyDraw => m_dailyData.luckyDraw;
    public int login => m_dailyData.login;
    public int watchAd => m_dailyData.watchAd;
    public int passMainLevel => m_dailyData.passMainLevel;
    public int passLevel => m_dailyData.passLevel;
    public int useItem => m_dailyData.useItem;
    public int solveDiff => m_dailyData.solveDiff;
    public int completeAllDailyTasks => m_dailyData.completeAllDailyTasks;
    public int gainCollection => m_dailyData.gainCollection;
    public int spinCount => m_dailyData.spinCount;

    /// <summary>When the current day record was started; the countdowns of the daily screens end with its day.</summary>
    public DateTime dailyDataDate => m_dailyDataDate;

    /// <summary>The key of a day's record: its local date as "yyyy-MM-dd".</summary>
    public static string DayKey(DateTime day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts the record of the current day when the calendar date has changed, in either direction. A day that
    /// already has a stored record (the clock was set back) continues it rather than wiping it.
    /// </summary>
    public void CheckDailyData()
    {
        var now = Now;
        if (now.Date == m_dailyDataDate.Date)
        {
            return;
        }
        m_dailyDataDate = now;
        m_dailyData = RecordStore.Load(Store, DayKey(now), () => new DailyData());
        RefreshDateData();
    }

    /// <summary>Replaces the task states by fresh ones, one per task row in table order. Does not save.</summary>
    public void RefreshDateData()
    {
        var list = new DailyTaskDataList();
        var count = m_tables.GetModelValueCount<TaskData>();
        for (var i = 0; i < count; i++)
        {
            if (m_tables.GetModelValue<TaskData>(i) is { } task)
            {
                list.TaskStateList.Add(DailyTaskData.From(task));
            }
        }
        m_dailyTaskDataList = list;
    }

    public void Login() => CountForTasks(d => d.login++);

    public void WatchAd() => CountForTasks(d => d.watchAd++);

    public void PassMainLevel() => CountForTasks(d => d.passMainLevel++);

    public void PassLevel() => CountForTasks(d => d.passLevel++);

    public void UseItem() => CountForTasks(d => d.useItem++);

    public void SolveDiff(int diffCount) => CountForTasks(d => d.solveDiff += diffCount);

    public void CompleteAllDailyTasks() => CountForTasks(d => d.completeAllDailyTasks++);

    public void GainCollection() => CountForTasks(d => d.gainCollection++);

    /// <summary>Before the task list recounts its completed tasks; not saved.</summary>
    public void ResetCompleteAllDailyTasks() => m_dailyData.completeAllDailyTasks = 0;

    public void AddSpinCount()
    {
        CheckDailyData();
        m_dailyData.spinCount++;
        SaveDailyData();
    }

    // These count without the day check: after midnight they land in the day that just ended,
    // and the check inside SaveDailyData then starts the new one.
    public void AdsGold() => CountInCurrentRecord(d => d.goldAdsCount++);

    public void AdsHint() => CountInCurrentRecord(d => d.hintAdsCount++);

    public void AdsLive() => CountInCurrentRecord(d => d.liveAdsCount++);

    public void LuckyDraw() => CountInCurrentRecord(d => d.luckyDraw = false);

    public void TaskCanClaimChange(int id) => ChangeTasks(id, t => t.taskCanClaim = true);

    public void TaskOverChange(int id) => ChangeTasks(id, t => t.taskOver = true);

    private void CountForTasks(Action<DailyData> change)
    {
        CheckDailyData();
        change(m_dailyData);
        TaskViewsChanged?.Invoke();
        SaveDailyData();
    }

    private void CountInCurrentRecord(Action<DailyData> change)
    {
        change(m_dailyData);
        SaveDailyData();
    }

    private void ChangeTasks(int id, Action<DailyTaskData> change)
    {
        foreach (var task in m_dailyTaskDataList.TaskStateList.Where(t => t.Id == id))
        {
            change(task);
        }
        SaveDailyTaskDataList();
    }
}
