namespace DoubleTake.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle, for drawing and for pointers alike (a scroll view's viewport).
/// A rotated mask clips to the bounds of its rotated rectangle.
/// </summary>
public sealed class Mask : Scene.Component
{
    /// <summary>Whether the object's own graphic is drawn too; false clips without showing the mask.</summary>
    public bool ShowGraphic { get; set; } = true;
}
