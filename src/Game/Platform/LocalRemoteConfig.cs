using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// Remote configuration from a local file: one JSON object of key to value (the resource
/// "remoteconfig/defaults"). Numbers and bools count by their text; a missing or broken file gives no values.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string RESOURCE = "remoteconfig/defaults";

    private readonly Dictionary<string, string> m_values;

    private LocalRemoteConfig(Dictionary<string, string> values) => m_values = values;

    public static LocalRemoteConfig Empty => new([]);

    /// <summary>Reads the values from the file's text; <paramref name="text"/> is null when there is no file.</summary>
    public static LocalRemoteConfig Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return Empty;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("remote config defaults are not a JSON object; no remote values.");
                return Empty;
            }
            var values = new Dictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => member.Value.GetRawText(),
                    _ => "",
                };
            }
            return new LocalRemoteConfig(values);
        }
        catch (JsonException e)
        {
            Log.Error("remote config defaults cannot be read: " + e.Message);
            return Empty;
        }
    }

    public string GetValue(string key) => m_values.GetValueOrDefault(key, "");
}
