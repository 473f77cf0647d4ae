namespace DoubleTake.Engine.UI.Layout;

/// <summary>
/// Something that tells layout groups and size fitters how big it would like to be: a label by its text, an image by
/// its sprite, a layout group by its children. A negative answer means no wish on that axis.
/// </summary>
public interface ILayoutElement
{
    /// <summary>The width it would like, in canvas units, or a negative number.</summary>
    float PreferredWidth { get; }

    /// <summary>The height it would like at its current width (wrapped text grows taller as it narrows), or a negative number.</summary>
    float PreferredHeight { get; }
}
