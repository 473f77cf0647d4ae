using DoubleTake.Game.Analytics;

/// <summary>
/// The install's attribution as the video ad network "zelto" takes it in its conversion postbacks; read from the
/// preferences when first needed and kept for the process.
/// </summary>
public sealed class ZeltoPostbackParam
{
    /// <summary>The name of the network in the attribution record.</summary>
    public const string NETWORK = "zelto";

    public string gamerId = "";
    public string deviceId = "";
    public string trackingEnabled = "1";
    public string campaignId = "";
    public string gameId = "";
    public string platform = "";
    public string installTS = "";
    public string bundleId = "";
    public string appVersion = "";

    /// <summary>The conversion endpoint followed by "?"; empty when no postback host is configured.</summary>
    public string urlPrefix = "";

    public static ZeltoPostbackParam FromPreferences(AnalyticsPlatform platform)
    {
        var preferences = platform.preferences;
        return new ZeltoPostbackParam
        {
            gamerId = preferences.GetString(AttributionRecord.GAMER_ID),
            deviceId = preferences.GetString(AttributionRecord.DEVICE_ID),
            campaignId = preferences.GetString(AttributionRecord.CAMPAIGN_ID),
            gameId = preferences.GetString(AttributionRecord.NETWORK_APP_ID),
            installTS = preferences.GetString(AttributionRecord.CONVERT_TIME),
            bundleId = platform.application.Identifier,
            appVersion = platform.application.Version,
            urlPrefix = platform.settings.postbackHost is { } host ? host.AbsoluteUri.TrimEnd('/') + "/v1/events?" : "",
        };
    }

    /// <summary>
    /// The postback address: the caller's parameters, then the install's, in that order. Values are escaped, since
    /// they come from the tracking service's answer and must not add parameters of their own.
    /// </summary>
    public string GetUrlWithParams(Dictionary<string, string> parmas)
    {
        var pairs = new List<KeyValuePair<string, string>>(parmas)
        {
            new("gamer_id", gamerId),
            new("aid", deviceId),
            new("was_conversion_attributed", "1"),
            new("tracking_enabled", trackingEnabled),
            new("campaign_id", campaignId),
            new("game_id", gameId),
            new("platform", "android"),
            new("bundle_id", bundleId),
            new("install_ts", installTS),
        };
        return urlPrefix + string.Join("&", pairs.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
    }
}
