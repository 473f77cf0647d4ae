using System.Text.Json;

/// <summary>The tracking service's answer to the first-open report: "status" 0 for success, the attribution record in "data".</summary>
public sealed record FirstOpenEventResponse(int status, JsonElement? data, string msg)
{
    /// <summary>The answer in <paramref name="body"/>, or null when it is not a JSON object with an integer "status".</summary>
    public static FirstOpenEventResponse? Parse(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("status", out var status) || !status.TryGetInt32(out var code))
            {
                return null;
            }
            JsonElement? data = root.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.Object ? d.Clone() : null;
            var msg = root.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString()! : "";
            return new FirstOpenEventResponse(code, data, msg);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
