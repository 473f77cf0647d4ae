namespace DoubleTake.Engine.Storage;

/// <summary>Whether what the game sets reaches the disk.</summary>
public enum SaveCondition
{
    /// <summary>Every set so far is on disk.</summary>
    Saved,

    /// <summary>The disk is full, read-only or out of reach: sets are kept in memory and written once it can be done.</summary>
    NotSaved,
}
