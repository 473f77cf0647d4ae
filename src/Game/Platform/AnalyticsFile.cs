using System.Text;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The analytics file in the player's data folder: one JSON line per report, flushed as written so that a person
/// can follow it. When it would grow past <see cref="maxBytes"/> it moves to "analytics.1.jsonl" (the older ones one
/// number up) and a new file starts; only the last <see cref="keep"/> old files are kept. A file that cannot be
/// written is reported once in the log, and the reports go on without it.
/// </summary>
public sealed class AnalyticsFile : IDisposable
{
    public const string FILE_NAME = "analytics.jsonl";
    public const long DEFAULT_MAX_BYTES = 4L * 1024 * 1024;
    public const int DEFAULT_KEEP = 3;

    private readonly Lock m_gate = new();
    private FileStream? m_stream;
    private bool m_failing;

    public AnalyticsFile(string folder, long maxBytes = DEFAULT_MAX_BYTES, int keep = DEFAULT_KEEP)
    {
        this.folder = folder;
        this.maxBytes = maxBytes;
        this.keep = keep;
    }

    public string folder { get; }

    public long maxBytes { get; }

    public int keep { get; }

    public string path => Path.Combine(folder, FILE_NAME);

    /// <summary>The file of the <paramref name="age"/>-th older part: "analytics.1.jsonl" for 1.</summary>
    public string OlderPath(int age) => Path.Combine(folder, $"analytics.{age}.jsonl");

    /// <summary>Appends one line. Any thread may call it.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (m_gate)
        {
            try
            {
                var stream = m_stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
                {
                    Rotate();
                    stream = m_stream = Open();
                }
                stream.Write(bytes);
                stream.Flush();
                m_failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                m_stream?.Dispose();
                m_stream = null;
                if (!m_failing)
                {
                    Log.Warning("the analytics file cannot be written (" + e.Message + "); reports go on without it.");
                }
                m_failing = true;
            }
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_stream?.Dispose();
            m_stream = null;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        // Others may read it (and a person may delete it) while the game writes.
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void Rotate()
    {
        m_stream?.Dispose();
        m_stream = null;
        File.Delete(OlderPath(keep));
        for (var age = keep - 1; age >= 1; age--)
        {
            if (File.Exists(OlderPath(age)))
            {
                File.Move(OlderPath(age), OlderPath(age + 1), overwrite: true);
            }
        }
        if (keep >= 1)
        {
            File.Move(path, OlderPath(1), overwrite: true);
        }
        else
        {
            File.Delete(path);
        }
    }
}
