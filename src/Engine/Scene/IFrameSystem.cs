namespace DoubleTake.Engine.Scene;

/// <summary>A part of the engine that a <see cref="World"/> steps once per frame, at its <see cref="FramePhase"/>.</summary>
public interface IFrameSystem
{
    /// <summary>Does one frame's work.</summary>
    void Step();
}
