using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Platform;

/// <summary>The desktop's analytics services are the game's own, so they are always available: the check answers 0 at once.</summary>
public sealed class DesktopDependencyCheck : IDependencyCheck
{
    public void CheckAndFixDependencies(Action<int> answer) => answer(0);
}
