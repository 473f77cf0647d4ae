using System.Numerics;

namespace DoubleTake.Engine.Scene;

/// <summary>
/// Maps between screen pixels and world (canvas reference) units. Screen points have their origin at the
/// lower-left corner of the window with y growing upwards, like world points. The UI canvas implements it.
/// </summary>
public interface IScreenSpace
{
    /// <summary>The world point shown at a screen point.</summary>
    Vector2 ScreenToWorld(Vector2 screenPoint);

    /// <summary>The screen point where a world point is shown.</summary>
    Vector2 WorldToScreen(Vector2 worldPoint);
}
