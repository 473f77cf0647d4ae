namespace DoubleTake.Engine.Input;

/// <summary>What a pointer did this frame, as a touch screen reports it.</summary>
public enum PointerPhase
{
    /// <summary>Not pressed (the mouse hovering).</summary>
    Up,

    /// <summary>Pressed this frame.</summary>
    Began,

    /// <summary>Held and moved since the last frame.</summary>
    Moved,

    /// <summary>Held without moving.</summary>
    Stationary,

    /// <summary>Released this frame.</summary>
    Ended,

    /// <summary>Taken away by the system this frame (it counts as a release).</summary>
    Canceled,
}
