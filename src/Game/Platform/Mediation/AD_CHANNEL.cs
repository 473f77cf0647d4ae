namespace Ad;

/// <summary>The ad networks a unit of the mediation configuration can live on.</summary>
public enum AD_CHANNEL
{
    GOOGLE,
    FACEBOOK,
    ZELTOADS,
    ADCOLONY,
    MINTEGRAL,
    CHARTBOOST,
    BAIDUAD,
    WMAD,
    APPLOVIN,
    PROMO,
    TTADS,
    MOPUB,
    GDT,
    KUAISHOU,
    TOPON,
    GROMORE,
    NONE,
}
