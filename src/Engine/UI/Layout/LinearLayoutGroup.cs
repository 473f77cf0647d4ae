namespace DoubleTake.Engine.UI.Layout;

/// <summary>
/// Children in one row or one column, <see cref="Spacing"/> apart. A group that controls an axis sets the children's
/// sizes there: along its line to their preferred sizes (grown to fill the group with force-expand), across it to
/// their preferred sizes or, with force-expand, to the full room. A group that does not control an axis keeps the
/// children's own sizes there.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> _sizes = [];

    /// <summary>The gap between neighbours, in canvas units.</summary>
    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>The axis the children line up along: 0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <inheritdoc />
    protected override float Preferred(int axis)
    {
        var children = LaidOutChildren();
        var padding = Padding.Along(axis).Total;
        var controlled = Controls(axis);
        var size = 0f;
        foreach (var child in children)
        {
            var used = LayoutSizes.Used(child, axis, controlled);
            size = axis == MainAxis ? size + used : MathF.Max(size, used);
        }
        if (axis == MainAxis && children.Count > 1)
        {
            size += Spacing * (children.Count - 1);
        }
        return padding + size;
    }

    /// <inheritdoc />
    protected override void Arrange(int axis)
    {
        var children = LaidOutChildren();
        var (room, start) = Inner(axis);
        var controlled = Controls(axis);
        var expand = controlled && (axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight);
        var fraction = AlignmentFraction(axis);
        if (axis != MainAxis)
        {
            foreach (var child in children)
            {
                var size = expand ? room : LayoutSizes.Used(child, axis, controlled);
                LayoutSizes.Place(child.Rect, axis, start + ((room - size) * fraction), size);
            }
            return;
        }

        _sizes.Clear();
        var total = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            var size = LayoutSizes.Used(child, axis, controlled);
            _sizes.Add(size);
            total += size;
        }
        var free = room - total;
        var grow = expand && free > 0f && children.Count > 0 ? free / children.Count : 0f;
        var position = start + (grow > 0f ? 0f : free * fraction);
        for (var i = 0; i < children.Count; i++)
        {
            var size = _sizes[i] + grow;
            LayoutSizes.Place(children[i].Rect, axis, position, size);
            position += size + Spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
}
