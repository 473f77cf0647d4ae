using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Analytics;

/// <summary>The country and language of the player's locale, as the ad and attribution reports name them.</summary>
public static class ISOLanguageCode
{
    private static int s_reported;

    /// <summary>The locale's country in upper case (such as "US"); empty when the locale names none.</summary>
    public static string GetCountryCode() => Read(d => d.CountryCode);

    /// <summary>The locale's language, "_" and country (such as "en_US"); empty when unknown.</summary>
    public static string GetLanguageCode() => Read(d => d.Locale);

    private static string Read(Func<DoubleTake.Engine.Platform.DeviceInfo, string> fact)
    {
        if (AnalyticsPlatform.Current is not { } platform)
        {
            ReportOnce("AdSample-AndroidJavaClass null");
            return "";
        }
        var value = fact(platform.device);
        if (value.Length == 0)
        {
            ReportOnce("AdSample-locale null");
        }
        return value;
    }

    // Asked for by every ad event: once a run is enough to tell that the locale is unknown.
    private static void ReportOnce(string message)
    {
        if (Interlocked.Exchange(ref s_reported, 1) == 0)
        {
            Log.Warning(message);
        }
    }
}
