using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI.Layout;

/// <summary>
/// Sizes its object to what its layout elements would like: a scroll list's content to its items (with a layout
/// group on the same object), a label's box to its text. The pivot stays put, so content pivoted at its top grows downwards.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    /// <summary>The fit of one axis (0 horizontal, 1 vertical).</summary>
    public FitMode Fit(int axis) => axis == 0 ? HorizontalFit : VerticalFit;

    void ILayoutController.SetLayout(int axis)
    {
        if (Fit(axis) == FitMode.PreferredSize)
        {
            Rect.Size = LayoutSizes.With(Rect.Size, axis, LayoutSizes.Preferred(Owner, axis));
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiLayout.Of(World!).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => UiLayout.Of(World!).Remove(this);
}
