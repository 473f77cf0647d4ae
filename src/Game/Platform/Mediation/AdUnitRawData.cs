namespace Ad;

/// <summary>One ad unit on one network.</summary>
public sealed class AdUnitRawData
{
    /// <summary>Seconds after a failed load before the unit may ask again.</summary>
    public float reqcd;

    /// <summary>The unit's name in this configuration, such as "reward_high"; groups refer to units by it.</summary>
    public string code = "";

    /// <summary>The network's identifier of the unit.</summary>
    public string unit = "";

    /// <summary>Priority among the ready units of a parallel group; the day's show limit in a daily-limited one (0: none).</summary>
    public int weight;

    public int showRatio = 100;

    /// <summary>The network: "admob", "facebook", "applovin" ...</summary>
    public string platform = "";

    /// <summary>"banner", "inter", "reward" or "native".</summary>
    public string format = "";

    public AD_CHANNEL channel => platform.ToLowerInvariant() switch
    {
        "admob" or "google" => AD_CHANNEL.GOOGLE,
        "facebook" => AD_CHANNEL.FACEBOOK,
        "applovin" or "max" => AD_CHANNEL.APPLOVIN,
        "mintegral" => AD_CHANNEL.MINTEGRAL,
        "promo" => AD_CHANNEL.PROMO,
        _ => AD_CHANNEL.NONE,
    };

    public AD_TYPE adType => format.ToLowerInvariant() switch
    {
        "banner" => AD_TYPE.BANNER,
        "inter" or "interstitial" => AD_TYPE.INTERSTITIAL,
        "reward" or "video" => AD_TYPE.VIDEO,
        "native" => AD_TYPE.NATIVE,
        "native_inter" => AD_TYPE.NATIVE_INTERSTITIAL,
        "cross_promo" => AD_TYPE.CROSS_PROMO,
        _ => AD_TYPE.NONE,
    };
}
