/*
 * Starts the data center on stored journey records and checks which completed stages still wait to
 * be shown. A test fills the fixture's store before calling Start, because the start is what reads
 * and upgrades the record. The store outlives each center, so a second Start on it plays the part
 * of a restart. xUnit builds a new instance for each test, so no store is shared between tests.
 */
using RealTimeData;

namespace DoubleTake.Game.Tests.Data;

public class SaveUpgradeTests
{
    private readonly DataCenterFixture _fixture = new();

    [Fact]
    public void A_save_of_the_stand_in_screens_gets_its_rating_request_back_and_shows_each_completed_stage_once_in_order()
    {
        StandInEraSave.Fill(_fixture.Store);
        var center = _fixture.Start();

        // The fill stored 1 under this key, so the 0 was written by the start.
        Assert.Equal(0, _fixture.Store.GetInt(Const.EVALUATE_SAVE_KEY));
        Assert.Equal(DataCenter.SAVE_VERSION, _fixture.Store.GetInt(DataCenter.SAVE_VERSION_KEY));
        Assert.Equal("journey_01", center.GetShowJourneyData()!.id);
        center.JourneyShowed();

        // Shown stays shown across a restart, and the spent rating request of the new screen stays spent.
        _fixture.Store.SetInt(Const.EVALUATE_SAVE_KEY, 1);
        center = _fixture.Start();
        Assert.Equal(1, _fixture.Store.GetInt(Const.EVALUATE_SAVE_KEY));
        Assert.True(center.JourneyNeedShowGet());
        Assert.Equal("journey_02", center.GetShowJourneyData()!.id);
        center.JourneyShowed();
        Assert.Equal("journey_03", center.GetShowJourneyData()!.id);
        center.JourneyShowed();

        Assert.False(center.JourneyNeedShowGet());
        Assert.Null(center.GetShowJourneyData());
        // The stored index 3 counts from zero, so the current stage is journey_04; showing the
        // first three leaves its progress of 2 alone.
        Assert.Equal(("journey_04", 2), (center.GetCurJourneyData()!.id, center.GetCurJourneyProgress()));
        Assert.False(JourneyData.Deserialize(_fixture.Store.GetString(DataCenter.KEY_JOURNEY_DATA)).showGet);
    }

    /// <summary>
    /// The index alone is not enough: 2 with showGet false shows nothing, while 1 and 24 with
    /// showGet true both begin at journey_01.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(2, false, null)]
    [InlineData(1, true, "journey_01")]
    [InlineData(24, true, "journey_01")]
    public void An_older_save_shows_its_stages_only_while_one_waits(int journeyIndex, bool showGet, string? first)
    {
        _fixture.Store.SetString(DataCenter.KEY_JOURNEY_DATA,
            $"{{\"journeyIndex\":{journeyIndex},\"journeyProgress\":0,\"showGet\":{(showGet ? "true" : "false")}}}");

        var center = _fixture.Start();

        Assert.Equal(first, center.GetShowJourneyData()?.id);
        Assert.Equal(showGet, center.JourneyNeedShowGet());
    }

    [Fact]
    public void A_stage_completed_in_play_is_the_one_shown_and_showing_it_clears_the_wait()
    {
        var center = _fixture.Start();
        Assert.Equal(0, _fixture.Store.GetInt(Const.EVALUATE_SAVE_KEY));
        Assert.Null(center.GetShowJourneyData());
        // The first stage takes 3 calls and the second 4, so i == 2 completes journey_01 and i ==
        // 6 completes journey_02.
        for (var i = 0; i < 3 + 4; i++)
        {
            center.AddJourney();
            if (i == 2)
            {
                Assert.Equal("journey_01", center.GetShowJourneyData()!.id);
                center.JourneyShowed();
            }
        }

        Assert.Equal("journey_02", center.GetShowJourneyData()!.id);
        center.JourneyShowed();
        Assert.False(center.JourneyNeedShowGet());
        // Shown once more by mistake, nothing goes past the completed stages.
        center.JourneyShowed();
        Assert.Equal(2, JourneyData.Deserialize(_fixture.Store.GetString(DataCenter.KEY_JOURNEY_DATA)).showedCount);
    }
}
