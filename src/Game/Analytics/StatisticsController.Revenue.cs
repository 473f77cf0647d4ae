using System.Globalization;

public sealed partial class StatisticsController
{
    private const string REVENUE_CACHE = "ad_revenue_cache";
    private const string REVENUE_DETAIL_CACHE = "ad_revenue_detail_cache";

    // Revenue is reported once it is worth an event: above this many currency units since the last report.
    private const float REVENUE_THRESHOLD = 0.02f;

    /// <summary>
    /// Counts the revenue of one paid ad impression (in currency units, not micros). Once the revenue gathered since
    /// the last report is above 0.02 it is reported as "quarnet_ad_revenue" (and to the attributing video network when
    /// that is "zelto"), and the gathering starts again.
    /// </summary>
    public void LogAdRevenue(float adRevenue, string currency, string adFormat, string adSource, string biddingSource)
    {
        if (Preferences is not { } preferences)
        {
            return;
        }
        var total = preferences.GetFloat(REVENUE_CACHE) + adRevenue;
        var detail = preferences.GetString(REVENUE_DETAIL_CACHE)
            + "|" + adRevenue.ToString(CultureInfo.InvariantCulture) + "," + FormatCode(adFormat);
        if (total > REVENUE_THRESHOLD)
        {
            // Through its shortest text, so that 0.024 as a float is reported as 0.024 and not 0.0240000002.
            var value = double.Parse(total.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            LogEventWithParam("quarnet_ad_revenue", new Dictionary<string, object>
            {
                ["value"] = value,
                ["currency"] = string.IsNullOrEmpty(currency) ? "unknown" : currency,
            });
            if (preferences.GetString(AttributionRecord.NETWORK) == ZeltoPostbackParam.NETWORK)
            {
                LogZeltoEvent(new Dictionary<string, string>
                {
                    ["event"] = "ad_revenue",
                    ["value"] = value.ToString(CultureInfo.InvariantCulture),
                    ["currency"] = "USD",
                });
            }
            total = 0;
            detail = "";
        }
        using (preferences.BeginBatch())
        {
            preferences.SetFloat(REVENUE_CACHE, total);
            preferences.SetString(REVENUE_DETAIL_CACHE, detail);
        }
    }

    private static string FormatCode(string adFormat) => adFormat switch
    {
        "inter" => "i",
        "reward" => "r",
        "banner" => "b",
        "native" => "n",
        _ => "o",
    };
}
