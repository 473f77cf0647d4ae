using System.Diagnostics;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Desktop.Tests;

public sealed class FrameRateWindowTests
{
    [SkippableFact]
    public void TheWindowRunsAtTheGamesRateCappedAtTheDisplaysRefreshWithoutVerticalSync()
    {
        DisplayRequired.Check();
        using var host = new DesktopHost(
            new WindowOptions(270, 480, VSync: false, Hidden: true),
            new UiResources(new FontLibrary(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"))));
        var display = host.Window.DisplayRefreshRate > 0 ? host.Window.DisplayRefreshRate : FramePacer.UnknownDisplayRate;
        host.Loop.Clock.TargetFrameRate = 20;
        host.RunFrame(); // the rate set during a frame paces the frames after it

        var watch = Stopwatch.StartNew();
        host.Run(frames: 10);

        // A slow machine can only make it longer; without the pace ten empty frames take a few milliseconds.
        Assert.True(watch.Elapsed >= TimeSpan.FromSeconds(0.4), $"ten frames at 20 a second took {watch.Elapsed.TotalSeconds:0.000} s");
        Assert.Equal(20, host.FrameRate);
        foreach (var asked in new[] { 600, 0 })
        {
            host.Loop.Clock.TargetFrameRate = asked;
            host.RunFrame();
            Assert.Equal(display, host.FrameRate);
        }
    }
}
