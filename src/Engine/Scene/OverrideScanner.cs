/*
 * Reflects over a component type to build the flags that Component.Attach stores and
 * Component.Enable reads to decide whether Start must be queued.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace DoubleTake.Engine.Scene;

/// <summary>Finds, once per component type, which optional life-cycle calls it overrides.</summary>
internal static class OverrideScanner
{
    /// <summary>
    /// NonPublic is required because Component declares these methods protected.
    /// </summary>
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, LifecycleOverrides> Cache = new();

    public static LifecycleOverrides Find(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, "Start") ? LifecycleOverrides.Start : LifecycleOverrides.None)
        | (Overrides(t, "Update") ? LifecycleOverrides.Update : LifecycleOverrides.None)
        | (Overrides(t, "LateUpdate") ? LifecycleOverrides.LateUpdate : LifecycleOverrides.None)
        | (Overrides(t, "FixedUpdate") ? LifecycleOverrides.FixedUpdate : LifecycleOverrides.None));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, AnyInstance, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too. A method that hides
        // Component's with "new" does not, because its base definition is then itself, not
        // Component's.
        return method is not null
            && method.DeclaringType != typeof(Component)
            && method.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}
