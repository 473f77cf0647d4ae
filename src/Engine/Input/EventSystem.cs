using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Timing;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Input;

/// <summary>
/// Turns pointers into UI events, once a frame before the components' updates: down, up, click (press and release
/// on the same object without a drag), begin-drag, drag and end-drag (a drag starts once the pointer has moved
/// <see cref="DragThreshold"/> canvas units), drop, enter, exit, scroll, and selection. Each pointer is raycast
/// front to back; an event goes to the first object, from the hit one up through its parents, that handles it.
/// Several pointers are tracked at once.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private const double DoubleClickSeconds = 0.5;
    private readonly UiWorld _ui;
    private readonly UiRaycaster _raycaster = new();
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<RaycastHit> _hits = [];
    private readonly HashSet<int> _seen = [];
    private readonly List<int> _gone = [];
    private readonly EventData _selectionEvent;

    private readonly RawInput _input;
    private readonly GameClock _clock;

    private EventSystem(World world, RawInput input)
    {
        _ui = UiWorld.Of(world);
        _input = input;
        _clock = world.Clock;
        _selectionEvent = new EventData(this);
        _ui.EventSystem = this;
    }

    /// <summary>The event system of <paramref name="world"/>, made on first call: it runs before the components' updates and reads <paramref name="input"/>.</summary>
    public static EventSystem AttachTo(World world, RawInput input) =>
        world.GetOrAddSystem(w => new EventSystem(w, input), FramePhase.EarlyUpdate);

    /// <summary>How far, in canvas units, a pointer must move from where it went down before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected UI object (the last pressed selectable), or null.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The pointers being tracked, by id.</summary>
    public IReadOnlyDictionary<int, PointerEventData> Pointers => _pointers;

    /// <summary>Sends this frame's events for the pointers, wheel and arrow keys of the raw input.</summary>
    public void Step()
    {
        var time = _clock.UnscaledTime;
        _seen.Clear();
        foreach (var pointer in _input.Pointers)
        {
            _seen.Add(pointer.Id);
            ProcessPointer(pointer.Id, pointer.Position, pointer.IsDown, pointer.Id == RawInput.MousePointerId, time);
        }
        // A touch that is no longer reported has been lifted where it was last seen.
        _gone.Clear();
        foreach (var (id, data) in _pointers)
        {
            if (!_seen.Contains(id))
            {
                _gone.Add(id);
            }
        }
        foreach (var id in _gone)
        {
            ProcessPointer(id, _pointers[id].Position, isDown: false, isMouse: false, time);
            _pointers.Remove(id);
        }
        if (Selected is { } selected)
        {
            var move = ArrowMove();
            if (move != MoveDirection.None)
            {
                ExecuteHierarchy<IMoveHandler>(selected, new MoveEventData(this, move), static (h, e) => h.OnMove((MoveEventData)e));
            }
            Execute<IUpdateSelectedHandler>(selected, ResetSelectionEvent(), static (h, e) => h.OnUpdateSelected(e));
        }
    }

    /// <summary>Every raycast target under a screen point, front to back.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastHit> hits) => _raycaster.RaycastAll(_ui, screenPoint, hits);

    /// <summary>Whether a UI raycast target lay under the pointer the last time it was processed.</summary>
    public bool IsPointerOverUI(int pointerId) => _pointers.TryGetValue(pointerId, out var data) && data.CurrentRaycast is not null;

    /// <summary>Whether a UI raycast target lies under a screen point now.</summary>
    public bool IsPointOverUI(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0;
    }

    /// <summary>
    /// Hands a click on to the first object under the pointer, front to back, that handles clicks, passing over
    /// <paramref name="skip"/> (the object that received it); returns the object that took it, or null.
    /// </summary>
    public SceneObject? PassClickBelow(PointerEventData eventData, SceneObject skip)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(eventData.Position, hits);
        foreach (var hit in hits)
        {
            if (hit.Object == skip)
            {
                continue;
            }
            var handler = FindHandler<IPointerClickHandler>(hit.Object);
            if (handler is not null && handler != skip)
            {
                Execute<IPointerClickHandler>(handler, eventData, static (h, e) => h.OnPointerClick((PointerEventData)e));
                return handler;
            }
        }
        return null;
    }

    /// <summary>Makes <paramref name="target"/> the selected object, deselecting the previous one.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (target == Selected)
        {
            return;
        }
        if (Selected is { } previous)
        {
            Execute<IDeselectHandler>(previous, ResetSelectionEvent(), static (h, e) => h.OnDeselect(e));
        }
        Selected = target;
        if (target is not null)
        {
            Execute<ISelectHandler>(target, ResetSelectionEvent(), static (h, e) => h.OnSelect(e));
        }
    }

    /// <summary>The first object, from <paramref name="start"/> up through its parents, with an active handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (HasHandler<T>(node))
            {
                return node;
            }
        }
        return null;
    }

    void IFrameSystem.Step() => Step();

    private MoveDirection ArrowMove() =>
        _input.GetKeyDown(Key.Left) ? MoveDirection.Left
        : _input.GetKeyDown(Key.Right) ? MoveDirection.Right
        : _input.GetKeyDown(Key.Up) ? MoveDirection.Up
        : _input.GetKeyDown(Key.Down) ? MoveDirection.Down
        : MoveDirection.None;

    private void ProcessPointer(int id, Vector2 position, bool isDown, bool isMouse, double time)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(this, id) { Position = position };
            _pointers[id] = data;
        }
        data.Reset();
        data.Delta = position - data.Position;
        data.Position = position;
        data.ScrollDelta = Vector2.Zero;
        RaycastAll(position, _hits);
        data.CurrentRaycast = _hits.Count > 0 ? _hits[0] : null;
        var over = data.CurrentRaycast?.Object;

        var pressedNow = isDown && !data.IsPressed;
        var releasedNow = !isDown && data.IsPressed;
        if (pressedNow)
        {
            Press(data, over, time);
        }
        else if (releasedNow)
        {
            Release(data, over, time);
        }

        UpdateHover(data, isMouse || isDown ? over : null);
        if (data.IsPressed && !pressedNow)
        {
            Drag(data);
        }
        var wheel = _input.WheelDelta;
        if (isMouse && wheel != Vector2.Zero && over is not null)
        {
            data.ScrollDelta = wheel;
            ExecuteHierarchy<IScrollHandler>(over, data, static (h, e) => h.OnScroll((PointerEventData)e));
        }
    }

    private void Press(PointerEventData data, SceneObject? over, double time)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.IsDragging = false;
        data.Delta = Vector2.Zero;
        data.PressPosition = data.Position;
        data.PressRaycast = data.CurrentRaycast;
        UpdateHover(data, over);

        SetSelected(FindHandler<ISelectHandler>(over));
        var pressed = ExecuteHierarchy<IPointerDownHandler>(over, data, static (h, e) => h.OnPointerDown((PointerEventData)e))
            ?? FindHandler<IPointerClickHandler>(over);
        if (pressed is not null && pressed == data.PointerPress && time - data.ClickTime < DoubleClickSeconds)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }
        data.ClickTime = time;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = FindHandler<IDragHandler>(over);
        if (data.PointerDrag is { } drag)
        {
            Execute<IInitializePotentialDragHandler>(drag, data, static (h, e) => h.OnInitializePotentialDrag((PointerEventData)e));
        }
    }

    private void Release(PointerEventData data, SceneObject? over, double time)
    {
        data.IsPressed = false;
        if (data.PointerPress is { } pressed)
        {
            Execute<IPointerUpHandler>(pressed, data, static (h, e) => h.OnPointerUp((PointerEventData)e));
        }
        var clickHandler = FindHandler<IPointerClickHandler>(over);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick && !data.IsDragging)
        {
            data.ClickTime = time;
            Execute<IPointerClickHandler>(clickHandler, data, static (h, e) => h.OnPointerClick((PointerEventData)e));
        }
        if (data.IsDragging && data.PointerDrag is not null && over is not null)
        {
            ExecuteHierarchy<IDropHandler>(over, data, static (h, e) => h.OnDrop((PointerEventData)e));
        }
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.IsDragging && data.PointerDrag is { } drag)
        {
            Execute<IEndDragHandler>(drag, data, static (h, e) => h.OnEndDrag((PointerEventData)e));
        }
        data.IsDragging = false;
        data.PointerDrag = null;
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is not { } drag)
        {
            return;
        }
        if (!data.IsDragging)
        {
            var scale = data.PressRaycast?.Canvas.ScaleFactor ?? 1f;
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold * scale)
            {
                return;
            }
            Execute<IBeginDragHandler>(drag, data, static (h, e) => h.OnBeginDrag((PointerEventData)e));
            data.IsDragging = true;
            // A press on something other than the dragged object is cancelled by the drag.
            if (data.PointerPress is { } pressed && pressed != drag)
            {
                Execute<IPointerUpHandler>(pressed, data, static (h, e) => h.OnPointerUp((PointerEventData)e));
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.Delta != Vector2.Zero || data.IsDragging)
        {
            Execute<IDragHandler>(drag, data, static (h, e) => h.OnDrag((PointerEventData)e));
        }
    }

    // Exit events go to the old hover object and its parents up to the first one shared with the new; enter events to the new side.
    private void UpdateHover(PointerEventData data, SceneObject? target)
    {
        var old = data.PointerEnter;
        if (old == target)
        {
            return;
        }
        var common = CommonAncestor(old, target);
        for (var node = old; node is not null && node != common; node = node.Parent)
        {
            Execute<IPointerExitHandler>(node, data, static (h, e) => h.OnPointerExit((PointerEventData)e));
        }
        data.PointerEnter = target;
        for (var node = target; node is not null && node != common; node = node.Parent)
        {
            Execute<IPointerEnterHandler>(node, data, static (h, e) => h.OnPointerEnter((PointerEventData)e));
        }
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }
        return null;
    }

    private EventData ResetSelectionEvent()
    {
        _selectionEvent.Reset();
        return _selectionEvent;
    }

    private static bool HasHandler<T>(SceneObject node) where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    private static SceneObject? ExecuteHierarchy<T>(SceneObject? start, EventData data, Action<T, EventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null)
        {
            Execute(target, data, call);
        }
        return target;
    }

    // Handlers are collected first, so a handler that adds or removes components does not disturb the walk.
    private static void Execute<T>(SceneObject target, EventData data, Action<T, EventData> call) where T : class
    {
        var handlers = target.GetComponents<T>();
        foreach (var handler in handlers)
        {
            if (handler is Component { IsActiveAndEnabled: true })
            {
                call(handler, data);
            }
        }
    }
}
