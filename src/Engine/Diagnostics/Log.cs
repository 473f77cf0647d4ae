namespace DoubleTake.Engine.Diagnostics;

/// <summary>
/// The one log of the game, with three levels. Lines go to every attached sink (console, file, test capture).
/// Never log secrets or logins through it.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static ILogSink[] s_sinks = [];

    /// <summary>Attaches a sink; returns a handle that detaches it again.</summary>
    public static IDisposable Attach(ILogSink sink)
    {
        lock (Gate)
        {
            s_sinks = [.. s_sinks, sink];
        }
        return new Detacher(sink);
    }

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in Volatile.Read(ref s_sinks))
        {
            sink.Write(level, message);
        }
    }

    private static void Detach(ILogSink sink)
    {
        lock (Gate)
        {
            s_sinks = [.. s_sinks.Where(s => !ReferenceEquals(s, sink))];
        }
    }

    private sealed class Detacher(ILogSink sink) : IDisposable
    {
        private int _done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _done, 1) == 0)
            {
                Detach(sink);
            }
        }
    }
}
