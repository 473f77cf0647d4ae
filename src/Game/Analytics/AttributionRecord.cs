using System.Globalization;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;
using Quarnet;

/// <summary>
/// Keeps what the tracking service tells of an install's origin: the attributing network, its campaign and
/// conversion time, in the preferences and as user properties.
/// </summary>
public static class AttributionRecord
{
    public const string NETWORK = "attribute_network";
    public const string DEVICE_ID = "device_id";
    public const string CAMPAIGN_ID = "zeltoads_campaign_id";
    public const string CONVERT_TIME = "zeltoads_convert_time";
    public const string GAMER_ID = "zeltoads_gamer_id";
    public const string NETWORK_APP_ID = "zeltoads_app_id";

    // The last second whose time in UTC+8 is still a date (9999-12-31 23:59:59 there).
    private const long MAX_UNIX_SECONDS = 253_402_271_999;

    /// <summary>Stores every key of <paramref name="data"/> that the record knows; values are read as text.</summary>
    public static void Store(JsonElement data)
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            return;
        }
        var preferences = platform.preferences;
        var statistics = StatisticsController.Instance;
        statistics.SetUserProperty("uuid", platform.deviceId);
        using (preferences.BeginBatch())
        {
            if (Text(data, "network") is { } network)
            {
                preferences.SetString(NETWORK, network);
                statistics.SetUserProperty("install_referrer_0", "zz_attribute_network=" + network);
            }
            if (Text(data, "sourceAppId") is { } sourceAppId)
            {
                statistics.SetUserProperty("source_app_id", sourceAppId);
            }
            if (Text(data, "deviceId") is { } deviceId)
            {
                preferences.SetString(DEVICE_ID, deviceId.ToLowerInvariant());
            }
            if (Text(data, "campaignId") is { } campaignId)
            {
                preferences.SetString(CAMPAIGN_ID, campaignId);
                statistics.SetUserProperty("campaign_id", campaignId);
            }
            if (Text(data, "convertTime") is { } convertTime)
            {
                preferences.SetString(CONVERT_TIME, convertTime);
                statistics.SetUserProperty("convert_time", AdTimeUtils.getYYYYMMDDHHMMSS(ConvertSeconds(convertTime)));
            }
            StoreProperty(data, "convertType", "convert_type");
            StoreProperty(data, "campaignName", "campaign_name");
            StoreProperty(data, "creativeName", "creative_name");
            if (Text(data, "gamerId") is { } gamerId)
            {
                preferences.SetString(GAMER_ID, gamerId);
            }
            if (Text(data, "networkAppId") is { } networkAppId)
            {
                preferences.SetString(NETWORK_APP_ID, networkAppId);
            }
            StoreBoth(data, "firstOpenIp", "firstopen_ip");
            StoreBoth(data, "geoCountry", "geo_country");
        }
        preferences.Save();
    }

    /// <summary>The value of <paramref name="key"/> as text: a string as it is, a number or bool as written; null when absent or null.</summary>
    internal static string? Text(JsonElement data, string key) =>
        data.TryGetProperty(key, out var value) ? value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Null or JsonValueKind.Undefined => null,
            _ => value.GetRawText(),
        } : null;

    // Milliseconds since the epoch, as seconds; 0 (logged) for a value that is no whole number or no date.
    private static long ConvertSeconds(string milliseconds)
    {
        if (long.TryParse(milliseconds, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            && value / 1000 is >= 0 and <= MAX_UNIX_SECONDS)
        {
            return value / 1000;
        }
        Log.Error("convertTime is not a long");
        return 0;
    }

    private static void StoreProperty(JsonElement data, string key, string property)
    {
        if (Text(data, key) is { } value)
        {
            StatisticsController.Instance.SetUserProperty(property, value);
        }
    }

    private static void StoreBoth(JsonElement data, string key, string name)
    {
        if (Text(data, key) is { } value)
        {
            AnalyticsPlatform.Current?.preferences.SetString(name, value);
            StatisticsController.Instance.SetUserProperty(name, value);
        }
    }
}
