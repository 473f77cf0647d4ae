namespace DoubleTake.Engine.Input;

/// <summary>Receives the start of a drag on its object.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
