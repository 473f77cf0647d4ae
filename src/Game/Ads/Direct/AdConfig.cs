using System.Text.Json;

namespace Quarnet;

/// <summary>
/// The direct manager's configuration (the resource "AD/" followed by the store identifier): the network to use by
/// the install's age in days, in the order of the file ("default", then ranges "A-B"), and each network's settings.
/// </summary>
public sealed class AdConfig
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>Carried, not read.</summary>
    public Dictionary<string, JsonElement> appInfo = [];

    public Dictionary<string, string> networkSchedule = [];

    public AdNetworkConfig? admob;

    public AdNetworkConfig? max;

    /// <summary>The configuration in <paramref name="text"/>, or null when there is none or it cannot be read.</summary>
    public static AdConfig? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<AdConfig>(text, s_json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
