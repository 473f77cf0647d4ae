using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace DoubleTake.Engine.Scene;

/// <summary>
/// Copies a template subtree. Each component is copied field by field; then every field that refers to an object,
/// a rectangle or a component inside the template is pointed at its counterpart in the copy. Arrays and lists are
/// copied with their elements pointed the same way. Delegates (listeners added by code) are not copied. Any other
/// reference (a texture, a settings object) is shared with the template.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>Copies <paramref name="template"/> under <paramref name="parent"/>; without one, as a root of <paramref name="scene"/>, else beside the template.</summary>
    public static SceneObject Copy(SceneObject template, SceneObject? parent, GameScene? scene = null)
    {
        ObjectDisposedException.ThrowIf(template.IsDestroyed, template);
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyTree(template, map, copies);
        foreach (var component in copies)
        {
            Remap(component, map);
        }
        foreach (var component in copies)
        {
            component.CallCopied();
        }
        if (parent is not null)
        {
            root.SetParent(parent, worldPositionStays: false);
        }
        else if (scene is not null)
        {
            scene.Add(root);
        }
        else if (template.Parent is { } templateParent)
        {
            root.SetParent(templateParent, worldPositionStays: false);
        }
        else
        {
            template.Scene?.Add(root);
        }
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = new SceneObject(source.Name);
        copy.SetActive(source.ActiveSelf);
        copy.Rect.CopyFrom(source.Rect);
        map[source] = copy;
        map[source.Rect] = copy.Rect;
        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var clone = component.CopyFor(copy);
            copy.ComponentList.Add(clone);
            map[component] = clone;
            copies.Add(clone);
        }
        foreach (var child in source.ChildList)
        {
            var childCopy = CopyTree(child, map, copies);
            childCopy.SetParent(copy, worldPositionStays: false);
        }
        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null)
            {
                continue;
            }
            if (value is Delegate)
            {
                field.SetValue(component, null);
            }
            else if (map.TryGetValue(value, out var mapped))
            {
                field.SetValue(component, mapped);
            }
            else if (value is Array array)
            {
                field.SetValue(component, CopyArray(array, map));
            }
            else if (value is IList list && IsGenericList(value.GetType()))
            {
                field.SetValue(component, CopyList(list, map));
            }
        }
    }

    private static Array CopyArray(Array source, Dictionary<object, object> map)
    {
        var copy = (Array)source.Clone();
        if (!copy.GetType().GetElementType()!.IsValueType)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                var element = copy.GetValue(i);
                if (element is not null && map.TryGetValue(element, out var mapped))
                {
                    copy.SetValue(mapped, i);
                }
            }
        }
        return copy;
    }

    private static IList CopyList(IList source, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (var element in source)
        {
            copy.Add(element is not null && map.TryGetValue(element, out var mapped) ? mapped : element);
        }
        return copy;
    }

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // Every instance field declared below Component, private ones of base classes included; the engine's own are left alone.
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return [.. fields.Where(f => !f.FieldType.IsValueType)];
    });
}
