using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// The home screen clicked and keyed with the display's own mouse and keyboard. Each click and tap presses and
/// releases at once, so both land between two frames, as a touchpad's tap-to-click does.
/// </summary>
public sealed class InputWindowTests
{
    private const int Settle = 30;

    [SkippableFact]
    public void Every_instant_click_and_key_tap_reaches_the_game()
    {
        DisplayRequired.Check();
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        using var window = new GameWindow(store, scriptedMouse: false);
        var seen = new List<string>();

        window.Run(Script(window, seen));

        Assert.Equal(
            ["settings open", "settings closed by Esc", "gold open", "gold closed", "settings open", "settings closed by Esc", "gold open", "gold closed"],
            seen);
    }

    private static IEnumerable<int> Script(GameWindow w, List<string> seen)
    {
        foreach (var f in GameWindow.Until(() => w.Game is { m_mainPanel.isShown: true }))
        {
            yield return f;
        }
        yield return Settle;
        var mouse = Xdotool.ForThisProcess();
        var game = w.Game!;
        for (var round = 0; round < 2; round++)
        {
            mouse.Click(WindowPoint(w, game.m_mainPanel.Owner.Find("Node/SettingsBtn")!));
            yield return Settle;
            seen.Add(game.m_settingsPanel.isShown ? "settings open" : "settings not opened");
            mouse.Tap("Escape");
            yield return Settle;
            seen.Add(game.m_settingsPanel.isShown ? "settings still open" : "settings closed by Esc");

            mouse.Click(WindowPoint(w, game.m_mainPanel.Owner.Find("Node/Gold")!));
            yield return Settle;
            seen.Add(game.m_goldPanel.isShown ? "gold open" : "gold not opened");
            mouse.Click(WindowPoint(w, game.m_goldPanel.Owner.Find(DialogPanel.CLOSE_BUTTON)!));
            yield return Settle;
            seen.Add(game.m_goldPanel.isShown ? "gold still open" : "gold closed");
        }
    }

    // Screen points have y up in framebuffer pixels; the window's have y down in its own units.
    private static Vector2 WindowPoint(GameWindow w, SceneObject target)
    {
        var screen = w.ScreenOf(target);
        var window = w.Host.Window;
        return new Vector2(screen.X, window.RenderSize.Y - screen.Y) / window.PixelsPerUnit;
    }
}
