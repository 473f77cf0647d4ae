using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Timing;

namespace DoubleTake.Engine.Scene;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. The engine calls its life cycle in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in a loaded scene (at once if it is added to such an object), even when the component is disabled;</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled while its object is active in a loaded scene;</item>
/// <item><see cref="Start"/> once, at the beginning of the first frame after its first <see cref="OnEnable"/>, before any per-frame call;</item>
/// <item>every frame while enabled: <see cref="FixedUpdate"/> (zero or more times, at 50 Hz), then <see cref="Update"/>, then routines and tweens, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it is disabled, its object deactivated or its scene unloaded, and before it is destroyed;</item>
/// <item><see cref="OnDestroy"/> once, when it or its object is destroyed, if <see cref="Awake"/> ran.</item>
/// </list>
/// <see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/> and <see cref="OnApplicationQuit"/> reach enabled components when the host reports them.
/// Per-frame calls reach only components that override them. Components that become enabled during a frame join the
/// per-frame calls on the next frame, so no list changes while it is walked. Deactivating the object stops the routines
/// started on it; disabling the component alone does not. Derived classes need a public parameterless constructor
/// that touches neither <see cref="Owner"/> nor the scene: do that in <see cref="Awake"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;
    private bool _hasRoutines;

    /// <summary>The object this component is on.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object.");

    /// <summary>The object's rectangle.</summary>
    public RectTransform Rect => Owner.Rect;

    /// <summary>The world the object lives in, or null while it is outside every scene (a template, say).</summary>
    public World? World => _owner?.World;

    /// <summary>The running game's clock; throws while the object is outside every world.</summary>
    public GameClock Time => World?.Clock ?? throw new InvalidOperationException($"{GetType().Name} on \"{_owner?.Path}\" is in no world.");

    /// <summary>Whether the per-frame calls reach it. Changing it calls <see cref="OnEnable"/> or <see cref="OnDisable"/> where they apply.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (IsDestroyed || _owner is not { IsLive: true })
            {
                return;
            }
            if (value)
            {
                Enable();
            }
            else
            {
                Disable();
            }
        }
    }

    /// <summary>True when it is enabled and its object is active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => IsEnabledLive;

    /// <summary>True once it has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool IsEnabledLive { get; private set; }

    internal LifecycleOverrides Overrides { get; private set; }

    /// <summary>Starts a routine hosted by this component's object: it stops when the object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine)
    {
        var world = World;
        if (world is null || !Owner.IsLive)
        {
            // A routine on an inactive object could never run; say so rather than lose it in silence.
            Diagnostics.Log.Warning($"Routine {routine.GetType().Name} not started: \"{_owner?.Path}\" is not active in a loaded scene.");
            routine.Dispose();
            return RoutineHandle.Finished(routine.GetType().Name);
        }
        _hasRoutines = true;
        return world.Routines.Start(routine, this);
    }

    /// <summary>Stops one routine; a routine that has ended already is left alone.</summary>
    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    /// <summary>Stops every routine started on this component.</summary>
    public void StopAllRoutines()
    {
        if (_hasRoutines && World is { } world)
        {
            world.Routines.StopAll(this);
        }
        _hasRoutines = false;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on the object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Owner.DestroyComponent(this, immediately: false);

    /// <summary>Destroys this component now.</summary>
    public void DestroyImmediate() => Owner.DestroyComponent(this, immediately: true);

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name} on \"{_owner?.Path}\"";

    /// <summary>Called once, when the object is first active in a loaded scene.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first per-frame call.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called once per frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called once per frame after every <see cref="Update"/>, routine and tween.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called at a fixed rate of 50 Hz of scaled time; <see cref="GameClock.DeltaTime"/> is the fixed step meanwhile.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Called each time the component stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component is destroyed, if it was awake.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called when the application gains (true) or loses (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>Called once when the application is about to end: the last chance to save what is still pending.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Called on a copy made from a template, after its fields were copied and its references into the template were
    /// pointed into the copy, before its <see cref="Awake"/>. Reset here any state that must not be shared with the template.
    /// </summary>
    protected virtual void OnCopied()
    {
    }

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallApplicationQuit() => OnApplicationQuit();

    internal void CallCopied() => OnCopied();

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Overrides = OverrideScanner.Find(GetType());
    }

    /// <summary>A member-wise copy, made fresh for <paramref name="owner"/>: not awake, not started, no routines.</summary>
    internal Component CopyFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.ResetForCopy(owner);
        return copy;
    }

    private void ResetForCopy(SceneObject owner)
    {
        IsAwake = false;
        IsStarted = false;
        IsEnabledLive = false;
        IsDestroyed = false;
        _hasRoutines = false;
        Attach(owner);
    }

    internal void EnterLive()
    {
        if (!IsAwake)
        {
            IsAwake = true;
            Owner.World!.Invoke(this, "Awake", static c => c.Awake());
            if (IsDestroyed || !Owner.IsLive)
            {
                return;
            }
        }
        if (_enabled)
        {
            Enable();
        }
    }

    internal void LeaveLive()
    {
        if (IsEnabledLive)
        {
            Disable();
        }
        StopAllRoutines();
    }

    internal void RunStart()
    {
        IsStarted = true;
        Owner.World!.Invoke(this, "Start", static c => c.Start());
    }

    internal void MarkDestroyed(World? world)
    {
        if (IsEnabledLive)
        {
            Disable();
        }
        StopAllRoutines();
        IsDestroyed = true;
        if (IsAwake && world is not null)
        {
            world.Invoke(this, "OnDestroy", static c => c.OnDestroy());
        }
    }

    private void Enable()
    {
        var world = Owner.World!;
        IsEnabledLive = true;
        if (!IsStarted)
        {
            if (Overrides.HasFlag(LifecycleOverrides.Start))
            {
                world.QueueStart(this);
            }
            else
            {
                IsStarted = true;
            }
        }
        world.Register(this);
        world.Invoke(this, "OnEnable", static c => c.OnEnable());
    }

    private void Disable()
    {
        IsEnabledLive = false;
        var world = Owner.World!;
        world.Unregister(this);
        world.Invoke(this, "OnDisable", static c => c.OnDisable());
    }
}
