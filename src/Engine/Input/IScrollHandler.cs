namespace DoubleTake.Engine.Input;

/// <summary>Receives scroll wheel turns over its object.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned; the amount is in ScrollDelta.</summary>
    void OnScroll(PointerEventData eventData);
}
