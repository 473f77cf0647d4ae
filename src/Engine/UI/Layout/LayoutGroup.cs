using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.UI.Layout;

/// <summary>
/// The base of components that place their object's children: inside <see cref="Padding"/>, as a block aligned by
/// <see cref="ChildAlignment"/>. Children that are inactive or carry a <see cref="LayoutElement"/> that ignores layout
/// are passed over. A group is also a layout element: it would like the size its children take.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<SceneObject> _children = [];

    /// <summary>Space kept free inside the edges.</summary>
    public LayoutPadding Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    /// <inheritdoc />
    public float PreferredWidth => Preferred(0);

    /// <inheritdoc />
    public float PreferredHeight => Preferred(1);

    void ILayoutController.SetLayout(int axis) => Arrange(axis);

    /// <summary>The size the children and padding take along an axis (0 horizontal, 1 vertical).</summary>
    protected abstract float Preferred(int axis);

    /// <summary>Sets the children's places and sizes along an axis.</summary>
    protected abstract void Arrange(int axis);

    /// <summary>The children that take part, in sibling order; the list is reused.</summary>
    protected List<SceneObject> LaidOutChildren()
    {
        _children.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutSizes.TakesPart(children[i]))
            {
                _children.Add(children[i]);
            }
        }
        return _children;
    }

    /// <summary>How far along the free space the block sits: 0 at the left (or top), 0.5 centred, 1 at the right (or bottom).</summary>
    protected float AlignmentFraction(int axis) => (axis == 0 ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3) * 0.5f;

    /// <summary>The room inside the padding along an axis, and where it starts (from the left, or down from the top).</summary>
    protected (float Room, float Start) Inner(int axis)
    {
        var (total, leading) = Padding.Along(axis);
        return (LayoutSizes.Along(Rect.Size, axis) - total, leading);
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiLayout.Of(World!).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => UiLayout.Of(World!).Remove(this);
}
