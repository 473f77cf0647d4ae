namespace DoubleTake.Engine.Input;

/// <summary>Receives clicks: press and release on the same object, without a drag between.</summary>
public interface IPointerClickHandler
{
    /// <summary>The object was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}
