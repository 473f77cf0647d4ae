using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;
using Quarnet.Utils;

public static partial class NetworkUtils
{
    private const string ILLEGAL_ADID = "0000";
    private const int SIGN_KEY_LENGTH = 5;

    /// <summary>
    /// Reports the install's first open to the tracking service; <paramref name="callback"/> gets true once the
    /// service has answered status 0 and its attribution record is stored, false when the request or the answer fails.
    /// It is not called at all when the advertising identifier is the zeros of a limited-tracking identifier.
    /// </summary>
    public static void ReportQuarnetFirstOpen(string appId, Action<bool> callback) => ReportFirstOpen(appId, null, null, callback);

    /// <summary>The same with the identifier given by the caller, marked as the tracking-permission variant.</summary>
    public static void ReportQuarnetFirstOpenATT(string appId, string deviceId, Action<bool> callback)
    {
        Log.Info("report quarnet first open att");
        ReportFirstOpen(appId, deviceId, "ATT", callback);
    }

    /// <summary>
    /// The query of the report: the parameters in key order, each value escaped, with "sign" in its sorted place. The
    /// signature is the digest of the unescaped query that also holds the signing pair (the first five characters
    /// of the application identifier, with the random value "rd"); that pair is never sent.
    /// </summary>
    internal static string SignedQuery(IReadOnlyDictionary<string, string> parameters, string appId)
    {
        var signed = new SortedDictionary<string, string>(parameters.ToDictionary(), StringComparer.Ordinal)
        {
            [appId[..Math.Min(SIGN_KEY_LENGTH, appId.Length)]] = parameters["rd"],
        };
        var sent = new SortedDictionary<string, string>(parameters.ToDictionary(), StringComparer.Ordinal)
        {
            ["sign"] = Md5Sum(Query(signed, escape: false)),
        };
        return Query(sent, escape: true);
    }

    private static void ReportFirstOpen(string appId, string? deviceId, string? trackType, Action<bool> callback)
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            return;
        }
        if (platform.settings.trackingServer is not { } server)
        {
            Log.Warning("first-open tracking address not configured!");
            return;
        }
        void Report(string adid)
        {
            if (adid.Contains(ILLEGAL_ADID, StringComparison.Ordinal))
            {
                // The identifier itself stays out of the log.
                Log.Error("illegal adid : an identifier with " + ILLEGAL_ADID + " (tracking limited); no first-open report");
                return;
            }
            var address = new Uri(server.AbsoluteUri.TrimEnd('/') + "/tracker/firstopen/" + Uri.EscapeDataString(appId)
                + "?" + SignedQuery(Parameters(platform, adid, trackType), appId));
            platform.http.Get(address, platform.mainThread, answer => callback(Accept(answer)));
        }
        if (deviceId is not null)
        {
            Report(deviceId);
        }
        else
        {
            // The identifier may come on any thread; the report is built on the main thread.
            AdvertisingIdFetcher.RequestAdvertisingId(adid => platform.mainThread.Post(() => Report(adid)));
        }
    }

    private static Dictionary<string, string> Parameters(AnalyticsPlatform platform, string adid, string? trackType)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["device_id"] = adid,
            ["platform"] = "ANDROID",
            ["rrd"] = Md5Sum(adid + "_" + platform.installerPackageName),
            ["version"] = platform.application.Version,
            ["uuid"] = platform.deviceId,
            ["country"] = ISOLanguageCode.GetCountryCode(),
            ["device_model"] = platform.device.Model,
            ["os_version"] = platform.device.OperatingSystem,
            ["rd"] = Invariant(Random.Shared.Next(0, int.MaxValue)),
        };
        if (trackType is not null)
        {
            parameters["track_type"] = trackType;
        }
        return parameters;
    }

    private static string Query(SortedDictionary<string, string> parameters, bool escape) =>
        string.Join("&", parameters.Select(p => escape ? Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value) : p.Key + "=" + p.Value));

    private static bool Accept(HttpAnswer answer)
    {
        if (!answer.Ok)
        {
            Log.Warning("the first-open report failed: " + answer.Error);
            return false;
        }
        if (FirstOpenEventResponse.Parse(answer.Body) is not { status: 0 } response)
        {
            Log.Warning("the tracking service did not accept the first-open report.");
            return false;
        }
        if (response.data is { } data)
        {
            AttributionRecord.Store(data);
        }
        return true;
    }
}
