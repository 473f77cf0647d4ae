using System.Globalization;
using System.Text.Json;

namespace DoubleTake.Game.Platform;

/// <summary>
/// A remote configuration document: one JSON object of key to text, number or bool. It is valid only when every
/// value is such a scalar and every key that has a local default has a value of the default's kind, so a typo on
/// the server cannot turn a number into a text.
/// </summary>
public static class RemoteConfigDocument
{
    /// <summary>The values of <paramref name="text"/> as text (a number as written, a bool as "true" or "false"), or why it is invalid.</summary>
    public static (Dictionary<string, string>? Values, string? Error) Parse(string text, IReadOnlyDictionary<string, object> defaults)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return (null, "the document is not a JSON object");
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var value = member.Value;
                if (value.ValueKind is not (JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False))
                {
                    return (null, $"\"{member.Name}\" is not a text, number or bool");
                }
                if (defaults.TryGetValue(member.Name, out var fallback) && !SameKind(value.ValueKind, fallback))
                {
                    return (null, $"\"{member.Name}\" should be {KindOf(fallback)}");
                }
                values[member.Name] = value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => value.GetRawText(),
                };
            }
            return (values, null);
        }
        catch (JsonException e)
        {
            return (null, "the document is not JSON: " + e.Message);
        }
    }

    /// <summary>A JSON scalar as the value the local defaults hold: a text, a 64-bit integer, a double or a bool.</summary>
    public static object? Scalar(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        _ => null,
    };

    /// <summary>A default's value as the text that a fetched value of it would have.</summary>
    public static string TextOf(object value) => value switch
    {
        bool b => b ? "true" : "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static bool SameKind(JsonValueKind kind, object fallback) => fallback switch
    {
        string => kind == JsonValueKind.String,
        bool => kind is JsonValueKind.True or JsonValueKind.False,
        _ => kind == JsonValueKind.Number,
    };

    private static string KindOf(object fallback) => fallback switch
    {
        string => "a text",
        bool => "a bool",
        _ => "a number",
    };
}
