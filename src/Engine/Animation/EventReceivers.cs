using System.Collections.Concurrent;
using System.Reflection;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Animation;

/// <summary>Finds, once per component type and name, the parameterless method an animation event calls.</summary>
internal static class EventReceivers
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Cache = new();

    /// <summary>Calls <paramref name="methodName"/> on every component of <paramref name="target"/> that has it; false when none has.</summary>
    public static bool Send(SceneObject target, string methodName)
    {
        var received = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed || Find(component.GetType(), methodName) is not { } method)
            {
                continue;
            }
            received = true;
            method.Invoke(component, null);
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        for (var current = key.Type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            var method = current.GetMethod(
                key.Name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }
        return null;
    });
}
