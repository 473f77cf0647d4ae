namespace DoubleTake.Engine.Input;

/// <summary>Receives a pointer that comes over its object.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer entered.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
