namespace Quarnet;

/// <summary>The kinds of ad the direct manager's network serves.</summary>
public enum AdType
{
    Inter = 0,
    Reward = 1,
    Banner = 2,
}
