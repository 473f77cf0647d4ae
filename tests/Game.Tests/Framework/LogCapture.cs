using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Game.Tests.Framework;

/// <summary>
/// Collects the log lines written by the test that made it. Other tests run in parallel and log too,
/// so only lines from this capture's own flow of execution are kept.
/// </summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private static readonly AsyncLocal<LogCapture?> Current = new();
    private readonly IDisposable _detach;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture()
    {
        Current.Value = this;
        _detach = Log.Attach(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (ReferenceEquals(Current.Value, this))
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        }
    }

    public void Dispose()
    {
        _detach.Dispose();
        Current.Value = null;
    }
}
