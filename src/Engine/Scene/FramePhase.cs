namespace DoubleTake.Engine.Scene;

/// <summary>When in a frame a <see cref="IFrameSystem"/> runs.</summary>
public enum FramePhase
{
    /// <summary>Before the components' <c>Update</c> (for example the UI event system).</summary>
    EarlyUpdate,

    /// <summary>After the components' <c>Update</c> and the routines (tweens run here).</summary>
    Update,

    /// <summary>After the components' <c>LateUpdate</c>, before drawing (for example layout).</summary>
    LateUpdate,
}
