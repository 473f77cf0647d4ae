using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The ad settings of "Settings/ads.json": whether ads run at all, whether levels show a banner under them, and how
/// the simulated ad network behaves. A missing or broken file turns ads off; a value of the wrong type or out of
/// range is logged and keeps its default.
/// </summary>
/// <param name="enabled">False turns ads off entirely: no ad is ever ready and nothing is loaded.</param>
/// <param name="bannerInLevels">Levels show a banner strip under the boards.</param>
/// <param name="network">The simulated network.</param>
public sealed record AdSettings(bool enabled, bool bannerInLevels, SimulatedNetworkSettings network)
{
    public const string RESOURCE = "Settings/ads";

    public static readonly AdSettings Off = new(false, false, SimulatedNetworkSettings.Default);

    /// <summary>Reads the settings file's text; null when there is no file.</summary>
    public static AdSettings Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("there are no ad settings; ads are off.");
            return Off;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error("the ad settings are not a JSON object; ads are off.");
                return Off;
            }
            var reader = new SettingsReader(root, "ads");
            var network = root.TryGetProperty("network", out var n) && n.ValueKind == JsonValueKind.Object
                ? SimulatedNetworkSettings.Read(new SettingsReader(n, "ads.network"))
                : SimulatedNetworkSettings.Default;
            return new AdSettings(reader.Flag("enabled", false), reader.Flag("bannerInLevels", true), network);
        }
        catch (JsonException e)
        {
            Log.Error("the ad settings cannot be read, ads are off: " + e.Message);
            return Off;
        }
    }
}
