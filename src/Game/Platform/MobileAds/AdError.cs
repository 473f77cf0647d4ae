namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>Why a load or a show failed: a code and the network's words.</summary>
public sealed record AdError(int code, string message)
{
    public const int INTERNAL = 0;
    public const int NETWORK = 2;
    public const int NO_FILL = 3;
    public const int NOT_READY = 4;

    public static AdError NoFill => new(NO_FILL, "No fill.");

    public static AdError Offline => new(NETWORK, "Network error: the ad network cannot be reached.");

    public static AdError NotRunning => new(INTERNAL, "The ad service is not running.");

    public override string ToString() => $"Code {code}: {message}";
}
