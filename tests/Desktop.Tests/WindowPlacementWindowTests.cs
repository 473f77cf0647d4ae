/*
 * Runs one DesktopHost through a resize and a switch to fullscreen while it writes its placement
 * to a preference store, then builds a second host from what was stored. The other test opens no
 * window and checks which stored values WindowPlacement.Read accepts. Window changes are awaited
 * by running frames, since they need not show at once.
 */
using System.Numerics;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Desktop.Tests;

/// <summary>The window opens landscape, goes fullscreen at its monitor's size, and is opened again as it was left.</summary>
public sealed class WindowPlacementWindowTests : IDisposable
{
    private const double DeadlineSeconds = 20;

    private readonly UiResources _resources = new(new FontLibrary(Path.Combine(AppContext.BaseDirectory, "content", "Fonts")));

    public void Dispose() => _resources.Dispose();

    [SkippableFact]
    public void The_window_opens_wide_remembers_its_size_and_fullscreen_and_opens_again_as_it_was_left()
    {
        DisplayRequired.Check();
        var store = new MemoryPreferenceStore();
        // Measured in the first host and compared in the second, so it must outlive the first
        // block.
        Vector2 monitor;
        using (var host = Host(new WindowOptions(Uncapped: true)))
        {
            Assert.Equal(new Vector2(1280, 720), host.Window.Size);
            // Comes before the resize, so that the changes below reach the store.
            host.RememberPlacementIn(store);
            host.Window.Resize(900, 700);
            RunUntil(host, () => WindowPlacement.Read(store) is { Width: 900, Height: 700, Fullscreen: false });

            host.Window.ToggleFullscreen();
            RunUntil(host, () => host.Window.IsFullscreen && WindowPlacement.Read(store) is { Fullscreen: true });
            monitor = host.Window.Size;
            Assert.True(monitor.X > 900 && monitor.Y > 700, $"fullscreen is {monitor}, not the monitor's size");
            // While fullscreen, the store still keeps the windowed size, which the second host
            // needs when it leaves fullscreen.
            Assert.Equal((900, 700), (WindowPlacement.Read(store)!.Value.Width, WindowPlacement.Read(store)!.Value.Height));
        }

        // The first host is disposed by now; Raylib keeps a single window per process, so the two
        // must not overlap.
        using (var host = Host(new WindowOptions(Uncapped: true).At(WindowPlacement.Read(store)!.Value)))
        {
            host.RunFrame();
            Assert.True(host.Window.IsFullscreen);
            Assert.Equal(monitor, host.Window.Size);

            host.Window.ToggleFullscreen();
            RunUntil(host, () => !host.Window.IsFullscreen && host.Window.Size == new Vector2(900, 700));
        }
    }

    [Fact]
    public void A_remembered_placement_out_of_range_is_forgotten_and_a_position_far_off_is_dropped()
    {
        var store = new MemoryPreferenceStore();
        Assert.Null(WindowPlacement.Read(store));

        new WindowPlacement(1600, 900, 40, 30, Fullscreen: true).Write(store);
        Assert.Equal(new WindowPlacement(1600, 900, 40, 30, true), WindowPlacement.Read(store));

        // One coordinate out of range drops the whole position: X and Y both return to their
        // defaults, while size and fullscreen stay.
        store.SetInt(WindowPlacement.X_KEY, int.MaxValue);
        Assert.Equal(new WindowPlacement(1600, 900, Fullscreen: true), WindowPlacement.Read(store));

        // Too narrow, too high and negative: one bad side is enough for Read to return null, even
        // when the other is valid.
        foreach (var (width, height) in new[] { (100, 900), (1600, 20000), (-5, 900) })
        {
            store.SetInt(WindowPlacement.WIDTH_KEY, width);
            store.SetInt(WindowPlacement.HEIGHT_KEY, height);
            Assert.Null(WindowPlacement.Read(store));
        }
    }

    private DesktopHost Host(WindowOptions options) => new(options, _resources);

    private static void RunUntil(DesktopHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(DeadlineSeconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            host.RunFrame();
        }
        // Asks once more after the loop, so a state reached in the last frame still passes, even
        // if the deadline went by during it.
        Assert.True(condition(), "the window did not get there in time");
    }
}
