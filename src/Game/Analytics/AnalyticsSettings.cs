using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Analytics;

/// <summary>
/// Where analytics, remote configuration and attribution go, from the resource "Settings/analytics". Each entry
/// may be overridden by an environment variable (<see cref="VARIABLE_PREFIX"/> and the entry's name in capitals, as
/// DOUBLE_TAKE_COLLECTOR). An empty address means that report is not sent.
/// </summary>
/// <param name="appIdAndroid">The game's identifier at the first-open tracking service.</param>
/// <param name="appIdIOS">The same for the other mobile platform; carried, not used on a desktop.</param>
/// <param name="trackingServer">The base address of the first-open tracking service.</param>
/// <param name="postbackHost">The base address of the video ad network's conversion endpoint.</param>
/// <param name="netStatePage">A public page whose answer tells that the internet can be reached.</param>
/// <param name="collector">Where batches of analytics lines are posted, as newline-delimited JSON.</param>
/// <param name="remoteConfig">The remote configuration document: an http or https address, or a file (relative to the installed content folder).</param>
/// <param name="consentTestDevices">Hashed identifiers of devices that the consent service treats as in the European Economic Area.</param>
public sealed record AnalyticsSettings(
    string appIdAndroid,
    string appIdIOS,
    Uri? trackingServer,
    Uri? postbackHost,
    Uri? netStatePage,
    Uri? collector,
    string remoteConfig,
    IReadOnlyList<string> consentTestDevices)
{
    public const string RESOURCE = "Settings/analytics";
    public const string VARIABLE_PREFIX = "DOUBLE_TAKE_";

    public static readonly AnalyticsSettings None = new("", "", null, null, null, null, "", []);

    /// <summary>Reads the settings text with its environment overrides; a missing or broken text gives <see cref="None"/> (logged).</summary>
    public static AnalyticsSettings Parse(string? text, Func<string, string?> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var devices = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("not a JSON object");
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    values[member.Name] = member.Value.GetString()!;
                }
                else if (member.Name == "consentTestDevices" && member.Value.ValueKind == JsonValueKind.Array)
                {
                    devices.AddRange(member.Value.EnumerateArray().Where(d => d.ValueKind == JsonValueKind.String).Select(d => d.GetString()!));
                }
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"The analytics settings \"{RESOURCE}\" are unreadable ({e.Message}); nothing is reported outside the game.");
        }

        string Read(string name)
        {
            var over = environment(VARIABLE_PREFIX + name.ToUpperInvariant());
            return (string.IsNullOrWhiteSpace(over) ? values.GetValueOrDefault(name, "") : over).Trim();
        }

        return new AnalyticsSettings(
            Read(nameof(appIdAndroid)),
            Read(nameof(appIdIOS)),
            Address(Read(nameof(trackingServer)), nameof(trackingServer)),
            Address(Read(nameof(postbackHost)), nameof(postbackHost)),
            Address(Read(nameof(netStatePage)), nameof(netStatePage)),
            Address(Read(nameof(collector)), nameof(collector)),
            Read(nameof(remoteConfig)),
            devices);
    }

    private static Uri? Address(string text, string name)
    {
        if (text.Length == 0)
        {
            return null;
        }
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && BoundedHttp.IsWebAddress(address) && address.Fragment.Length == 0)
        {
            return address;
        }
        // Not the text itself: a mistyped address may carry a password.
        Log.Warning($"The analytics setting \"{name}\" is not an http or https address without a login; that report is not sent.");
        return null;
    }
}
