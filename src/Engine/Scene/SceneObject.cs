using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Scene;

/// <summary>
/// An object of the scene: a name, a parent, ordered children, an active flag, a rectangle and components.
/// An object outside every scene (a template, say) is dormant: its components get no life-cycle calls until it
/// joins a loaded scene. Later children are drawn above earlier ones.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _destroying;
    private SceneObject? _parent;

    /// <summary>Creates an object under <paramref name="parent"/>, or a dormant root outside every scene when it is null.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Rect = new RectTransform(this);
        ActiveInHierarchy = true;
        if (parent is not null)
        {
            SetParent(parent, worldPositionStays: false);
        }
    }

    /// <summary>The name; children are found by it.</summary>
    public string Name { get; set; }

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            // The rectangle's place depends on the parent's.
            Rect.MarkDirty();
        }
    }

    /// <summary>The children, first drawn first.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The rectangle; every object has one.</summary>
    public RectTransform Rect { get; }

    /// <summary>The scene the object belongs to, or null while it is outside every scene.</summary>
    public GameScene? Scene { get; private set; }

    /// <summary>The world of its scene, or null while it is outside every scene.</summary>
    public World? World => Scene?.World;

    /// <summary>Its own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when it and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once it has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its position among its siblings (or among the roots of its scene); setting it moves it there.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings;
            if (siblings is null)
            {
                return;
            }
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>True when it is active in a loaded scene and not destroyed: its components are running.</summary>
    internal bool IsLive { get; private set; }

    private List<SceneObject>? Siblings => Parent?._children ?? Scene?.Roots;

    /// <summary>Sets its own active flag; components below it are enabled or disabled as their activity changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        RefreshHierarchy();
    }

    /// <summary>
    /// Moves it under <paramref name="parent"/> (null: a root of its scene), last among the children. With
    /// <paramref name="worldPositionStays"/> its position, rotation and scale are changed so it stays where it was on screen.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        for (var up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"\"{Path}\" cannot become a child of its own descendant \"{parent!.Path}\".");
            }
        }
        var world = worldPositionStays ? Rect.WorldMatrix : default;
        var scene = parent is null ? Scene : parent.Scene;
        Unlink();
        Parent = parent;
        if (parent is null)
        {
            scene?.Roots.Add(this);
        }
        else
        {
            parent._children.Add(this);
        }
        SetScene(scene);
        if (worldPositionStays)
        {
            Rect.SetWorldMatrix(world);
        }
        RefreshHierarchy();
    }

    /// <summary>Makes it the first child, drawn beneath its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Makes it the last child, drawn above its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public SceneObject GetChild(int index) => _children[index];

    /// <summary>
    /// The descendant at a relative path of names joined by '/' (for example "Root/CloseBtn"), inactive ones included;
    /// null when there is none. The first child of a name is taken at each step.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.Find(c => c.Name == name);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>Adds a component; on an object active in a loaded scene its <c>Awake</c> and <c>OnEnable</c> run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a type known only at run time; it needs a public parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Finds the first component that is a <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component that is a <typeparamref name="T"/>.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
        return found;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first; inactive objects only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var up = this; up is not null; up = up.Parent)
        {
            if ((includeInactive || up.ActiveInHierarchy) && up.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys it and everything below it at the end of the frame (at once when it is outside every world).</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (World is { } world)
        {
            world.QueueDestroy(this);
        }
        else
        {
            DestroyImmediate();
        }
    }

    /// <summary>Destroys it and everything below it now: every component is disabled, then destroyed.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed || _destroying)
        {
            return;
        }
        var world = World;
        _destroying = true;
        RefreshHierarchy();
        MarkDestroyed(world);
        Unlink();
        Parent = null;
        Scene = null;
    }

    /// <summary>Moves this root object into the world's scene of objects that survive scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent is not null || World is not { } world)
        {
            Log.Warning($"\"{Path}\" cannot survive scene loads: only a root object of a scene can.");
            return;
        }
        world.PersistentScene.Add(this);
    }

    /// <summary>
    /// Copies this object, its subtree and their components with their settings under <paramref name="parent"/>
    /// (null: beside it, as a root of its scene). References that point into this subtree point into the copy.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null) => ObjectCopier.Copy(this, parent);

    /// <inheritdoc/>
    public override string ToString() => Path;

    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>Makes this object a root of <paramref name="scene"/>.</summary>
    internal void MoveToScene(GameScene scene)
    {
        Unlink();
        Parent = null;
        scene.Roots.Add(this);
        SetScene(scene);
        RefreshHierarchy();
    }

    /// <summary>Recomputes activity below this object, then runs the enable and disable calls that follow from it.</summary>
    internal void RefreshHierarchy()
    {
        UpdateActiveFlags();
        ApplyLiveness();
    }

    internal void DestroyComponent(Component component, bool immediately)
    {
        if (component.IsDestroyed || !_components.Contains(component))
        {
            return;
        }
        if (!immediately && World is { } world)
        {
            world.QueueDestroy(component);
            return;
        }
        component.MarkDestroyed(World);
        _components.Remove(component);
    }

    private Component AddComponent(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        _components.Add(component);
        if (IsLive)
        {
            component.EnterLive();
        }
        return component;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
        foreach (var child in _children)
        {
            child.CollectInChildren(found, includeInactive);
        }
    }

    private void Unlink()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            Scene?.Roots.Remove(this);
        }
    }

    private void SetScene(GameScene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.SetScene(scene);
        }
    }

    private void UpdateActiveFlags()
    {
        ActiveInHierarchy = !_destroying && _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in _children)
        {
            child.UpdateActiveFlags();
        }
    }

    private void ApplyLiveness()
    {
        var live = ActiveInHierarchy && Scene is { IsLoaded: true };
        if (live != IsLive)
        {
            IsLive = live;
            foreach (var component in _components.ToArray())
            {
                // A call may change the object's state again; the newer change has then done the rest.
                if (IsLive != live)
                {
                    break;
                }
                if (component.IsDestroyed)
                {
                    continue;
                }
                if (live)
                {
                    component.EnterLive();
                }
                else
                {
                    component.LeaveLive();
                }
            }
        }
        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this)
            {
                child.ApplyLiveness();
            }
        }
    }

    private void MarkDestroyed(World? world)
    {
        foreach (var component in _components.ToArray())
        {
            if (!component.IsDestroyed)
            {
                component.MarkDestroyed(world);
            }
        }
        _components.Clear();
        IsDestroyed = true;
        foreach (var child in _children.ToArray())
        {
            child._destroying = true;
            child.MarkDestroyed(world);
            child.Parent = null;
            child.Scene = null;
        }
        _children.Clear();
    }
}
