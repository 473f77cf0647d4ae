using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// How the stand-in ad facade answers, from "standIn" in "Settings/ads.json": whether it reports ads as ready
/// and whether a rewarded video ends earned. By default no ad is ever ready.
/// </summary>
public sealed record StandInAdSettings(bool adsReady, bool rewardEarned)
{
    public const string RESOURCE = "Settings/ads";

    public static readonly StandInAdSettings NoAds = new(false, false);

    /// <summary>Reads the settings file's text; a missing, broken or incomplete file gives <see cref="NoAds"/>.</summary>
    public static StandInAdSettings Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return NoAds;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("standIn", out var standIn)
                || standIn.ValueKind != JsonValueKind.Object)
            {
                return NoAds;
            }
            return new StandInAdSettings(Flag(standIn, "adsReady"), Flag(standIn, "rewardEarned"));
        }
        catch (JsonException e)
        {
            Log.Error("ad settings cannot be read, no ad will be ready: " + e.Message);
            return NoAds;
        }
    }

    private static bool Flag(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
}
