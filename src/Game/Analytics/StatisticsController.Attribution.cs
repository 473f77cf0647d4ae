using System.Globalization;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;

public sealed partial class StatisticsController
{
    private const string FIRST_OPEN_LOGGED = "first_open_logged";
    private const int REFERRER_PROPERTY_PIECE = 36;
    private const int REFERRER_PROPERTY_PIECES = 5;
    private const int REFERRER_EVENT_PIECE = 100;
    private const int REFERRER_EVENT_PIECES = 25;

    /// <summary>Reports the first open, at every start until one report has succeeded, and reads the install referrer.</summary>
    public void logFirstOpen()
    {
        if (appIdAndroid.Length == 0)
        {
            Log.Warning("appid not configured!");
            return;
        }
        if (Preferences is not { } preferences || preferences.GetInt(FIRST_OPEN_LOGGED) == 1)
        {
            return;
        }
        Log.Info("will log first open");
        NetworkUtils.ReportQuarnetFirstOpen(appIdAndroid, ok =>
        {
            Log.Info("firstopen log result is:" + (ok ? "True" : "False"));
            OnFirstOpenReported(ok);
        });
        logInstallReferrerAndroid();
    }

    /// <summary>The first-open report with an identifier given by the caller (the tracking-permission variant).</summary>
    public void logFirstOpenATT(string idfa)
    {
        if (appId.Length == 0)
        {
            Log.Warning("appid not configured!");
            return;
        }
        if (Preferences is not { } preferences || preferences.GetInt(FIRST_OPEN_LOGGED) == 1)
        {
            return;
        }
        Log.Info("will log firstopen(ATT)");
        NetworkUtils.ReportQuarnetFirstOpenATT(appId, idfa, ok =>
        {
            Log.Info("firstopen(ATT) log result is :" + (ok ? "True" : "False"));
            OnFirstOpenReported(ok);
        });
    }

    /// <summary>Asks the store for the install referrer and reports it as user properties and the event "install_referrer".</summary>
    public void logInstallReferrerAndroid() => AnalyticsPlatform.Current?.installReferrer.Request(details =>
    {
        if (details is null)
        {
            return;
        }
        SetUserProperty("install_version", details.installVersion);
        SetUserProperty("install_time", ReferrerTime(details.installBeginTime));
        var pieces = Pieces(details.installReferrer, REFERRER_PROPERTY_PIECE, REFERRER_PROPERTY_PIECES);
        for (var i = 0; i < pieces.Count; i++)
        {
            SetUserProperty("install_referrer_" + i.ToString(CultureInfo.InvariantCulture), pieces[i]);
        }
        SetUserProperty("install_clicktime", ReferrerTime(details.referrerClickTime));
        SetUserProperty("install_clickservertime", ReferrerTime(details.referrerClickServerTime));
        var parameters = new Dictionary<string, object>();
        var eventPieces = Pieces(details.installReferrer, REFERRER_EVENT_PIECE, REFERRER_EVENT_PIECES);
        for (var i = 0; i < eventPieces.Count; i++)
        {
            parameters["p_" + (i + 1).ToString(CultureInfo.InvariantCulture)] = eventPieces[i];
        }
        LogEventWithParam("install_referrer", parameters);
    });

    /// <summary>The start postback to the attributing video network, when that is "zelto"; at most once a process.</summary>
    public void LogZeltoSesssion()
    {
        if (zeltoSessionLogged || Preferences?.GetString(AttributionRecord.NETWORK) != ZeltoPostbackParam.NETWORK)
        {
            return;
        }
        zeltoSessionLogged = true;
        LogZeltoEvent(new Dictionary<string, string> { ["event"] = "session" });
    }

    /// <summary>Sends a postback with <paramref name="param"/> and the install's attribution to the video network.</summary>
    public void LogZeltoEvent(Dictionary<string, string> param)
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            return;
        }
        zeltoPostbackParam ??= ZeltoPostbackParam.FromPreferences(platform);
        if (zeltoPostbackParam.urlPrefix.Length == 0)
        {
            Log.Warning("zelto postback host not configured!");
            return;
        }
        NetworkUtils.HttpGet(zeltoPostbackParam.GetUrlWithParams(param), (ok, body) =>
            // The answer's length only: it may echo the install's identifiers.
            Log.Info(string.Format(CultureInfo.InvariantCulture, "zelto session log response is : {0}, {1} bytes", ok ? "True" : "False", body.Length)));
    }

    /// <summary>
    /// Takes the campaign of an app link that opened the game, once per install: "source" is "fb", "medium" "cpc"
    /// unless the link names one, "campaign" the link's "utm_campaign".
    /// </summary>
    public void OnDeepLink(string targetUrl)
    {
        if (string.IsNullOrEmpty(targetUrl) || Preferences is not { } preferences)
        {
            return;
        }
        var query = NetworkUtils.ParseQueryParameters(targetUrl);
        query["source"] = "fb";
        query.TryAdd("medium", "cpc");
        if (query.TryGetValue("utm_campaign", out var campaign))
        {
            query["campaign"] = campaign;
        }
        if (!query.TryGetValue("campaign", out campaign) || preferences.HasKey("campaign") || preferences.HasKey("source") || preferences.HasKey("medium"))
        {
            return;
        }
        var source = query["source"];
        var medium = query["medium"];
        using (preferences.BeginBatch())
        {
            preferences.SetString("campaign", campaign);
            preferences.SetString("source", source);
            preferences.SetString("medium", medium);
        }
        SetUserProperty("utm_campaign", campaign);
        SetUserProperty("utm_source", source);
        SetUserProperty("utm_medium", medium);
        FirebaseManager.LogEvent("custom_attribution_confirm", new Dictionary<string, object>
        {
            ["campaign"] = campaign,
            ["source"] = source,
            ["medium"] = medium,
            ["delay"] = (float)(AnalyticsPlatform.Current?.realtimeSinceStartup() ?? 0),
        });
    }

    private void OnFirstOpenReported(bool ok)
    {
        if (!ok || Preferences is not { } preferences)
        {
            return;
        }
        preferences.SetInt(FIRST_OPEN_LOGGED, 1);
        preferences.Save();
        LogZeltoSesssion();
    }

    // Month/day/year and 24-hour time, as the invariant culture writes a date in general form.
    private static string ReferrerTime(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    private static List<string> Pieces(string text, int size, int most)
    {
        var pieces = new List<string>();
        for (var start = 0; start < text.Length && pieces.Count < most; start += size)
        {
            pieces.Add(text.Substring(start, Math.Min(size, text.Length - start)));
        }
        return pieces;
    }
}
