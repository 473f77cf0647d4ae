using System.Numerics;
using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Walks the UI trees of the enabled canvases, back to front, and fills the frame's draw list: each active graphic
/// with the alpha of the transparency groups above it, clipped by the masks above it, and the particles of each active emitter.
/// </summary>
public sealed class UiDrawListBuilder
{
    private readonly List<Canvas> _order = [];

    /// <summary>
    /// Fits every canvas of <paramref name="ui"/> to <paramref name="screenSize"/> (with its safe part
    /// <paramref name="safeArea"/>, the whole screen when null) and fills <paramref name="drawList"/> (cleared first).
    /// </summary>
    public void Build(UiWorld ui, Vector2 screenSize, DrawList drawList, Rectangle? safeArea = null)
    {
        var safe = safeArea ?? new Rectangle(0, 0, screenSize.X, screenSize.Y);
        drawList.Clear();
        _order.Clear();
        _order.AddRange(ui.Canvases);
        SortStable(_order);
        foreach (var canvas in _order)
        {
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            canvas.FitTo(screenSize, safe);
            Walk(canvas.Owner, canvas.ToScreen, 1f, new UiDrawContext(drawList, Matrix3x2.Identity, 1f, ui.Resources));
        }
    }

    /// <summary>Fills <paramref name="drawList"/> with one canvas's tree, as it was last fitted; for tools and tests.</summary>
    public static void Append(Canvas canvas, UiResources resources, DrawList drawList) =>
        Walk(canvas.Owner, canvas.ToScreen, 1f, new UiDrawContext(drawList, Matrix3x2.Identity, 1f, resources));

    private static void Walk(SceneObject node, in Matrix3x2 parentToScreen, float alpha, in UiDrawContext frame)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        var toScreen = node.Rect.LocalMatrix * parentToScreen;
        var components = node.Components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case TransparencyGroup { Enabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }

        var list = frame.DrawList;
        var context = frame with { ToScreen = toScreen, Alpha = alpha };
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true, IsDestroyed: false } graphic when mask is null || mask.ShowGraphic:
                    var first = list.QuadCount;
                    graphic.Populate(context);
                    list.RecordElement(graphic, ScreenBounds(node.Rect.LocalRect, toScreen), alpha, (graphic as Label)?.Text, first);
                    break;
                case ParticleEmitter { Enabled: true, IsDestroyed: false, ParticleCount: > 0 } emitter:
                    ParticleDrawer.Add(context, emitter);
                    break;
            }
        }

        if (mask is not null)
        {
            list.PushClip(ScreenBounds(node.Rect.LocalRect, toScreen));
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], toScreen, alpha, frame);
        }
        if (mask is not null)
        {
            list.PopClip();
        }
    }

    internal static Rectangle ScreenBounds(Rectangle local, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(local.Min, toScreen);
        var b = Vector2.Transform(local.Max, toScreen);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), toScreen);
        return Rectangle.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    // Canvases keep the order they were enabled in among equal sort orders.
    internal static void SortStable(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }
}
