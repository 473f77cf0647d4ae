using System.Numerics;
using DoubleTake.Engine.Scene;

/// <summary>
/// Lays the active children of a row side by side, centred on the row, each <see cref="spacing"/> units from the
/// next; the flag row and the lives use it, re-laid at once whenever their visible set changes.
/// </summary>
public sealed class RowLayout : Component
{
    /// <summary>Distance between the centres of neighbours, in the row's units.</summary>
    public float spacing = 60f;

    /// <summary>Lays out <paramref name="row"/> now, if it has a layout.</summary>
    public static void Rebuild(SceneObject row) => row.GetComponent<RowLayout>()?.Rebuild();

    public void Rebuild()
    {
        var shown = Owner.Children.Where(c => c.ActiveSelf).ToList();
        var x = -(shown.Count - 1) * spacing / 2;
        foreach (var child in shown)
        {
            child.Rect.LocalPosition = new Vector3(x, 0f, 0f);
            x += spacing;
        }
    }
}
