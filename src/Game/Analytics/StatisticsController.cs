using System.Globalization;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;

/// <summary>
/// The one entry point for analytics: events and user properties, fire and forget. Its hooks turn level starts, ad
/// shows and won levels into conversion milestones, it batches ad revenue, and at start it starts the analytics
/// services and the attribution reports. It also gives the wall clock in Unix seconds that ad pacing and events share.
/// </summary>
public sealed partial class StatisticsController
{
    /// <summary>The game's identifiers at the first-open tracking service; from the analytics settings at start.</summary>
    public string appIdIOS = "";
    public string appIdAndroid = "";

    public UAC25Record? uac25Record;
    public ZeltoPostbackParam? zeltoPostbackParam;
    public bool zeltoSessionLogged;

    private StatisticsController()
    {
    }

    public static StatisticsController Instance { get; private set; } = new();

    /// <summary>The wall clock behind <see cref="UTCCurrent"/>; tests and the host may replace it.</summary>
    public static TimeProvider clock { get; set; } = TimeProvider.System;

    /// <summary>The identifier in use at the tracking service: the one of the platform the game reports as.</summary>
    public string appId => appIdAndroid;

    /// <summary>The current Unix time in seconds (UTC), to the nearest second.</summary>
    public static long UTCCurrent() => (long)Math.Round(clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0, MidpointRounding.AwayFromZero);

    /// <summary>The current Unix time in seconds or, with <paramref name="mill"/>, in milliseconds, with its fraction.</summary>
    public static double GetUTCCurrentTimeStamp(bool mill)
    {
        var milliseconds = (clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalMilliseconds;
        return mill ? milliseconds : milliseconds / 1000.0;
    }

    public void LogEvent(string eventId, IReadOnlyDictionary<string, object>? attributes) => LogEventWithParam(eventId, attributes);

    /// <summary>
    /// Reports an event with its parameters (texts, integers, floats or bools; may be none). Level starts, ad shows
    /// and won levels count towards the conversion milestones first.
    /// </summary>
    public void LogEventWithParam(string eventId, IReadOnlyDictionary<string, object>? attributes)
    {
        if (eventId == "game_start")
        {
            CountLevelStart();
        }
        if (eventId == "quarnet_ad_event" && TextOf(attributes, "event_type") == "show")
        {
            switch (TextOf(attributes, "ad_type"))
            {
                case "inter":
                    CountInterstitial();
                    break;
                case "reward":
                    CountRewarded();
                    break;
            }
        }
        FirebaseManager.LogEvent(eventId, attributes);
        if (eventId == "game_finish" && (TextOf(attributes, "result") ?? "unknown") == "success")
        {
            OnLevelWon(eventId, attributes);
        }
    }

    public void SetUserProperty(string key, string value) => FirebaseManager.SetUserProperty(key, value);

    /// <summary>Reports the network-state measurement: its state and how many seconds it took.</summary>
    public void LogAdNetstate(string state, double delay) =>
        FirebaseManager.LogEvent("ad_netstate", new Dictionary<string, object>
        {
            ["value"] = delay,
            ["ad_state"] = state,
            ["version"] = mediationVersion(),
        });

    /// <summary>The version of the ad mediation engine that "ad_netstate" reports; set by the ad code.</summary>
    public static Func<string> mediationVersion { get; set; } = () => "";

    /// <summary>A fresh controller with nothing cached or counted. For tests.</summary>
    internal static void Reset()
    {
        Instance = new StatisticsController();
        clock = TimeProvider.System;
    }

    private static IPreferenceStore? Preferences => AnalyticsPlatform.Current?.preferences;

    private static string? TextOf(IReadOnlyDictionary<string, object>? attributes, string name) =>
        attributes is not null && attributes.TryGetValue(name, out var value)
            ? Convert.ToString(value, CultureInfo.InvariantCulture)
            : null;
}
