namespace DoubleTake.Engine.UI.Layout;

/// <summary>Space kept free inside a layout group's edges, in canvas units.</summary>
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same space on every side.</summary>
    public static LayoutPadding All(float space) => new(space, space, space, space);

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;

    /// <summary>The padding along an axis (0 horizontal, 1 vertical): its sum, and the side that comes first (left or top).</summary>
    internal (float Total, float Leading) Along(int axis) => axis == 0 ? (Horizontal, Left) : (Vertical, Top);
}
