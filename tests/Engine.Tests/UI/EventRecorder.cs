/*
 * Appends a short name for each pointer event in order of arrival, so that a test can compare
 * whole sequences or look for one name. It implements the click, drag, hover and scroll handlers
 * together, which makes its object a receiver for all of them.
 */
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.UI;

/// <summary>Records the pointer events its object receives, as short names.</summary>
public sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    /// <summary>
    /// Grows until a test clears it, so clear it between phases that are checked separately.
    /// </summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// Null until the first click, then replaced by each later one.
    /// </summary>
    public PointerEventData? LastClick { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData)
    {
        LastClick = eventData;
        Events.Add("click");
    }

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin-drag");

    public void OnDrag(PointerEventData eventData) => Events.Add("drag");

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end-drag");

    public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

    public void OnScroll(PointerEventData eventData) => Events.Add("scroll");
}
