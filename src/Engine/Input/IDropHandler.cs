namespace DoubleTake.Engine.Input;

/// <summary>Receives a drag released over its object.</summary>
public interface IDropHandler
{
    /// <summary>Something was dropped on it.</summary>
    void OnDrop(PointerEventData eventData);
}
