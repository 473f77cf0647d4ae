/*
 * Checks that a change of gold, but not of hints, sends the new balance to analytics.
 */
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Data;

[Collection(SingletonState.Name)]
public sealed class DataCenterAnalyticsTests : IDisposable
{
    public DataCenterAnalyticsTests() => SingletonState.Reset();

    public void Dispose() => SingletonState.Reset();

    [Fact]
    public void Every_gold_change_reports_the_new_balance_as_the_coins_property()
    {
        var analytics = new RecordingAnalytics();
        AnalyticsHarness.Start(analytics, new MemoryPreferenceStore());
        var center = new DataCenterFixture().Start();

        center.GoldChange(30);
        center.HintChange(1);
        center.GoldChange(-150);

        // A new player starts with 120 gold, so +30 gives 150 and -150 gives 0. The hint change
        // between them adds no line.
        Assert.Equal(["property coins=150", "property coins=0"], analytics.Lines);
    }
}
