using System.Globalization;

namespace DoubleTake.Engine.Diagnostics;

/// <summary>
/// Appends log lines with a time stamp to a file in the data folder. When the file has grown past
/// <see cref="MaxBytes"/> it is kept as <c>double-take.log.1</c> (replacing the one before) and a new file begins.
/// A log that cannot be written is given up quietly: the game must run on without it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The log's file name in the data folder.</summary>
    public const string FileName = "double-take.log";

    /// <summary>The size past which the log starts afresh at the next start.</summary>
    public const long MaxBytes = 2 * 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly TimeProvider _clock;
    private StreamWriter? _writer;

    private FileLogSink(StreamWriter writer, TimeProvider clock)
    {
        _writer = writer;
        _clock = clock;
    }

    /// <summary>Opens the log in <paramref name="dataFolder"/>, or returns null when it cannot be opened.</summary>
    public static FileLogSink? TryOpen(string dataFolder, TimeProvider? clock = null)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, FileName);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true }, clock ?? TimeProvider.System);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the log file cannot be opened in {dataFolder}: {e.Message}");
            return null;
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            try
            {
                var time = _clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                _writer?.WriteLine($"{time} {level,-11} {message}");
            }
            catch (IOException)
            {
                _writer = null;
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
