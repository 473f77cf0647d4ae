/*
 * Runs the game in a level with the pause panel open and checks the floating messages that desktop
 * actions put on screen. Each test builds its own fixture through LevelEndDialogTests.InLevel,
 * causes notices by tapping link buttons or by calling DesktopNotices directly, and steps the host
 * so that the messages can appear. The texts are then read from the UGUIMidMsg object, and the
 * second test also builds the draw list to check the message's layer and bounds.
 */
using DoubleTake.Game.Platform;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core.UGUI;

namespace DoubleTake.Game.Tests.LevelEnd;

[Collection(SingletonState.Name)]
public sealed class DesktopNoticesTests
{
    [Fact]
    public void Links_the_desktop_cannot_open_are_named_in_a_floating_message_with_the_address_to_write_to()
    {
        using var game = LevelEndDialogTests.InLevel(new PlayerSeed(MainLevel: 3));
        // Set before the taps, so that both buttons run into a launcher that fails.
        game.Links.Fails = true;
        game.Controller.OpenPausePanel(0);
        game.Host.StepSeconds(0.5);

        game.Host.Tap(game.Find("PausePanel/Root/ContactUsBtn"));
        game.Host.Tap(game.Find("PausePanel/Root/PrivacyPolicyBtn"));
        game.Host.StepSeconds(1);

        // The order follows the taps, mail first, and both messages must still be on screen a
        // second later.
        Assert.Equal(
            ["No mail program could start a message. Write to support@example.com",
             "No browser could open the page. Its address: https://example.com/double-take/privacy"],
            Messages(game));
    }

    [Fact]
    public void Opened_links_say_nothing_and_a_screenshot_names_its_file()
    {
        using var game = LevelEndDialogTests.InLevel(new PlayerSeed(MainLevel: 3));
        game.Controller.OpenPausePanel(0);
        game.Host.StepSeconds(0.5);
        game.Host.Tap(game.Find("PausePanel/Root/PrivacyPolicyBtn"));

        DesktopNotices.ScreenshotSaved(game.Host.World, Path.Combine("shots", "double-take-1.png"));
        game.Host.StepSeconds(0.5);

        // One entry proves two things: the link opened above added no message, and the folder
        // "shots" was dropped from the path.
        Assert.Equal(["Screenshot saved: double-take-1.png"], Messages(game));
        // Drawn above the game's canvas, over the open pause dialog.
        var list = new DrawList();
        new UiDrawListBuilder().Build(UiWorld.Of(game.Host.World), new Vector2(1080, 1920), list);
        List<DrawnElement> drawn = [.. list.Elements];
        var owners = drawn.ConvertAll(e => ((DoubleTake.Engine.Scene.Component)e.Source).Owner);
        // The first element of the message is compared with the last one of the panel, so no part
        // of the panel may come after the message.
        var message = owners.FindIndex(o => Under(o, "MidMsg"));
        Assert.True(message >= 0 && message > owners.FindLastIndex(o => Under(o, "PausePanel")), "the message is not drawn over the dialog");
        var card = drawn[message].Bounds;
        Assert.True(card.Min.X >= 0 && card.Max.X <= 1080 && card.Min.Y >= 0 && card.Max.Y <= 1920 && card.Width > 500, $"the message's card is at {card.Min}..{card.Max}");
    }

    /// <summary>
    /// The walk starts at the node itself and climbs through its parents; a null node gives false.
    /// </summary>
    private static bool Under(SceneObject? node, string name)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    private static string[] Messages(GameFixture game) =>
        [.. game.Host.World.FindObjectOfType<UGUIMidMsg>()!.onScreen.Select(m => m.msgLabel!.Text)];
}
