namespace DoubleTake.Engine.Input;

/// <summary>Told when its object becomes the selected UI element.</summary>
public interface ISelectHandler
{
    /// <summary>It was selected.</summary>
    void OnSelect(EventData eventData);
}
