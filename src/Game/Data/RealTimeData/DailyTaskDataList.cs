namespace RealTimeData;

/// <summary>The day's task states, in task table order.</summary>
public class DailyTaskDataList : SerializeAble<DailyTaskDataList>
{
    public List<DailyTaskData> TaskStateList = [];

    /// <summary>The day the states belong to, "yyyy-MM-dd"; empty in lists saved before lists carried it.</summary>
    public string day = "";
}
