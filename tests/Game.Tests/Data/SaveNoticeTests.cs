/*
 * Starts the whole game on an in-memory store with a preset save condition and checks that the
 * notice banner is active for NotSaved and inactive for Saved.
 */
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;

namespace DoubleTake.Game.Tests.Data;

[Collection(SingletonState.Name)]
public class SaveNoticeTests
{
    [Theory]
    [InlineData(SaveCondition.NotSaved, true)]
    [InlineData(SaveCondition.Saved, false)]
    public void The_player_is_told_on_screen_while_progress_cannot_be_saved(SaveCondition condition, bool told)
    {
        using var game = new GameFixture(new MemoryPreferenceStore { Condition = condition }).Start();
        game.Host.Step(5);

        var banner = game.Find(nameof(SaveNotice) + "/Banner");
        Assert.Equal(told, banner.ActiveInHierarchy);
        if (told)
        {
            Assert.Equal(game.Data.GetLanguageText(SaveNotice.NOT_SAVED_KEY), banner.Find("Inner/Text")!.GetComponent<Label>()!.Text);
            // Both sides of the comparison above come from the same lookup, so it would pass with
            // other wording; this one pins a word of the message.
            Assert.Contains("full", banner.Find("Inner/Text")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        }
    }
}
