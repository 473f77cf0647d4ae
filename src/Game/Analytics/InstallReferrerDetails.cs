namespace DoubleTake.Game.Analytics;

/// <summary>What the store tells of the install: its version, when it began, and the referrer of the click that led to it.</summary>
public sealed record InstallReferrerDetails(
    string installVersion,
    DateTime installBeginTime,
    string installReferrer,
    DateTime referrerClickTime,
    DateTime referrerClickServerTime);
