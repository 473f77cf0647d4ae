namespace DoubleTake.Engine.Diagnostics;

/// <summary>The three levels of the game's one log.</summary>
public enum LogLevel
{
    Information,
    Warning,
    Error,
}
