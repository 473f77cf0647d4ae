using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI.Layout;

/// <summary>
/// Settles the size layout groups give its object: preferred sizes that win over what its other components would
/// like, or leaving the object out of its parent's layout altogether (a badge placed by hand over a list item).
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Whether the parent's layout group passes over this object, leaving it where it is.</summary>
    public bool IgnoreLayout { get; set; }

    /// <inheritdoc />
    public float PreferredWidth { get; set; } = -1f;

    /// <inheritdoc />
    public float PreferredHeight { get; set; } = -1f;
}
