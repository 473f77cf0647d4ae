namespace RealTimeData;

/// <summary>The day's task states, in task table order.</summary>
public class DailyTaskDataList : SerializeAble<DailyTaskDataList>
{
    public List<DailyTaskData> TaskStateList = [];
}
