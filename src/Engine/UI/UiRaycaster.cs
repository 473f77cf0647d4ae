using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Finds every raycast target under a screen point, front to back: later canvases before earlier ones, later
/// siblings before earlier ones, children before their parents. A transparency group that does not block raycasts
/// hides its subtree from pointers; a mask hides what lies outside its rectangle.
/// </summary>
public sealed class UiRaycaster
{
    private readonly List<Canvas> _order = [];

    /// <summary>Replaces <paramref name="hits"/> with every hit under <paramref name="screenPoint"/>, front first.</summary>
    public void RaycastAll(UiWorld ui, Vector2 screenPoint, List<RaycastHit> hits)
    {
        hits.Clear();
        _order.Clear();
        _order.AddRange(ui.Canvases);
        UiDrawListBuilder.SortStable(_order);
        foreach (var canvas in _order)
        {
            if (canvas.IsActiveAndEnabled)
            {
                Walk(canvas.Owner, Matrix3x2.Identity, canvas, canvas.ScreenToWorld(screenPoint), screenPoint, hits);
            }
        }
        hits.Reverse();
    }

    // Appends hits in drawing order (back to front); the caller reverses.
    private static void Walk(SceneObject node, in Matrix3x2 parentToWorld, Canvas canvas, Vector2 worldPoint, Vector2 screenPoint, List<RaycastHit> hits)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        var toWorld = node.Rect.LocalMatrix * parentToWorld;
        if (!Matrix3x2.Invert(toWorld, out var toLocal))
        {
            return;
        }
        var local = Vector2.Transform(worldPoint, toLocal);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case TransparencyGroup { Enabled: true, BlocksRaycasts: false }:
                    return;
                case Mask { Enabled: true } when !node.Rect.LocalRect.Contains(local):
                    return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } graphic && graphic.HitTest(local))
            {
                hits.Add(new RaycastHit(graphic, canvas, screenPoint, local));
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], toWorld, canvas, worldPoint, screenPoint, hits);
        }
    }
}
