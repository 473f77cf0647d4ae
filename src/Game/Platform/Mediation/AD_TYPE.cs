namespace Ad;

/// <summary>The kinds of ad a unit serves.</summary>
public enum AD_TYPE
{
    BANNER,
    INTERSTITIAL,
    VIDEO,
    NATIVE,
    NATIVE_INTERSTITIAL,
    CROSS_PROMO,
    NONE,
}
