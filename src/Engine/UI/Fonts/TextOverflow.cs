namespace DoubleTake.Engine.UI.Fonts;

/// <summary>What happens to lines that do not fit the height of the rectangle.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn anyway, beyond the rectangle.</summary>
    Overflow,

    /// <summary>Only whole lines that fit are drawn.</summary>
    Truncate,
}
