using System.Numerics;

namespace DoubleTake.Engine.Input;

/// <summary>
/// One pointer in one frame. Pointer 0 is the mouse (pressed means its left button); touch points have ids from 1.
/// Positions are screen pixels from the lower-left corner of the window, y upwards.
/// </summary>
/// <param name="Id">The pointer's id.</param>
/// <param name="Position">Where it is now.</param>
/// <param name="Delta">How far it moved since the last frame.</param>
/// <param name="Phase">What it did this frame.</param>
public readonly record struct PointerState(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase)
{
    /// <summary>True while pressed, including the frame it was pressed.</summary>
    public bool IsDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    /// <summary>True in the frame it was pressed.</summary>
    public bool WasPressed => Phase == PointerPhase.Began;

    /// <summary>True in the frame it was released or cancelled.</summary>
    public bool WasReleased => Phase is PointerPhase.Ended or PointerPhase.Canceled;
}
