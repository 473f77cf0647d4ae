namespace DoubleTake.Engine.UI.Layout;

/// <summary>How a content size fitter sizes one axis of its object.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    /// <summary>Sizes the axis to what the object's layout elements would like (a list to its items, a label to its text).</summary>
    PreferredSize,
}
