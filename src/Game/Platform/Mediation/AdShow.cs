namespace Ad;

/// <summary>A full-screen ad on screen, and whom to tell when it ends.</summary>
internal sealed class AdShow(ADUnitBase unit, Action? calleeClose, Action<bool>? calleeVideoClose)
{
    public ADUnitBase unit { get; } = unit;

    public bool rewarded { get; set; }

    /// <summary>Tells the game once, on the main thread: closed, or (for a video) whether the reward was earned.</summary>
    public void End(bool shown)
    {
        var reward = shown && rewarded;
        var close = calleeClose;
        var videoClose = calleeVideoClose;
        ADUtil.threadMain(() =>
        {
            close?.Invoke();
            videoClose?.Invoke(reward);
        });
    }
}
