/*
 * Turns events and user properties into compact JSON lines, each sent to the log and then appended
 * to a journal file. Both public methods pass a callback to Line, which wraps its fields in an
 * object opened by a UTC time, and then hand the text to Append. Append opens and closes the file
 * for every line, so no handle is held between reports.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The analytics service of the desktop build: every event and user property becomes one JSON line in a
/// journal file (normally "analytics.jsonl" in the player's data folder) and one line in the log.
/// A journal that cannot be written is reported once in the log and otherwise ignored.
/// </summary>
public sealed class AnalyticsJournal(string path, TimeProvider clock) : IAnalyticsService
{
    public const string FILE_NAME = "analytics.jsonl";

    private readonly Lock m_gate = new();
    /// <summary>
    /// Guarded by m_gate; true from a failed append until one succeeds, so an outage logs one
    /// warning and a later outage warns again.
    /// </summary>
    private bool m_failing;

    public string path { get; } = path;

    public void LogEvent(string eventId, IReadOnlyDictionary<string, object>? parameters)
    {
        var line = Line(writer =>
        {
            writer.WriteString("event", eventId);
            // Null leaves "params" out, while an empty dictionary still writes "params":{}.
            if (parameters is not null)
            {
                writer.WritePropertyName("params");
                writer.WriteStartObject();
                foreach (var (name, value) in parameters)
                {
                    WriteValue(writer, name, value);
                }
                writer.WriteEndObject();
            }
        });
        Log.Info("analytics: " + line);
        Append(line);
    }

    public void SetUserProperty(string name, string value)
    {
        var line = Line(writer =>
        {
            writer.WriteString("property", name);
            writer.WriteString("value", value);
        });
        Log.Info("analytics: " + line);
        Append(line);
    }

    private string Line(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending bytes into the buffer
        // before they are read below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case bool b:
                writer.WriteBoolean(name, b);
                break;
            case int i:
                writer.WriteNumber(name, i);
                break;
            case long l:
                writer.WriteNumber(name, l);
                break;
            // Floats keep their own case: 0.1f is written as 0.1, whereas widened to double it
            // would become 0.10000000149011612.
            case float f when float.IsFinite(f):
                writer.WriteNumber(name, f);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumber(name, d);
                break;
            default:
                // NaN and infinities land here because WriteNumber throws on them; other types
                // become strings too, so 1.5m gives "1.5".
                writer.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Append(string line)
    {
        // Keeps concurrent appends from colliding on the file. Times are taken before the lock, so
        // neighbouring lines may be slightly out of time order.
        lock (m_gate)
        {
            try
            {
                var folder = Path.GetDirectoryName(path);
                // A bare file name yields an empty folder, for which CreateDirectory would throw
                // an ArgumentException that the catch below does not handle.
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                File.AppendAllText(path, line + "\n");
                m_failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!m_failing)
                {
                    Log.Warning("analytics journal " + path + " cannot be written: " + e.Message);
                }
                m_failing = true;
            }
        }
    }
}
