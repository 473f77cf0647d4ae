namespace DoubleTake.Engine.Input;

/// <summary>Receives the end of a drag that started on its object.</summary>
public interface IEndDragHandler
{
    /// <summary>The dragging pointer was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
