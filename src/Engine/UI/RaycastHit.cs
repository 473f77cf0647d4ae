using System.Numerics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>One graphic under a screen point.</summary>
/// <param name="Graphic">The graphic hit.</param>
/// <param name="Canvas">The canvas it is drawn on.</param>
/// <param name="ScreenPosition">The point, in screen pixels.</param>
/// <param name="LocalPosition">The point in the graphic's own space.</param>
public readonly record struct RaycastHit(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, Vector2 LocalPosition)
{
    /// <summary>The object of the graphic hit.</summary>
    public SceneObject Object => Graphic.Owner;
}
