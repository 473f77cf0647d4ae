namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>What one paid impression earned, in millionths of <paramref name="currencyCode"/>.</summary>
public readonly record struct AdValue(long valueMicros, string currencyCode);
