namespace Ad;

/// <summary>What a unit tells the engine about its ad.</summary>
internal enum UnitReport
{
    Loaded,
    LoadFailed,
    TimedOut,
    ShowFailed,
    Closed,
    Rewarded,
}
