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

    /// <summary>The device clock's local time; the daily screens count down to the end of its day.</summary>
    public DateTime localNow => Now;

    /// <summary>The key of a day's record: its local date as "yyyy-MM-dd".</summary>
    public static string DayKey(DateTime day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The key under which the task states of <paramref name="day"/> ("yyyy-MM-dd") are kept.</summary>
    public static string TaskListKey(string day) => KEY_DAILYTASK_DATA + "_" + day;

    /// <summary>
    /// Starts the record of the current day when the calendar date has changed, in either direction. A day that
    /// already has stored records (the clock was set back) continues them, its counters, spins and claimed tasks
    /// included, rather than wiping them: a task claimed once must not pay again.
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
        m_dailyTaskDataList = LoadTaskList(DayKey(now), acceptUndated: false);
    }

    /// <summary>Replaces the task states by fresh ones of the current day, one per task row in table order. Does not save.</summary>
    public void RefreshDateData()
    {
        var list = new DailyTaskDataList { day = DayKey(m_dailyDataDate) };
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

    /// <summary>The day counter that tasks of <paramref name="type"/> follow; 0 for a type nothing counts.</summary>
    public int GetTaskCounter(int type) => type switch
    {
        1 => login,
        2 => watchAd,
        3 => passMainLevel,
        4 => useItem,
        5 => solveDiff,
        6 => completeAllDailyTasks,
        7 => passLevel,
        8 => gainCollection,
        _ => 0,
    };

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

    // The task states of `day`: the current list when it is that day's, else the one kept for that day, else fresh.
    private DailyTaskDataList LoadTaskList(string day, bool acceptUndated)
    {
        if (RecordStore.Read<DailyTaskDataList>(Store, KEY_DAILYTASK_DATA) is { } current
            && (current.day == day || (acceptUndated && current.day.Length == 0)))
        {
            current.day = day;
            return current;
        }
        if (RecordStore.Read<DailyTaskDataList>(Store, TaskListKey(day)) is { } kept)
        {
            return kept;
        }
        RefreshDateData();
        return m_dailyTaskDataList;
    }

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
