using DoubleTake.Engine.Desktop;

namespace DoubleTake.Desktop.Tests;

/// <summary>Skips a real-window test when there is no display, with the reason printed; fails instead where CI promised one.</summary>
public static class DisplayRequired
{
    public static void Check()
    {
        if (DisplayCheck.HasDisplay())
        {
            return;
        }
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_REQUIRE_DISPLAY") == "1")
        {
            Assert.Fail("A display was promised (DOUBLETAKE_REQUIRE_DISPLAY=1) but none is reachable: " + DisplayCheck.NoDisplayMessage);
        }
        Skip.If(true, "No display (set DISPLAY or run under xvfb-run): " + DisplayCheck.NoDisplayMessage);
    }
}
