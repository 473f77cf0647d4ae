namespace DoubleTake.Engine.UI.Layout;

/// <summary>A component that sets sizes and places during the layout pass: a layout group or a size fitter.</summary>
internal interface ILayoutController
{
    /// <summary>Sets what it controls along one axis (0 horizontal, 1 vertical); widths are all set before any height.</summary>
    void SetLayout(int axis);
}
