using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>
/// Base of the scene components that exist once: <see cref="Instance"/> finds the component in the loaded scenes or
/// creates an object for it that survives scene loads.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    protected static T? instance;

    /// <summary>
    /// The component: the one already known while its object lives in the running world, else the first found among
    /// the loaded scene objects, else a new one on a new object named after the type, marked to survive scene loads.
    /// </summary>
    public static T Instance
    {
        get
        {
            var world = ActiveWorld.Current;
            // An instance of another world (a finished test's host, say) does not exist in this one.
            if (instance is { IsDestroyed: false } known && known.World == world)
            {
                return known;
            }
            if (world.FindObjectOfType<T>() is { } found)
            {
                instance = found;
                return found;
            }
            var owner = world.CreateObject(typeof(T).Name);
            var created = owner.AddComponent<T>();
            instance = created;
            owner.DontDestroyOnLoad();
            // Not the field: a host running on another thread (a parallel test) may have set it to its own by now.
            return created;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
