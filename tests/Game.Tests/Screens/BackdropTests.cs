/*
 * Checks that backgrounds reach the window's edges by building the frame's draw list and comparing
 * the bounds of named elements with the window. Drawn builds the list, Bounds picks an element by
 * its scene path, and AssertCovers and AssertVeils compare it with the window. The first test
 * walks one game through home, dialogs, victory, loading mask and level, closing or passing each
 * screen before it looks at the next. The second test sets up the start scene on a host of its
 * own. The vertical axis points up, so YMin is the bottom edge.
 */
using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;

namespace DoubleTake.Game.Tests.Screens;

/// <summary>
/// Every screen's background fills the window, whatever its shape and size, read from what the frame draws: the
/// home's landscape runs to both edges and down to the bottom under its sky, the level's and the victory's
/// pictures cover all of it, the halves of the loading mask meet in one picture over all of it, and every dialog's
/// veil covers all of it.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class BackdropTests
{
    /// <summary>
    /// Narrow, square and wide shapes at small and large sizes: a background scaled to one side
    /// alone would leave bare window in some of them.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 270, 480 }, // the smallest window
        { 540, 960 },
        { 540, 1400 },
        { 960, 960 },
        { 1280, 720 },
        { 1920, 1080 },
        { 3840, 1600 },
        { 3840, 2160 },
        { 270, 2160 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_screens_background_covers_the_whole_window(int width, int height)
    {
        var window = new Rectangle(0, 0, width, height);
        using var game = VictoryPanelTests.Start(new PlayerSeed());
        // The window changes after the game has started, so the layout has to follow a resize and
        // not just the size at start.
        Resize(game.Host, width, height);
        var c = game.Controller;

        var home = Drawn(game.Host, width, height);
        AssertCovers(home, "UI/MainPanel/Sky", window);
        var landscape = Bounds(home, "UI/MainPanel/Bg");
        // Three edges are checked and the top is left out, because the sky, checked just before,
        // covers the whole window behind it.
        Assert.True(landscape.XMin <= 0.5f && landscape.XMax >= width - 0.5f && landscape.YMin <= 0.5f, $"the home's landscape leaves bare window: {landscape}");
        AssertVeils(game, width, height, c.m_settingsPanel, c.m_DailyTaskPanel, c.m_goldPanel);

        c.OpenVictoryPanel();
        // A second lets the panel finish appearing; bounds read in the middle of an animation
        // could miss the edges.
        game.Host.StepSeconds(1);
        AssertCovers(Drawn(game.Host, width, height), "UI/VictoryPanel/Bg", window);
        c.m_victoryPanel.Show(false);
        game.Host.StepSeconds(0.5);

        // The callback is set before the panel is shown, and does nothing: the test holds the mask
        // closed by itself until it calls Continue.
        c.m_loadingPanel.SetMaskCallback(() => { });
        c.m_loadingPanel.Show(true);
        game.Host.StepSeconds(1);
        var mask = Drawn(game.Host, width, height);
        var (top, bottom) = (Bounds(mask, "UI/LoadingPanel/Top"), Bounds(mask, "UI/LoadingPanel/Bottom"));
        // Besides reaching the outer edges, the halves must touch or overlap. With the bottom half
        // ending at 400, a top half starting at 390 passes, while one starting at 410 would leave
        // a bare strip of 10.
        Assert.True(top.XMin <= 0 && top.XMax >= width && bottom.XMin <= 0 && bottom.XMax >= width && bottom.YMin <= 0 && top.YMax >= height && top.YMin <= bottom.YMax,
            $"the mask's halves leave bare window: {top}, {bottom}");
        var (upper, lower) = (Bounds(mask, "UI/LoadingPanel/Top/Picture"), Bounds(mask, "UI/LoadingPanel/Bottom/Picture"));
        Assert.Equal(upper, lower); // the halves show one picture
        Assert.True(lower.XMin <= 0.5f && lower.XMax >= width - 0.5f && lower.YMin <= 0.5f, $"the loading picture leaves bare window: {lower}");
        c.m_loadingPanel.Continue();
        game.Host.StepSeconds(1);

        c.EnterLevel();
        game.StepUntilLevelShown();
        AssertCovers(Drawn(game.Host, width, height), "UI/LevelPanel/Bg", window);
        // The pause dialog is checked here, over the level, and not with the home's dialogs above.
        AssertVeils(game, width, height, c.m_pausePanel);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 1400)]
    public void The_start_screens_picture_runs_to_both_edges_and_the_bottom(int width, int height)
    {
        // No GameFixture is used here, so the test resets the shared singletons itself, before the
        // scene loads and again in the finally block, where a failed assertion cannot skip it.
        SingletonState.Reset();
        var data = Directory.CreateTempSubdirectory("dt-backdrop-");
        try
        {
            var host = new HeadlessHost();
            var content = GameFixture.ContentFolder;
            GameScenes.Register(host.World, new GamePlatform(data.FullName, content, new MemoryPreferenceStore(), TimeProvider.System, new AddressableLoader(new LocalContentRoot(content))));
            // Set before the scene loads, so that its very first layout already has this size.
            host.World.Screen = ScreenMetrics.Full(width, height);
            Assert.True(host.LoadScene(GameScenes.START).Succeeded);
            host.Step();

            var drawn = Drawn(host, width, height);
            AssertCovers(drawn, "CoreMain/InitLoad/Sky", new Rectangle(0, 0, width, height));
            var picture = Bounds(drawn, "CoreMain/InitLoad/Bg");
            Assert.True(picture.XMin <= 0.5f && picture.XMax >= width - 0.5f && picture.YMin <= 0.5f, $"the loading picture leaves bare window: {picture}");
        }
        finally
        {
            SingletonState.Reset();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Shows the dialogs one at a time, with 0.6 seconds to open and 0.5 to close, so that a veil
    /// is measured at rest and the next dialog starts with the previous one hidden. The path comes
    /// from the name of the dialog's owner, under which a child named Mask is expected.
    /// </summary>
    private static void AssertVeils(GameFixture game, int width, int height, params PanelBase[] dialogs)
    {
        foreach (var dialog in dialogs)
        {
            dialog.Show(true);
            game.Host.StepSeconds(0.6);
            AssertCovers(Drawn(game.Host, width, height), $"UI/{dialog.Owner.Name}/Mask", new Rectangle(0, 0, width, height));
            dialog.Show(false);
            game.Host.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// A background may reach past the window: the bounds have to contain it, not equal it.
    /// </summary>
    private static void AssertCovers(List<DrawnElement> drawn, string path, Rectangle window)
    {
        var bounds = Bounds(drawn, path);
        // Half a pixel of rounding aside.
        Assert.True(bounds.XMin <= window.XMin + 0.5f && bounds.YMin <= window.YMin + 0.5f && bounds.XMax >= window.XMax - 0.5f && bounds.YMax >= window.YMax - 0.5f,
            $"{path} leaves bare window: {bounds} in {window}");
    }

    /// <summary>
    /// Fails with the path when nothing is drawn there, so a hidden background is not mistaken for
    /// a small one. Where several elements share a path, the first one drawn counts.
    /// </summary>
    private static Rectangle Bounds(List<DrawnElement> drawn, string path)
    {
        var found = drawn.Where(e => LevelCoverTests.PathOf(e) == path).ToList();
        Assert.True(found.Count > 0, path + " is not drawn");
        return found[0].Bounds;
    }

    private static void Resize(HeadlessHost host, int width, int height)
    {
        host.World.Screen = ScreenMetrics.Full(width, height);
        host.Step(2);
    }

    /// <summary>
    /// Builds a new list at every call, so a result shows the scene at that moment and does not
    /// follow later steps.
    /// </summary>
    private static List<DrawnElement> Drawn(HeadlessHost host, int width, int height)
    {
        var list = new DrawList();
        new UiDrawListBuilder().Build(UiWorld.Of(host.World), new Vector2(width, height), list);
        return [.. list.Elements];
    }
}
