namespace DoubleTake.Engine.Input;

/// <summary>Told when its object stops being the selected UI element.</summary>
public interface IDeselectHandler
{
    /// <summary>It was deselected.</summary>
    void OnDeselect(EventData eventData);
}
