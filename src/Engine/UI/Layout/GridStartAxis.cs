namespace DoubleTake.Engine.UI.Layout;

/// <summary>The order in which a grid's cells are filled, starting at the upper left.</summary>
public enum GridStartAxis
{
    /// <summary>Row by row, left to right.</summary>
    Horizontal,

    /// <summary>Column by column, top to bottom.</summary>
    Vertical,
}
