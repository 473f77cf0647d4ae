namespace DoubleTake.Engine.UI;

/// <summary>The direction in which a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right, with the fill origin reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, with the fill origin reversed).</summary>
    Vertical,

    /// <summary>A sweep around the centre, starting at the top.</summary>
    Radial360,
}
