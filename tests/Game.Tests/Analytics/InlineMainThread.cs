using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>A main thread that runs what is posted at once, on the poster's thread; delays are not waited for.</summary>
internal sealed class InlineMainThread : IMainThread
{
    public void Post(Action action) => action();

    public void PostAfter(Action action, double seconds) => action();
}
