namespace Ad;

/// <summary>
/// How a group of units loads: <see cref="NONE"/> and <see cref="SEQUENCE"/> one unit after another down the list
/// until one fills (a waterfall); <see cref="DAILY_CNT_LIMIT"/> the same, each unit showing at most its weight in ads
/// a day; <see cref="PARALLE"/> every unit at once; <see cref="PRELOAD"/> every unit at once, already at start;
/// <see cref="END"/> switches the group off.
/// </summary>
public enum GROUP_POLICY
{
    NONE,
    SEQUENCE,
    DAILY_CNT_LIMIT,
    PRELOAD,
    PARALLE,
    END,
}
