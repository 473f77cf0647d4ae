using System.Numerics;

namespace DoubleTake.Engine.Input;

/// <summary>
/// The raw input state, kept double-buffered: the host writes what it sees into the next frame's sample at any
/// time, <see cref="Advance"/> makes that the current frame, and "pressed this frame" is the difference between the
/// current and the previous frame. Pointer 0 is the mouse; touch points have ids from 1.
/// A press and its release written between two frames (a quick click, a touchpad tap, a key tap) are latched: the
/// press shows in the next frame and the release in the one after, so no click is lost between frames.
/// </summary>
public sealed class RawInput
{
    /// <summary>The id of the mouse pointer.</summary>
    public const int MousePointerId = 0;

    private readonly List<PointerState> _pointers = [];
    private Sample _next = new();
    private Sample _current = new();
    private Sample _previous = new();
    private readonly Latch<int> _pointerLatch = new();
    private readonly Latch<Key> _keyLatch = new();
    private readonly Latch<MouseButton> _buttonLatch = new();
    private readonly Dictionary<int, Vector2> _releasedAt = [];
    private int? _onlyTouch;

    /// <summary>Every pointer of the current frame that is pressed, was released this frame, or is the mouse.</summary>
    public IReadOnlyList<PointerState> Pointers => _pointers;

    /// <summary>Where the mouse is, in screen pixels.</summary>
    public Vector2 MousePosition => _current.Pointers.TryGetValue(MousePointerId, out var mouse) ? mouse.Position : Vector2.Zero;

    /// <summary>
    /// Whether several touch points are reported at once (the default). When off, only the touch point that went
    /// down while no other was tracked is reported, until it is lifted; touches that come meanwhile stay unseen even
    /// after it is lifted. The mouse is always reported.
    /// </summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Wheel turns this frame: y for the usual wheel (positive away from the user), x for a sideways one.</summary>
    public Vector2 WheelDelta => _current.Wheel;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _current.Keys.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _current.Keys.Contains(key) && !_previous.Keys.Contains(key);

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => !_current.Keys.Contains(key) && _previous.Keys.Contains(key);

    /// <summary>True while the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => _current.Buttons.Contains(button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(MouseButton button) => _current.Buttons.Contains(button) && !_previous.Buttons.Contains(button);

    /// <summary>True in the frame the mouse button went up.</summary>
    public bool GetMouseButtonUp(MouseButton button) => !_current.Buttons.Contains(button) && _previous.Buttons.Contains(button);

    /// <summary>The pointer with <paramref name="id"/> in the current frame.</summary>
    public bool TryGetPointer(int id, out PointerState pointer)
    {
        foreach (var p in _pointers)
        {
            if (p.Id == id)
            {
                pointer = p;
                return true;
            }
        }
        pointer = default;
        return false;
    }

    /// <summary>Host side: moves a pointer, pressed or not, for the next frame.</summary>
    public void SetPointer(int id, Vector2 position, bool down)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        var wasDown = _next.Pointers.TryGetValue(id, out var before) && before.Down;
        var held = _pointerLatch.Holds(id, wasDown, down);
        if (held)
        {
            _releasedAt[id] = position;
        }
        _next.Pointers[id] = new PointerSample(position, down || held, Canceled: false);
        if (id == MousePointerId)
        {
            SetMouseButton(MouseButton.Left, down);
        }
    }

    /// <summary>Host side: the system took a touch away (it ends without counting as the user's release).</summary>
    public void CancelPointer(int id)
    {
        if (_next.Pointers.TryGetValue(id, out var sample))
        {
            _next.Pointers[id] = sample with { Down = false, Canceled = true };
        }
    }

    /// <summary>Host side: presses or releases a mouse button for the next frame.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        down |= _buttonLatch.Holds(button, _next.Buttons.Contains(button), down);
        if (down)
        {
            _next.Buttons.Add(button);
        }
        else
        {
            _next.Buttons.Remove(button);
        }
    }

    /// <summary>Host side: adds wheel turns to the next frame.</summary>
    public void AddWheel(Vector2 delta) => _next.Wheel += delta;

    /// <summary>Host side: presses or releases a key for the next frame.</summary>
    public void SetKey(Key key, bool down)
    {
        down |= _keyLatch.Holds(key, _next.Keys.Contains(key), down);
        if (down)
        {
            _next.Keys.Add(key);
        }
        else
        {
            _next.Keys.Remove(key);
        }
    }

    /// <summary>Host side: releases every key, button and pointer (the window lost the focus).</summary>
    public void ReleaseAll()
    {
        _pointerLatch.Clear();
        _keyLatch.Clear();
        _buttonLatch.Clear();
        _releasedAt.Clear();
        _next.Keys.Clear();
        _next.Buttons.Clear();
        foreach (var (id, sample) in _next.Pointers.ToArray())
        {
            _next.Pointers[id] = sample with { Down = false };
        }
    }

    /// <summary>Starts a frame: what the host wrote becomes current; the wheel starts again at zero.</summary>
    public void Advance()
    {
        (_previous, _current, _next) = (_current, _next, _previous);
        _next.CopyFrom(_current);
        _next.Wheel = Vector2.Zero;
        foreach (var (id, sample) in _current.Pointers)
        {
            // A released touch point is gone after its last frame; the mouse stays.
            if (id != MousePointerId && !sample.Down)
            {
                _next.Pointers.Remove(id);
            }
            else if (sample.Canceled)
            {
                _next.Pointers[id] = sample with { Canceled = false };
            }
        }
        ReleaseLatched();
        BuildPointers();
    }

    // What was pressed and released before this frame shows pressed now; its release goes into the next frame.
    private void ReleaseLatched()
    {
        foreach (var id in _pointerLatch.TakeHeld())
        {
            if (_next.Pointers.TryGetValue(id, out var sample))
            {
                _next.Pointers[id] = sample with { Position = _releasedAt.GetValueOrDefault(id, sample.Position), Down = false };
            }
        }
        _releasedAt.Clear();
        foreach (var key in _keyLatch.TakeHeld())
        {
            _next.Keys.Remove(key);
        }
        foreach (var button in _buttonLatch.TakeHeld())
        {
            _next.Buttons.Remove(button);
        }
    }

    private void BuildPointers()
    {
        _pointers.Clear();
        foreach (var (id, sample) in _current.Pointers)
        {
            var had = _previous.Pointers.TryGetValue(id, out var before);
            var wasDown = had && before.Down;
            var delta = had ? sample.Position - before.Position : Vector2.Zero;
            var phase = (wasDown, sample.Down) switch
            {
                (false, true) => PointerPhase.Began,
                (true, true) => delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved,
                (true, false) => sample.Canceled ? PointerPhase.Canceled : PointerPhase.Ended,
                _ => PointerPhase.Up,
            };
            if ((phase != PointerPhase.Up || id == MousePointerId) && IsReported(id, phase))
            {
                _pointers.Add(new PointerState(id, sample.Position, delta, phase));
            }
        }
        _pointers.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    private bool IsReported(int id, PointerPhase phase)
    {
        if (id == MousePointerId)
        {
            return true;
        }
        if (MultiTouchEnabled)
        {
            _onlyTouch = null;
            return true;
        }
        if (_onlyTouch is null && phase == PointerPhase.Began)
        {
            _onlyTouch = id;
        }
        if (_onlyTouch != id)
        {
            return false;
        }
        if (phase is PointerPhase.Ended or PointerPhase.Canceled)
        {
            _onlyTouch = null;
        }
        return true;
    }

    // Per key, button or pointer: which went down since the last frame, and which of those were let go again.
    private sealed class Latch<T>
        where T : notnull
    {
        private readonly HashSet<T> _pressed = [];
        private readonly HashSet<T> _held = [];

        /// <summary>Notes a change and says whether a release must wait for the next frame.</summary>
        public bool Holds(T item, bool wasDown, bool down)
        {
            if (down)
            {
                if (!wasDown)
                {
                    _pressed.Add(item);
                }
                _held.Remove(item);
                return false;
            }
            if (wasDown && _pressed.Contains(item))
            {
                _held.Add(item);
                return true;
            }
            return _held.Contains(item);
        }

        public T[] TakeHeld()
        {
            var held = _held.ToArray();
            _held.Clear();
            _pressed.Clear();
            return held;
        }

        public void Clear()
        {
            _held.Clear();
            _pressed.Clear();
        }
    }

    private readonly record struct PointerSample(Vector2 Position, bool Down, bool Canceled);

    private sealed class Sample
    {
        public Dictionary<int, PointerSample> Pointers { get; } = [];

        public HashSet<Key> Keys { get; } = [];

        public HashSet<MouseButton> Buttons { get; } = [];

        public Vector2 Wheel { get; set; }

        public void CopyFrom(Sample other)
        {
            Pointers.Clear();
            foreach (var (id, sample) in other.Pointers)
            {
                Pointers[id] = sample;
            }
            Keys.Clear();
            Keys.UnionWith(other.Keys);
            Buttons.Clear();
            Buttons.UnionWith(other.Buttons);
            Wheel = other.Wheel;
        }
    }
}
