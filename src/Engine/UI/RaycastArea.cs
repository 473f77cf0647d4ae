namespace DoubleTake.Engine.UI;

/// <summary>An invisible area that still receives pointers: a touch area with nothing drawn.</summary>
public class RaycastArea : Graphic
{
    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext context)
    {
    }
}
