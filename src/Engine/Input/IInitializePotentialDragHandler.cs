namespace DoubleTake.Engine.Input;

/// <summary>Told when a press may become a drag of its object (a scroll view stops its glide here).</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>A drag may start.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
