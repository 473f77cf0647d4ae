using TemplateData;

namespace RealTimeData;

/// <summary>The state of one daily task for the current day.</summary>
public class DailyTaskData
{
    public int Id;
    public int Type;
    public int subType;
    public int parent;
    public string text = "/0";
    public int needCount;
    public int bonusType;
    public int bonusCount;
    /// <summary>The task has reached its count.</summary>
    public bool taskCanClaim;
    /// <summary>The bonus has been claimed.</summary>
    public bool taskOver;

    /// <summary>A fresh state of the task <paramref name="task"/>, with both flags down.</summary>
    public static DailyTaskData From(TaskData task) => new()
    {
        Id = task.id,
        Type = task.Type,
        subType = task.subType,
        parent = task.parent,
        text = task.text,
        needCount = task.needCount,
        bonusType = task.bonusType,
        bonusCount = task.bonusCount,
    };
}
