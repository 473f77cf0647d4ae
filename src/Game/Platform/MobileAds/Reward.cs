namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>What a rewarded video grants, as the network names it.</summary>
public sealed record Reward(string type, double amount);
