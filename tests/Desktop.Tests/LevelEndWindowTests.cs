using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;
using SkiaSharp;

using static DoubleTake.Desktop.Tests.WindowShots;

namespace DoubleTake.Desktop.Tests;

/// <summary>
/// Plays the end of two levels in a real window, the way a player meets them: the home screen, the loading mask
/// closed over the first level, a skipped level's coins on their way
/// to the counter, the victory with its bars, then in the next level the failure offer, the failure panel, the
/// pause and the gold offer. Each is saved as a screenshot (into DOUBLETAKE_SCREENSHOTS when set) and checked for
/// what must be on it.
/// </summary>
public sealed class LevelEndWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("double-take-level-end-");
    private DesktopHost? _host;

    [SkippableFact]
    public void TheEndOfALevelIsDrawnAsThePlayerSeesIt()
    {
        DisplayRequired.Check();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var resources = new UiResources(new FontLibrary(Path.Combine(content, "Fonts"))) { Sprites = new SpriteLibrary(content) };
        using var host = new DesktopHost(new WindowOptions(540, 960), resources);
        _host = host;
        var window = new WindowShots(host, _folder.FullName);
        using var addressables = new AddressableLoader(new LocalContentRoot(content));
        // The ads have a window test of their own; these screens are shown without them.
        GameScenes.Register(host.Loop.World, new GamePlatform(Path.Combine(_folder.FullName, "data"), content, ReturningPlayer(), TimeProvider.System, addressables)
        {
            adsOff = true,
        });
        host.Loop.World.LoadSceneAsync(GameScenes.START);
        window.RunUntil(() => host.Loop.World.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true });
        var game = GameController.Instance;
        window.RunFor(0.6);
        var home = window.Shot("home");
        AssertNear(SKColor.Parse("#7EC8F5"), home.GetPixel(270, 130), 24); // clear sky beside the title's first letters
        AssertNear(SKColor.Parse("#FF8A3D"), home.GetPixel(140, 645), 40); // the play button
        AssertCrispTitle(home);

        // The play button takes a click given the way the window's mouse gives it: hovered, pressed, released.
        var play = game.m_mainPanel.m_normalLevelBtn!;
        Assert.True(Click(play.GetComponent<Button>()!), "the pointer over the play button did not hover it");
        Assert.True(game.enteringLevel, "the click on the play button did not start the level");
        var top = game.m_loadingPanel.Owner.Find("Top")!.Rect;
        window.RunUntil(() => game.m_loadingPanel.isShown && top.AnchoredPosition.Y == 0f);
        var mask = window.Shot("loading-mask");
        AssertNear(SKColor.Parse("#FFFFFF"), mask.GetPixel(395, 810), 40); // the loading tip's pill
        window.RunUntil(() => !game.enteringLevel && !game.m_loadingPanel.isShown);
        game.SkipLevel();
        window.RunUntil(() => game.m_goldCollectPanel.isShown);
        window.RunFor(0.95);
        var coins = window.Shot("coin-burst");
        Assert.True(CountNear(coins, SKColor.Parse("#FFC83D"), 60) > 2000, "no coins in flight");

        window.RunUntil(() => game.m_victoryPanel.isShown);
        window.RunFor(1.8);
        var victory = window.Shot("victory");
        AssertNear(SKColor.Parse("#FF6F91"), victory.GetPixel(100, 60), 40); // the ribbon
        AssertNear(SKColor.Parse("#43C08A"), victory.GetPixel(200, 593), 40); // the journey bar, two steps of three
        AssertNear(SKColor.Parse("#FFF6E5"), victory.GetPixel(420, 488), 16); // the treasure row's card, cream and not greyed like a switched-off control

        game.m_victoryPanel.m_nextLevelMain!.GetComponent<Button>()!.Press();
        window.RunUntil(() => !game.enteringLevel && !game.m_loadingPanel.isShown && !game.m_victoryPanel.isShown);
        var level = game.m_levelPanel;
        while (level.curLiveCount > 0)
        {
            level.FindDiffWrong(new System.Numerics.Vector2(270, 700));
        }
        window.RunFor(1.2);
        var offer = window.Shot("failure-offer");
        AssertNear(SKColor.Parse("#FFF6E5"), offer.GetPixel(80, 480), 16); // the card

        window.RunUntil(() => game.m_failedPanel.isShown);
        window.RunFor(0.5);
        var failed = window.Shot("failure");
        AssertNear(SKColor.Parse("#FF8A3D"), failed.GetPixel(150, 475), 40); // continue for gold

        // The player has the price of the continue: it is paid, and the lives come back.
        var price = StaticValues.Int("continue_cost_gold");
        var goldBefore = DataCenter.Instance.gold;
        Assert.True(price > 0 && goldBefore >= price, $"{goldBefore} gold, a continue costs {price}");
        game.m_failedPanel.Owner.Find("Root/ContinueGoldBtn")!.GetComponent<Button>()!.Press();
        window.RunFor(0.5);
        Assert.Equal(goldBefore - price, DataCenter.Instance.gold);
        Assert.True(level.curLiveCount > 0, "the paid continue gave no lives back");
        Assert.False(game.m_failedPanel.isShown);
        game.OpenPausePanel(level.percent);
        window.RunFor(0.5);
        var pause = window.Shot("pause");
        AssertNear(SKColor.Parse("#43C08A"), pause.GetPixel(380, 257), 40); // the music switch, green while the music plays
        AssertNear(SKColors.White, pause.GetPixel(280, 750), 24); // the privacy policy's light face: a secondary button, not a greyed one
        var hint = pause.GetPixel(440, 890); // the hint button's green face, under the veil like the rest of the level
        Assert.True(hint.Red + hint.Green + hint.Blue < 0.65 * (0x43 + 0xC0 + 0x8A), $"the hint button is not dimmed by the pause: {hint}");

        game.m_pausePanel.Show(false);
        game.OpenGoldPanel();
        window.RunFor(0.5);
        var gold = window.Shot("gold-offer");
        Assert.True(CountNear(gold, SKColor.Parse("#FFC83D"), 60) > 3000, "no pile of coins");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    // Past the first launch, on main level 6 with a star and a journey win to show, today's lucky draw used.
    private static MemoryPreferenceStore ReturningPlayer()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.FIRST_OPEN_KEY, 1);
        store.SetString(DataCenter.KEY_LEVEL_DATA, "{\"curMainLevelIndex\": 6, \"curSpecialLevelIndex\": 3, \"isSpecialLevel\": false}");
        store.SetString(DataCenter.KEY_RESOURCES_DATA, "{\"gold\": 150, \"star\": 1, \"hint\": 3, \"boxIndex\": 0}");
        store.SetString(DataCenter.KEY_JOURNEY_DATA, "{\"journeyIndex\": 0, \"journeyProgress\": 1, \"showGet\": false}");
        store.SetString(DataCenter.DayKey(DateTime.Now), "{\"luckyDraw\": false}");
        return store;
    }

    // Inside the title's box the letters' white faces and their blue outline stand in solid colour: a smeared or
    // wrongly scaled atlas leaves mostly blends of the two and the sky.
    private static void AssertCrispTitle(SKBitmap home)
    {
        var face = 0;
        var outline = 0;
        var other = 0;
        for (var y = 162; y < 240; y++)
        {
            for (var x = 85; x < 455; x++)
            {
                var p = home.GetPixel(x, y);
                if (Math.Min(p.Red, Math.Min(p.Green, p.Blue)) >= 245)
                {
                    face++;
                }
                else if (Distance(SKColor.Parse("#2E6DA4"), p) <= 30)
                {
                    outline++;
                }
                else
                {
                    other++;
                }
            }
        }
        Assert.True(face > 4000 && outline > 4000, $"title: {face} face, {outline} outline, {other} other pixels");
    }

    // Moves the mouse over the button, presses and releases it; true when it was hovered as the press began.
    private bool Click(Button button)
    {
        var target = button.Owner.Rect;
        var at = target.ScreenSpace!.WorldToScreen(target.WorldCenter);
        var frame = 0;
        var hovered = false;
        void Mouse(RawInput input)
        {
            frame++;
            hovered |= frame == 3 && button.IsHovered;
            input.SetPointer(RawInput.MousePointerId, at, down: frame is >= 3 and < 6);
        }
        _host!.InputRead += Mouse;
        for (var i = 0; i < 8; i++)
        {
            _host.RunFrame();
        }
        _host.InputRead -= Mouse;
        return hovered;
    }
}
