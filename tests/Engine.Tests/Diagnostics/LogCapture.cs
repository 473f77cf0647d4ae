using System.Collections.Concurrent;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Tests.Diagnostics;

/// <summary>Records what is logged while it is attached. Tests run in parallel, so look for your own lines.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> _lines = new();
    private readonly IDisposable _attachment;

    public LogCapture() => _attachment = Log.Attach(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => [.. _lines];

    public bool Has(LogLevel level, string fragment) =>
        _lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message) => _lines.Enqueue((level, message));

    public void Dispose() => _attachment.Dispose();
}
