namespace DoubleTake.Game.Analytics;

/// <summary>The advertising identifier of the install.</summary>
public interface IAdvertisingIdService
{
    /// <summary>Asks for the identifier; it may answer on any thread.</summary>
    void RequestAdvertisingId(Action<string> onResult);
}
