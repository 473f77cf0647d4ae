namespace Ad;

/// <summary>The life of one unit's ad: made, loading, loaded or failed, shown, seen, closed.</summary>
public enum AD_UNIT_STATE
{
    INIT,
    LOADING,
    LOADED,
    ERROR,
    SHOWUP,
    IMPRESSION,
    CLOSED,
}
