using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Tests.Analytics;

/// <summary>
/// Tests that touch process-wide state (analytics, remote values, the ad facade, the wall clock, open packages) run one at
/// a time in this collection and start from a fresh state.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonState
{
    public const string Name = "Process-wide singletons";

    public static void Reset()
    {
        FirebaseManager.Reset();
        StatisticsController.Reset();
        AnalyticsPlatform.Current = null;
        NetworkUtils.Reset();
        Quarnet.QuarnetADManager.ResetProcess();
        Quarnet.AdTimeUtils.clock = TimeProvider.System;
    }
}
