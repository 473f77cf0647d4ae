namespace DoubleTake.Engine.Input;

/// <summary>Receives each movement of a drag that started on its object.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEventData eventData);
}
