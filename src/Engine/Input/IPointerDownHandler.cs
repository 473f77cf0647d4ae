namespace DoubleTake.Engine.Input;

/// <summary>Receives a pointer pressed on its object.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPointerDown(PointerEventData eventData);
}
