namespace DoubleTake.Engine.Diagnostics;

/// <summary>Receives every line written to the <see cref="Log"/>.</summary>
public interface ILogSink
{
    /// <summary>Writes one line. Called on whatever thread logged it.</summary>
    void Write(LogLevel level, string message);
}
