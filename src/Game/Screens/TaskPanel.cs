/// <summary>The daily tasks; a placeholder until the task list is built.</summary>
public class TaskPanel : DialogPanel
{
    /// <summary>Lays today's tasks out; the placeholder has no rows to lay out.</summary>
    public void UpdataTask()
    {
    }
}
