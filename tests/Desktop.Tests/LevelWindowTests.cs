using System.Numerics;
using DoubleTake.Engine.Input;
using SkiaSharp;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// A first launch played in the real window: level 1 with its tutorial, then level 2 with markers, the wheel's zoom,
/// a hint and the win, then home. It saves a screenshot of each moment; with DOUBLETAKE_SCREENSHOTS set to a folder
/// (docs/screenshots) it leaves copies there for people to look at.
/// </summary>
public sealed class LevelWindowTests : IDisposable
{
    private static readonly string[] Moments = ["level-enter", "level-tutorial", "level-markers", "level-zoomed", "level-hint", "level-win", "home-after-two-levels"];
    private readonly DirectoryInfo _shots = Directory.CreateTempSubdirectory("double-take-shots-");
    private Vector2 _spot;

    public void Dispose() => _shots.Delete(recursive: true);

    [SkippableFact]
    public void A_first_launch_plays_two_levels_with_the_tutorial_zoom_hint_and_win_then_goes_home()
    {
        DisplayRequired.Check();
        using var window = new GameWindow();
        var won = 0;

        window.Run(Script(window, () => won++));

        Assert.Equal(2, won);
        Assert.Equal(3, DataCenter.Instance.curMainLevelIndex);
        foreach (var moment in Moments)
        {
            var path = Shot(moment);
            Assert.True(File.Exists(path), moment + " was not saved");
            using var bitmap = SKBitmap.Decode(path);
            Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        }
        using (var hint = SKBitmap.Decode(Shot("level-hint")))
        {
            // The veil darkens the board around the spotlight: the plain sky beside the spot is darker than in it.
            Assert.True(Brightness(hint, _spot) > Brightness(hint, _spot + new Vector2(0, 100)) + 20, "no spotlight");
        }
        Keep();
    }


    private IEnumerable<int> Script(GameWindow w, Action won)
    {
        // The first launch goes straight into level 1 behind the loading mask.
        foreach (var f in GameWindow.Until(() => w.Game is { enteringLevel: false } g && g.m_loadingPanel.isShown && w.Level!.isShown))
        {
            yield return f;
        }
        yield return 8;
        w.Host.RequestScreenshot(Shot("level-enter"));
        foreach (var f in GameWindow.Until(() => !w.Game!.m_loadingPanel.isShown))
        {
            yield return f;
        }
        yield return 60;
        w.Host.RequestScreenshot(Shot("level-tutorial"));
        yield return 2;

        var level = w.Level!;
        foreach (var f in PlayAll(w, level, won, keepLast: false))
        {
            yield return f;
        }
        foreach (var f in NextLevel(w))
        {
            yield return f;
        }

        // Level 2: a few finds, the wheel, a hint, the win.
        for (var k = 0; k < 3; k++)
        {
            foreach (var f in w.Tap(level.allDiffInfo[k].m_point2.obj, after: 20))
            {
                yield return f;
            }
        }
        yield return 40;
        w.Host.RequestScreenshot(Shot("level-markers"));
        yield return w.Wheel(w.ScreenOf(level.allDiffInfo[3].m_point1.obj), 3);
        yield return 30;
        w.Host.RequestScreenshot(Shot("level-zoomed"));
        yield return w.Press(Key.D0);
        yield return 30;
        yield return w.Press(Key.H);
        yield return 45;
        _spot = w.ScreenOf(level.m_hintMask[0].Find("Mask")!);
        w.Host.RequestScreenshot(Shot("level-hint"));
        yield return 2;
        foreach (var f in PlayAll(w, level, won, keepLast: true))
        {
            yield return f;
        }

        // Home from the victory.
        foreach (var f in GameWindow.Until(() => w.Game!.m_victoryPanel.isShown))
        {
            yield return f;
        }
        yield return 90;
        foreach (var f in w.Tap(w.Game!.m_victoryPanel.Owner.Find("Root/HomeBtn")!, after: 60))
        {
            yield return f;
        }
        w.Host.RequestScreenshot(Shot("home-after-two-levels"));
        yield return 2;
    }

    // Finds what is left; the zoom guide of level 1 asks for a drag first. With keepLast the win is photographed.
    private IEnumerable<int> PlayAll(GameWindow w, LevelPanel level, Action won, bool keepLast)
    {
        while (!level.IsFinished())
        {
            if (level.m_guideZoom.ActiveSelf)
            {
                var c = w.ScreenOf(level.m_frame1);
                foreach (var f in w.Drag(c, c + new Vector2(60, 10)))
                {
                    yield return f;
                }
                continue;
            }
            var slot = level.allDiffInfo.Take(level.diffCount).First(s => !s.m_find);
            foreach (var f in w.Tap(slot.m_point1.obj, after: 24))
            {
                yield return f;
            }
        }
        won();
        if (keepLast)
        {
            // After the gold's flight: the banner over the boards in their glowing frame.
            foreach (var f in GameWindow.Until(() => level.m_complete.ActiveSelf))
            {
                yield return f;
            }
            yield return 24;
            w.Host.RequestScreenshot(Shot("level-win"));
            yield return 2;
        }
    }

    private static IEnumerable<int> NextLevel(GameWindow w)
    {
        foreach (var f in GameWindow.Until(() => w.Game!.m_victoryPanel.isShown))
        {
            yield return f;
        }
        yield return 150;
        var next = w.Game!.m_victoryPanel.Owner.GetComponentsInChildren<DoubleTake.Engine.UI.Button>()
            .First(b => b.IsActiveAndEnabled && b.Owner.Name.Contains("Next", StringComparison.Ordinal));
        foreach (var f in w.Tap(next.Owner, after: 10))
        {
            yield return f;
        }
        foreach (var f in GameWindow.Until(() => !w.Game!.enteringLevel && !w.Game.m_loadingPanel.isShown && w.Level!.curAssetData is not null))
        {
            yield return f;
        }
        yield return 30;
    }

    private string Shot(string moment) => Path.Combine(_shots.FullName, moment + ".png");

    private void Keep()
    {
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_SCREENSHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            foreach (var moment in Moments)
            {
                File.Copy(Shot(moment), Path.Combine(folder, moment + ".png"), overwrite: true);
            }
        }
    }

    // Screen points have y up; bitmap rows go down.
    private static int Brightness(SKBitmap bitmap, Vector2 screen)
    {
        var p = bitmap.GetPixel((int)screen.X, bitmap.Height - 1 - (int)screen.Y);
        return (p.Red + p.Green + p.Blue) / 3;
    }
}
