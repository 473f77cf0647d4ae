using System.Runtime.ExceptionServices;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Randomness;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Timing;

namespace DoubleTake.Engine.Scene;

/// <summary>
/// Everything that runs: the loaded scenes, the scene of objects that survive loads, the routines and the frame
/// systems, on one clock. Scenes are made by builders registered by name. A host drives it frame by frame:
/// <see cref="BeginFrame"/>, <see cref="FixedUpdate"/> (zero or more times), <see cref="Update"/>, <see cref="LateUpdate"/>, <see cref="EndFrame"/>.
/// </summary>
public sealed class World
{
    /// <summary>The name of the empty scene a world starts with.</summary>
    public const string InitialSceneName = "Untitled";

    /// <summary>The name of the scene of objects that survive scene loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<GameScene>> _builders = new(StringComparer.Ordinal);
    private readonly List<GameScene> _scenes = [];
    private readonly ComponentList _updates = new();
    private readonly ComponentList _lateUpdates = new();
    private readonly ComponentList _fixedUpdates = new();
    private readonly List<(IFrameSystem System, FramePhase Phase)> _systems = [];
    private readonly Queue<SceneOperation> _operations = new();
    private readonly List<SceneObject> _doomedObjects = [];
    private readonly List<Component> _doomedComponents = [];
    private List<Component> _pendingStarts = [];
    private List<Component> _startingNow = [];

    /// <summary>Creates a world on <paramref name="clock"/> with one empty loaded scene.</summary>
    public World(GameClock clock)
    {
        Clock = clock;
        Routines = new RoutineRunner(clock, ReportError);
        PersistentScene = new GameScene(this, PersistentSceneName);
        PersistentScene.SetLoaded(true);
        ActiveScene = new GameScene(this, InitialSceneName);
        ActiveScene.SetLoaded(true);
        _scenes.Add(ActiveScene);
    }

    /// <summary>The clock every component, routine and tween of this world reads.</summary>
    public GameClock Clock { get; }

    /// <summary>The routines of the world; those started here directly belong to the host and survive any object.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The raw input of the current frame, written by the host.</summary>
    public RawInput Input { get; } = new();

    /// <summary>The screen, as the host last reported it.</summary>
    public ScreenMetrics Screen { get; set; } = ScreenMetrics.Full(1080, 1920);

    /// <summary>The game's shared seeded random generator.</summary>
    public RandomGenerator Random { get; } = new();

    /// <summary>When true, an exception thrown by a component or routine is thrown on to the host (tests want this); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>The scene of objects that survive scene loads.</summary>
    public GameScene PersistentScene { get; }

    /// <summary>The scene new root objects go into: the one loaded last without <c>additive</c>.</summary>
    public GameScene ActiveScene { get; private set; }

    /// <summary>The loaded scenes, in load order, without <see cref="PersistentScene"/>.</summary>
    public IReadOnlyList<GameScene> Scenes => _scenes;

    /// <summary>Components that receive <c>Update</c> (for tests and diagnostics).</summary>
    internal int UpdateCount => _updates.Count;

    /// <summary>Registers the builder that makes the scene <paramref name="name"/>; a later registration replaces it.</summary>
    public void RegisterScene(string name, Action<GameScene> build) => _builders[name] = build;

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public bool HasScene(string name) => _builders.ContainsKey(name);

    /// <summary>The first loaded scene named <paramref name="name"/> (the persistent one included), or null.</summary>
    public GameScene? GetScene(string name) =>
        name == PersistentSceneName ? PersistentScene : _scenes.Find(s => s.Name == name);

    /// <summary>
    /// Loads a scene over the next frames: its builder runs, then (unless <paramref name="additive"/>) every loaded scene
    /// but the persistent one is unloaded, then its objects wake. Operations run one after another, in order.
    /// </summary>
    public SceneOperation LoadSceneAsync(string name, bool additive = false)
    {
        var operation = new SceneOperation(name, isLoad: true, additive);
        Log.Info($"Scene load requested: {name}{(additive ? " (additive)" : "")}.");
        _operations.Enqueue(operation);
        return operation;
    }

    /// <summary>Unloads a loaded scene over the next frames, destroying its objects.</summary>
    public SceneOperation UnloadSceneAsync(string name)
    {
        var operation = new SceneOperation(name, isLoad: false, additive: false);
        _operations.Enqueue(operation);
        return operation;
    }

    /// <summary>Creates a root object in the active scene.</summary>
    public SceneObject CreateObject(string name) => ActiveScene.CreateObject(name);

    /// <summary>Copies a template as a root object of the active scene.</summary>
    public SceneObject Instantiate(SceneObject template) => ObjectCopier.Copy(template, parent: null, ActiveScene);

    /// <summary>Starts a routine of the host: no object's deactivation stops it.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Routines.Start(routine);

    /// <summary>The first <typeparamref name="T"/> in the loaded scenes (persistent first); inactive objects only when asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in AllRoots())
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in the loaded scenes (persistent first); inactive objects only when asked.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in AllRoots())
        {
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return found;
    }

    /// <summary>Adds a frame system that runs at <paramref name="phase"/>, after those added before it.</summary>
    public void AddSystem(IFrameSystem system, FramePhase phase) => _systems.Add((system, phase));

    /// <summary>The frame system of type <typeparamref name="T"/>, made and added by <paramref name="create"/> on first use.</summary>
    public T GetOrAddSystem<T>(Func<World, T> create, FramePhase phase) where T : class, IFrameSystem
    {
        foreach (var (system, _) in _systems)
        {
            if (system is T found)
            {
                return found;
            }
        }
        var made = create(this);
        AddSystem(made, phase);
        return made;
    }

    /// <summary>Starts a frame: the clock moves on, scene operations advance, new components join and start.</summary>
    public void BeginFrame()
    {
        Clock.BeginFrame();
        StepSceneOperation();
        FlushLists();
        RunStarts();
    }

    /// <summary>One fixed-rate step of the components that override <c>FixedUpdate</c>.</summary>
    public void FixedUpdate()
    {
        Clock.InFixedStep = true;
        try
        {
            _fixedUpdates.Walk(this, "FixedUpdate", static c => c.CallFixedUpdate());
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    /// <summary>The per-frame step: early systems, components' <c>Update</c>, routines, then the other systems.</summary>
    public void Update()
    {
        StepSystems(FramePhase.EarlyUpdate);
        _updates.Walk(this, "Update", static c => c.CallUpdate());
        Routines.Step();
        StepSystems(FramePhase.Update);
    }

    /// <summary>The late step: components' <c>LateUpdate</c>, then the late systems.</summary>
    public void LateUpdate()
    {
        _lateUpdates.Walk(this, "LateUpdate", static c => c.CallLateUpdate());
        StepSystems(FramePhase.LateUpdate);
    }

    /// <summary>Ends a frame: objects and components destroyed during it go now.</summary>
    public void EndFrame()
    {
        // Destroying may queue more destruction; take turns until none is left.
        while (_doomedObjects.Count > 0 || _doomedComponents.Count > 0)
        {
            var objects = _doomedObjects.ToArray();
            var components = _doomedComponents.ToArray();
            _doomedObjects.Clear();
            _doomedComponents.Clear();
            foreach (var component in components)
            {
                if (!component.IsDestroyed)
                {
                    component.Owner.DestroyComponent(component, immediately: true);
                }
            }
            foreach (var obj in objects)
            {
                obj.DestroyImmediate();
            }
        }
    }

    /// <summary>Tells every enabled component that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused) => Broadcast("OnApplicationPause", c => c.CallApplicationPause(paused));

    /// <summary>Tells every enabled component that the application gained or lost the focus.</summary>
    public void NotifyFocus(bool focused) => Broadcast("OnApplicationFocus", c => c.CallApplicationFocus(focused));

    /// <summary>Tells every enabled component that the application is about to end.</summary>
    public void NotifyQuit() => Broadcast("OnApplicationQuit", c => c.CallApplicationQuit());

    /// <summary>Reports an exception thrown by game code: thrown on with <see cref="RethrowErrors"/>, else logged.</summary>
    public void ReportError(string where, Exception error)
    {
        if (RethrowErrors)
        {
            ExceptionDispatchInfo.Capture(error).Throw();
        }
        Log.Error($"{where} failed: {error}");
    }

    internal void Invoke(Component component, string phase, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            ReportError($"{component} {phase}", e);
        }
    }

    internal void QueueStart(Component component) => _pendingStarts.Add(component);

    internal void QueueDestroy(SceneObject obj) => _doomedObjects.Add(obj);

    internal void QueueDestroy(Component component) => _doomedComponents.Add(component);

    internal void Register(Component component)
    {
        var overrides = component.Overrides;
        if (overrides.HasFlag(LifecycleOverrides.Update))
        {
            _updates.Add(component);
        }
        if (overrides.HasFlag(LifecycleOverrides.LateUpdate))
        {
            _lateUpdates.Add(component);
        }
        if (overrides.HasFlag(LifecycleOverrides.FixedUpdate))
        {
            _fixedUpdates.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        var overrides = component.Overrides;
        if (overrides.HasFlag(LifecycleOverrides.Update))
        {
            _updates.NoteLeaver();
        }
        if (overrides.HasFlag(LifecycleOverrides.LateUpdate))
        {
            _lateUpdates.NoteLeaver();
        }
        if (overrides.HasFlag(LifecycleOverrides.FixedUpdate))
        {
            _fixedUpdates.NoteLeaver();
        }
    }

    private IEnumerable<SceneObject> AllRoots()
    {
        foreach (var root in PersistentScene.Roots.ToArray())
        {
            yield return root;
        }
        foreach (var scene in _scenes.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                yield return root;
            }
        }
    }

    private void FlushLists()
    {
        _updates.Flush();
        _lateUpdates.Flush();
        _fixedUpdates.Flush();
    }

    private void RunStarts()
    {
        (_startingNow, _pendingStarts) = (_pendingStarts, _startingNow);
        foreach (var component in _startingNow)
        {
            if (component.IsEnabledLive && !component.IsStarted)
            {
                component.RunStart();
            }
        }
        _startingNow.Clear();
    }

    private void StepSystems(FramePhase phase)
    {
        // By index: a system may add another while it steps (the layout pass, made when a click first shows a list).
        for (var i = 0; i < _systems.Count; i++)
        {
            var (system, systemPhase) = _systems[i];
            if (systemPhase != phase)
            {
                continue;
            }
            try
            {
                system.Step();
            }
            catch (Exception e)
            {
                ReportError(system.GetType().Name, e);
            }
        }
    }

    private void Broadcast(string phase, Action<Component> call)
    {
        foreach (var root in AllRoots())
        {
            foreach (var component in root.GetComponentsInChildren<Component>())
            {
                if (component.IsEnabledLive)
                {
                    Invoke(component, phase, call);
                }
            }
        }
    }

    private void StepSceneOperation()
    {
        if (!_operations.TryPeek(out var operation))
        {
            return;
        }
        try
        {
            var finished = operation.IsLoad ? StepLoad(operation) : StepUnload(operation);
            if (finished)
            {
                _operations.Dequeue();
            }
        }
        catch (Exception e)
        {
            _operations.Dequeue();
            Log.Error($"Scene {(operation.IsLoad ? "load" : "unload")} of \"{operation.SceneName}\" failed: {e}");
            operation.Finish(e.Message);
        }
    }

    // A load takes four frames: it starts, builds the scene (dormant), replaces the loaded scenes, and wakes it.
    private bool StepLoad(SceneOperation operation)
    {
        operation.Step++;
        switch (operation.Step)
        {
            case 1:
                if (!_builders.ContainsKey(operation.SceneName))
                {
                    var error = $"No scene is registered under the name \"{operation.SceneName}\".";
                    Log.Error(error);
                    operation.Finish(error);
                    return true;
                }
                operation.Progress = 0.3f;
                return false;
            case 2:
                operation.Scene = Build(operation.SceneName);
                operation.Progress = 0.9f;
                return false;
            default:
                var scene = operation.Scene!;
                if (!operation.IsAdditive)
                {
                    foreach (var old in _scenes.ToArray())
                    {
                        Unload(old);
                    }
                }
                _scenes.Add(scene);
                if (!operation.IsAdditive)
                {
                    ActiveScene = scene;
                    Clock.MarkLevelLoaded();
                }
                scene.SetLoaded(true);
                Log.Info($"Scene loaded: {scene.Name}.");
                operation.Finish();
                return true;
        }
    }

    private bool StepUnload(SceneOperation operation)
    {
        operation.Step++;
        var scene = GetScene(operation.SceneName);
        string? error = scene is null ? $"No loaded scene is named \"{operation.SceneName}\"."
            : scene == PersistentScene ? "The scene of objects that survive loads cannot be unloaded."
            : _scenes.Count == 1 ? $"\"{operation.SceneName}\" is the only loaded scene; load another one instead."
            : null;
        if (error is not null)
        {
            Log.Error($"Scene unload refused: {error}");
            operation.Finish(error);
            return true;
        }
        if (operation.Step == 1)
        {
            operation.Progress = 0.5f;
            return false;
        }
        operation.Scene = scene;
        Unload(scene!);
        if (ActiveScene == scene)
        {
            ActiveScene = _scenes[0];
        }
        operation.Finish();
        return true;
    }

    private GameScene Build(string name)
    {
        var scene = new GameScene(this, name);
        try
        {
            _builders[name](scene);
        }
        catch
        {
            scene.DestroyAll();
            throw;
        }
        return scene;
    }

    private void Unload(GameScene scene)
    {
        scene.SetLoaded(false);
        scene.DestroyAll();
        _scenes.Remove(scene);
    }
}
