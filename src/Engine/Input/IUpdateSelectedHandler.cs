namespace DoubleTake.Engine.Input;

/// <summary>Called once per frame while its object is selected.</summary>
public interface IUpdateSelectedHandler
{
    /// <summary>A frame passed while selected.</summary>
    void OnUpdateSelected(EventData eventData);
}
