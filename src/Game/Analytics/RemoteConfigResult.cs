namespace DoubleTake.Game.Analytics;

/// <summary>How a fetch or an activation of remote configuration ended; <see cref="Error"/> says why it failed.</summary>
public sealed record RemoteConfigResult(bool Ok, string? Error)
{
    public static readonly RemoteConfigResult Success = new(true, null);

    public static RemoteConfigResult Failure(string error) => new(false, error);
}
