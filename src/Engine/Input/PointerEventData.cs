using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Input;

/// <summary>
/// One pointer as the event system tracks it: positions in screen pixels (origin lower left, y up), the objects it
/// pressed, drags and hovers, and what lies under it. The same instance follows a pointer from press to release.
/// </summary>
public sealed class PointerEventData(EventSystem eventSystem, int pointerId) : EventData(eventSystem)
{
    /// <summary>The pointer's id: 0 for the mouse's left button (finger 0), touch ids otherwise.</summary>
    public int PointerId { get; } = pointerId;

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Its movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel's turn this frame (y positive away from the player), for scroll events.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Whether it is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether it has moved past the drag threshold since it went down.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether a release now would count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The object that received the press (or would receive the click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object first hit when the pointer went down, handler or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag events.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer that last received an enter event.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The front hit under the pointer this frame.</summary>
    public RaycastHit? CurrentRaycast { get; internal set; }

    /// <summary>The front hit when it went down.</summary>
    public RaycastHit? PressRaycast { get; internal set; }

    /// <summary>The unscaled time of the last click, in seconds.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>Clicks in a row, each within half a second of the last.</summary>
    public int ClickCount { get; internal set; }
}
