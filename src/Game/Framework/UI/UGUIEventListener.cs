/*
 * Bridges the engine's UI event interfaces to delegate fields, so that code can react to a scene
 * object's events without a component class of its own. Callers obtain the listener through Get
 * and assign fields; each handler method then passes its event on, with Owner as the first
 * argument. The component keeps no other state, and callbacks run synchronously inside the handler
 * call.
 */
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;

namespace Korrin.Core.UGUI;

/// <summary>
/// Hands the UI events of its object to plain callbacks: assign the ones you want. Each gets the object and the
/// event's data; an event whose callback is not set is taken and dropped.
/// </summary>
public class UGUIEventListener : Component,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler,
    ISelectHandler, IUpdateSelectedHandler, IDeselectHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, IMoveHandler
{
    /// <summary>
    /// The data is typed as the base EventData for every event; a callback that needs pointer or
    /// move details must cast it to PointerEventData or MoveEventData.
    /// </summary>
    public delegate void VoidDelegate(SceneObject go, EventData eventData);

    /// <summary>
    /// Get returns the same listener for an object that already has one, so users of that object
    /// share these fields: "=" replaces whatever was set before, "+=" adds to it. Combined
    /// callbacks run in the order they were added, and an exception in one keeps the later ones
    /// from running.
    /// </summary>
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;
    public VoidDelegate? onDeSelect;
    public VoidDelegate? onDrag;
    public VoidDelegate? onDragEnd;
    public VoidDelegate? onDrop;
    public VoidDelegate? onScroll;
    public VoidDelegate? onMove;

    /// <summary>The listener of <paramref name="go"/>, added when it has none.</summary>
    public static UGUIEventListener Get(SceneObject go) => go.GetComponent<UGUIEventListener>() ?? go.AddComponent<UGUIEventListener>();

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(Owner, eventData);

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(Owner, eventData);

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(Owner, eventData);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(Owner, eventData);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(Owner, eventData);

    public void OnSelect(EventData eventData) => onSelect?.Invoke(Owner, eventData);

    public void OnUpdateSelected(EventData eventData) => onUpdateSelect?.Invoke(Owner, eventData);

    public void OnDeselect(EventData eventData) => onDeSelect?.Invoke(Owner, eventData);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(Owner, eventData);

    /// <summary>
    /// Raised on the object whose drag ends, whereas OnDrop below is for the object that receives
    /// the drop.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => onDragEnd?.Invoke(Owner, eventData);

    public void OnDrop(PointerEventData eventData) => onDrop?.Invoke(Owner, eventData);

    public void OnScroll(PointerEventData eventData) => onScroll?.Invoke(Owner, eventData);

    public void OnMove(MoveEventData eventData) => onMove?.Invoke(Owner, eventData);
}
