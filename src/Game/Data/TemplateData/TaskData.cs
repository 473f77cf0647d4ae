namespace TemplateData;

/// <summary>One daily task; the table order is the order of the day's task list.</summary>
public class TaskData
{
    public int id;
    /// <summary>What the task counts: 1 logins, 2 rewarded ads, 3 main levels won, 4 hints used, 5 differences found,
    /// 6 other tasks completed, 7 levels won, 8 pictures collected.</summary>
    public int Type;
    public int subType;
    /// <summary>Id of the task that must be claimed before this one is listed; 0 for none.</summary>
    public int parent;
    /// <summary>The description as shown (not a text key).</summary>
    public string text = null!;
    public int needCount;
    /// <summary>1 pays gold; anything else pays nothing.</summary>
    public int bonusType;
    public int bonusCount;
}
