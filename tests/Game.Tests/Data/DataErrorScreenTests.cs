/*
 * Makes a table fail during the start and passes the exception to DataErrorScreen, then reads the
 * title and message labels back from the fixture's world.
 */
using DoubleTake.Engine.UI;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Data;

public class DataErrorScreenTests
{
    [Fact]
    public void A_table_that_fails_at_start_up_is_named_on_the_error_screen()
    {
        var fixture = new DataCenterFixture();
        // The index is text where a number is needed, so reading this table throws.
        fixture.Overrides["Tables/SpecialLevelData"] = "{\"data\": [{\"index\": \"one\"}]}";
        var error = Assert.Throws<TemplateLoadException>(() => fixture.Start());

        var screen = DataErrorScreen.Show(fixture.Host.World, error);
        fixture.Host.Step();

        Assert.True(screen.ActiveInHierarchy);
        Assert.Equal("Double Take cannot start", screen.Find("Panel/Inner/Title")!.GetComponent<Label>()!.Text);
        var message = screen.Find("Panel/Inner/Message")!.GetComponent<Label>()!.Text;
        // Only the beginning is compared, so the details that follow it are free to change.
        Assert.StartsWith("The table \"SpecialLevelData\" could not be read", message, StringComparison.Ordinal);
    }
}
