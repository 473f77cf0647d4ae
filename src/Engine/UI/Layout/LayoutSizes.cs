using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI.Layout;

/// <summary>The sums layout groups and fitters share: preferred sizes, which children take part, and placing a child along an axis.</summary>
internal static class LayoutSizes
{
    /// <summary>
    /// The size <paramref name="obj"/> would like along <paramref name="axis"/>: a <see cref="LayoutElement"/>'s wish
    /// first, else the largest wish of its other layout elements, else the size it has.
    /// </summary>
    public static float Preferred(SceneObject obj, int axis)
    {
        var best = -1f;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled || components[i].IsDestroyed)
            {
                continue;
            }
            var wish = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (element is LayoutElement)
            {
                if (wish >= 0f)
                {
                    return wish;
                }
                continue;
            }
            best = MathF.Max(best, wish);
        }
        return best >= 0f ? best : Along(obj.Rect.Size, axis);
    }

    /// <summary>
    /// The size a group counts for a child: its preferred size when the group controls that axis or the child sizes
    /// itself there with a fitter, else the size it has.
    /// </summary>
    public static float Used(SceneObject child, int axis, bool controlled) =>
        controlled || FitsItself(child, axis) ? Preferred(child, axis) : Along(child.Rect.Size, axis);

    /// <summary>Whether a child is laid out by its parent's group: active and not marked to be passed over.</summary>
    public static bool TakesPart(SceneObject child) =>
        child.ActiveSelf && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    public static float Along(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;

    public static Vector2 With(Vector2 value, int axis, float component) => axis == 0 ? value with { X = component } : value with { Y = component };

    /// <summary>
    /// Puts <paramref name="child"/> along one axis of its parent: <paramref name="offset"/> from the parent's left edge
    /// (or down from its top edge) and <paramref name="size"/> long. The child's anchors move to that edge; its pivot stays.
    /// </summary>
    public static void Place(RectTransform child, int axis, float offset, float size)
    {
        var edge = axis == 0 ? 0f : 1f;
        child.AnchorMin = With(child.AnchorMin, axis, edge);
        child.AnchorMax = With(child.AnchorMax, axis, edge);
        child.SizeDelta = With(child.SizeDelta, axis, size);
        var pivot = Along(child.Pivot, axis);
        var position = axis == 0 ? offset + (pivot * size) : -(offset + ((1f - pivot) * size));
        child.AnchoredPosition = With(child.AnchoredPosition, axis, position);
    }

    private static bool FitsItself(SceneObject child, int axis) =>
        child.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter && fitter.Fit(axis) == FitMode.PreferredSize;
}
