/*
 * Opens the boot screen in a 540 × 960 window and checks it in two ways: by the pixels of a saved
 * screenshot, and by the controller's state after a simulated click. Both tests check for a
 * display first, then build the screen into the host's world and run a fixed number of frames.
 * xUnit makes a new instance for each test, so each has its own temporary folder, deleted in
 * Dispose.
 */
using DoubleTake.Boot;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using SkiaSharp;

namespace DoubleTake.Desktop.Tests;

public sealed class BootScreenWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-window-");

    [SkippableFact]
    public void TheBootScreenRendersItsColoursAndACrispTitle()
    {
        DisplayRequired.Check();
        var path = Path.Combine(_folder.FullName, "shots", "boot.png");
        using (var host = OpenHost())
        {
            BootScreen.Build(host.Loop.World, host.Loop.Input, () => host.QuitRequested = true);
            Assert.True(host.Run(frames: 80, screenshotPath: path));
        }

        using var shot = SKBitmap.Decode(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        AssertNear(SKColor.Parse("#7EC8F5"), shot.GetPixel(270, 4), 24);
        AssertNear(SKColor.Parse("#FF8A3D"), shot.GetPixel(200, 835), 24);
        AssertNear(SKColor.Parse("#FFF6E5"), shot.GetPixel(110, 300), 12);
        AssertNear(SKColor.Parse("#43C08A"), shot.GetPixel(270, 654), 24);

        // The title's box (canvas 40…1040 × 1575…1705) holds dark text pixels, and some fully dark: crisp, not smeared.
        var ink = 0;
        var solid = 0;
        // The window is half the canvas in size, and its y runs down while the canvas's runs up.
        // Canvas x 40…1040 becomes 20…520, and the title's top at 1705 becomes 960 − 1705 / 2 =
        // 107.5, its foot at 1575 becomes 172.5.
        for (var y = 108; y < 173; y++)
        {
            for (var x = 20; x < 520; x++)
            {
                var p = shot.GetPixel(x, y);
                // Darkness is 255 less the mean of the channels. Smeared letters have many pixels
                // between the two thresholds, so fewer than half of their ink would count as
                // solid.
                var darkness = 255 - ((p.Red + p.Green + p.Blue) / 3);
                ink += darkness > 100 ? 1 : 0;
                solid += darkness > 180 ? 1 : 0;
            }
        }
        Assert.InRange(ink, 2000, 20000);
        Assert.True(solid > ink / 2, $"{solid} of {ink} text pixels are solid");
    }

    [SkippableFact]
    public void AClickInjectedThroughTheHostPressesThePlayButton()
    {
        DisplayRequired.Check();
        using var host = OpenHost();
        var controller = BootScreen.Build(host.Loop.World, host.Loop.Input, () => host.QuitRequested = true);
        var frame = 0;
        var button = controller.PlayButton!.Owner;
        host.InputRead += input =>
        {
            frame++;
            // Worked out anew on each frame, so the pointer stays on the button if the layout
            // moves it.
            var center = host.Loop.World.FindObjectOfType<Canvas>()!.WorldToScreen(button.Rect.WorldCenter);
            // The pointer hovers for frames 1–9, presses for 10–13 and is up from 14 on without
            // leaving the button, which is why it still counts as hovered at the end.
            input.SetPointer(RawInput.MousePointerId, center, down: frame is >= 10 and < 14);
        };

        host.Run(frames: 20);

        Assert.Equal(1, controller.Clicks);
        Assert.Equal("Soon!", controller.PlayLabel!.Text);
        Assert.Equal(BootScreenController.ClickedCaption, controller.Caption!.Text);
        Assert.True(controller.PlayButton.IsHovered);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static DesktopHost OpenHost() =>
        new(new WindowOptions(540, 960), new UiResources(new FontLibrary(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"))));

    private static void AssertNear(SKColor expected, SKColor actual, int tolerance)
    {
        // The channel that is furthest off decides, so a good match in two cannot hide a miss in
        // the third.
        var off = Math.Max(Math.Abs(expected.Red - actual.Red), Math.Max(Math.Abs(expected.Green - actual.Green), Math.Abs(expected.Blue - actual.Blue)));
        Assert.True(off <= tolerance, $"expected about {expected}, found {actual}");
    }
}
