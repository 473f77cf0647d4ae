namespace DoubleTake.Game.Analytics;

/// <summary>The store's install referrer.</summary>
public interface IInstallReferrerService
{
    /// <summary>Asks for the referrer; the answer comes on the main thread, null when the store cannot tell.</summary>
    void Request(Action<InstallReferrerDetails?> answer);
}
