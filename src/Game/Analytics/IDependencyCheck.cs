namespace DoubleTake.Game.Analytics;

/// <summary>Checks that the analytics services can run on this machine.</summary>
public interface IDependencyCheck
{
    /// <summary>Answers 0 when the services are available, another status otherwise; the answer comes on the main thread.</summary>
    void CheckAndFixDependencies(Action<int> answer);
}
