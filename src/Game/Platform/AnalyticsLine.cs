using System.Globalization;
using System.Text;
using System.Text.Json;
using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// One analytics report as one line of JSON: its time (UTC, milliseconds), the install's analytics identifier, and
/// either the event with its parameters or the user property with its value.
/// </summary>
public static class AnalyticsLine
{
    public static string Event(DateTimeOffset time, string install, string eventId, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(time, install, writer =>
        {
            writer.WriteString("event", eventId);
            if (parameters.Count > 0)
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

    public static string Property(DateTimeOffset time, string install, string name, string value) =>
        Write(time, install, writer =>
        {
            writer.WriteString("property", name);
            writer.WriteString("value", value);
        });

    private static string Write(DateTimeOffset time, string install, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            writer.WriteString("install", install);
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case long l:
                writer.WriteNumber(name, l);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumber(name, d);
                break;
            default:
                // JSON has no infinity: such a number goes as its text, like anything unexpected.
                writer.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
