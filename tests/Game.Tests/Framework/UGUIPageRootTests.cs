/*
 * Checks that UGUIPageRoot passes its object's activations and deactivations on to its callbacks,
 * and stays silent once the host's loop has quit.
 */
using DoubleTake.Engine.Hosting;
using Korrin.Core.UGUI;

namespace DoubleTake.Game.Tests.Framework;

public sealed class UGUIPageRootTests
{
    [Fact]
    public void The_page_hears_its_start_and_every_activation_until_the_application_ends()
    {
        var host = new HeadlessHost();
        var page = host.World.CreateObject("Page");
        var root = page.AddComponent<UGUIPageRoot>();
        var calls = new List<string>();
        root.onEnable = () => calls.Add("enable");
        root.onDisable = () => calls.Add("disable");

        // The callbacks were set after AddComponent, so the first enable is heard during this
        // step.
        host.Step();
        page.SetActive(false);
        page.SetActive(true);
        host.Loop.Quit();
        // Switching off and on after Quit must add nothing to calls.
        page.SetActive(false);
        page.SetActive(true);

        Assert.Equal(["enable", "disable", "enable"], calls);
    }
}
