namespace DoubleTake.Engine.Scene;

/// <summary>
/// A scene of a <see cref="World"/>: a named set of root objects. While it is being built it is not loaded and its
/// objects are dormant; when it loads, their components wake, root by root, depth first.
/// </summary>
public sealed class GameScene
{
    internal GameScene(World world, string name)
    {
        World = world;
        Name = name;
    }

    /// <summary>The name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>The world it belongs to.</summary>
    public World World { get; }

    /// <summary>True from the end of its load to the start of its unload.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Its root objects, in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Creates a root object in this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var root = new SceneObject(name);
        Add(root);
        return root;
    }

    /// <summary>Makes <paramref name="root"/> a root object of this scene, taking it from its parent or its scene.</summary>
    public void Add(SceneObject root)
    {
        ObjectDisposedException.ThrowIf(root.IsDestroyed, root);
        root.MoveToScene(this);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void SetLoaded(bool loaded)
    {
        IsLoaded = loaded;
        foreach (var root in Roots.ToArray())
        {
            root.RefreshHierarchy();
        }
    }

    internal void DestroyAll()
    {
        foreach (var root in Roots.ToArray())
        {
            root.DestroyImmediate();
        }
        Roots.Clear();
    }
}
