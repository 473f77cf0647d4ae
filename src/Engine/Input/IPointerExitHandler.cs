namespace DoubleTake.Engine.Input;

/// <summary>Receives a pointer that leaves its object.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left.</summary>
    void OnPointerExit(PointerEventData eventData);
}
