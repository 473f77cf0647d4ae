namespace DoubleTake.Engine.Routines;

/// <summary>Something a routine can wait for: a routine, a tween, a scene load.</summary>
public interface IWaitable
{
    /// <summary>True once it has finished, whether it completed or was stopped.</summary>
    bool IsDone { get; }
}
