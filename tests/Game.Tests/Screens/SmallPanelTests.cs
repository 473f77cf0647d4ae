/*
 * Checks the settings, rating and new picture panels, the store page address, the canvas scaling
 * and the translated labels. Panel tests start a game on a seeded store, open a panel through the
 * controller, let its animation time pass and then tap or press keys as a player would. Results
 * are read from the panel, from the store's text and from the fixture's records of opened links
 * and played sounds. The address test needs no game and calls its function directly.
 */
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;
using RealTimeData;

namespace DoubleTake.Game.Tests.Screens;

/// <summary>
/// Shares the collection of the other game tests so that they do not run at the same time; the
/// language table, for one, is reached through a static instance.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class SmallPanelTests
{
    // Written by hand, spaced as the game never writes it: any save by the game changes the text.
    private const string HandWrittenSettings = """{ "musicMute": true, "language": "En" }""";

    [Fact]
    public void OpeningTheSettingsShowsTheStoredSwitchesAndWritesNothingAndEachSwitchSavesWhenFlipped()
    {
        var store = new PlayerSeed().Store();
        // The text is stored before the game starts, so the game loads it as a player's existing
        // settings.
        store.SetString(DataCenter.KEY_SETTINGS_DATA, HandWrittenSettings);
        using var game = new GameFixture(store).Start();
        var settings = game.Controller.m_settingsPanel;

        game.Controller.OpenSettingsPanel();
        game.Host.StepSeconds(0.5);
        // A switch that is on means muted. The two mutes absent from the text read as false, and
        // the code "En" shows as "English".
        Assert.Equal((true, false, false), (settings.m_musicToggle!.IsOn, settings.m_soundToggle!.IsOn, settings.m_vibrateToggle!.IsOn));
        Assert.Equal("English", settings.m_languageDropdown!.CaptionLabel!.Text);
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.5);
        Assert.False(settings.isShown);
        // The exact text is compared, not the parsed values: saving unchanged settings would still
        // alter the spacing and fail here.
        Assert.Equal(HandWrittenSettings, game.Store.GetString(DataCenter.KEY_SETTINGS_DATA));

        game.Controller.OpenSettingsPanel();
        game.Host.StepSeconds(0.5);
        game.Host.Tap(settings.m_vibrateToggle.Owner);
        // The flip saves at once, with the panel still open, and must carry the stored music mute
        // along unchanged.
        var saved = SettingsData.Deserialize(game.Store.GetString(DataCenter.KEY_SETTINGS_DATA));
        Assert.Equal((true, false, true), (saved.musicMute, saved.soundMute, saved.vibrateMute));
        var afterFlip = game.Store.GetString(DataCenter.KEY_SETTINGS_DATA);
        game.Host.Tap(game.Find("SettingsPanel/" + DialogPanel.CLOSE_BUTTON));
        game.Host.StepSeconds(0.5);
        // Closing with the button after a flip must leave the text as the flip saved it.
        Assert.Equal(afterFlip, game.Store.GetString(DataCenter.KEY_SETTINGS_DATA));

        game.Controller.OpenSettingsPanel();
        game.Host.StepSeconds(0.5);
        game.Host.Tap(settings.m_musicToggle.Owner);
        Assert.False(game.Data.GetSettingsData().musicMute);
        game.Host.StepSeconds(0.3);
        // The stored text names no music volume, so unmuting brings the playlist back to full.
        Assert.Equal(1f, game.Platform.audio.PlaylistVolume);
    }

    [Fact]
    public void TheSettingsOpenTheSupportMailAndThePrivacyPolicy()
    {
        using var game = new GameFixture(new PlayerSeed().Store()).Start();
        game.Controller.OpenSettingsPanel();
        game.Host.StepSeconds(0.5);

        game.Host.Tap(game.Find("SettingsPanel/" + SettingsPanel.CONTACT_BUTTON));
        game.Host.Tap(game.Find("SettingsPanel/" + SettingsPanel.PRIVACY_BUTTON));

        // Links are recorded in the order they were opened, mail first.
        Assert.Equal(2, game.Links.Opened.Count);
        // GetLeftPart up to the path drops the query, so a subject or body in the mail link does
        // not affect this check.
        Assert.Equal("mailto:support@example.com", game.Links.Opened[0].GetLeftPart(UriPartial.Path));
        Assert.Equal("https://example.com/double-take/privacy", game.Links.Opened[1].AbsoluteUri);
    }

    /// <summary>
    /// No tap leaves the starting score of five. With several taps the last one counts, so 5 then 1
    /// gives a score of 1 and opens no page.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 3, 5 }, true)]
    [InlineData(new[] { 4 }, false)]
    [InlineData(new[] { 5, 1 }, false)]
    public void SubmittingTheRatingWithFiveStarsOpensTheStorePageAndFewerOnlyCloseItWithoutASound(int[] taps, bool opensStore)
    {
        using var game = Rated();
        var rating = game.Controller.m_evaluatePanel;
        // Remembers how many sounds were played before the rating is used, so that earlier ones
        // are skipped in the check below.
        var sounds = game.Sound.Calls.Count;

        foreach (var stars in taps)
        {
            game.Host.Tap(game.Find("EvaluatePanel/Root/Star" + stars));
        }
        Assert.Equal(taps.Length == 0 ? 5 : taps[^1], rating.m_score);
        // The number of lit stars must match the score: a tap on the fourth leaves four active.
        Assert.Equal(rating.m_score, rating.m_stars.Count(s => s.Owner.ActiveSelf));
        game.Host.Tap(game.Find("EvaluatePanel/Root/SubmitBtn"));
        game.Host.StepSeconds(0.5);

        Assert.False(rating.isShown);
        Assert.Equal(opensStore ? ["https://play.google.com/store/apps/details?id=com.example.doubletake"] : [],
            game.Links.Opened.Select(u => u.AbsoluteUri));
        Assert.DoesNotContain(game.Sound.Calls.Skip(sounds), c => c.Path.EndsWith("tap.wav", StringComparison.Ordinal));
        // Once submitted, with any score, the request must not open again in this game.
        game.Controller.OpenEvaluatePanel();
        Assert.False(rating.isShown);
    }

    [Fact]
    public void EscClosesTheRatingRequestWithoutOpeningAnything()
    {
        // The helper has already asserted that the panel is open, so finding it closed below is
        // the work of Escape.
        using var game = Rated();

        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.5);

        Assert.False(game.Controller.m_evaluatePanel.isShown);
        Assert.Empty(game.Links.Opened);
    }

    /// <summary>
    /// A slash, question mark or at sign in the host, or an ampersand in the package, would change
    /// how the address is read, so the answer is null, as it is for an empty part. Digits, dots and
    /// underscores in a package are accepted.
    /// </summary>
    [Theory]
    [InlineData("play.google.com", "com.example.doubletake", "https://play.google.com/store/apps/details?id=com.example.doubletake")]
    [InlineData("store.example.org", "org.example.game_2", "https://store.example.org/store/apps/details?id=org.example.game_2")]
    [InlineData("evil.example/x?", "com.example.doubletake", null)]
    [InlineData("user@play.google.com", "com.example.doubletake", null)]
    [InlineData("", "com.example.doubletake", null)]
    [InlineData("play.google.com", "com.example&id=other", null)]
    [InlineData("play.google.com", "", null)]
    public void TheStorePageIsBuiltFromTheStoreHostAndThePackageAndNothingElse(string host, string package, string? address) =>
        Assert.Equal(address, StorePage.Address(host, package));

    [Fact]
    public void TheNewPictureShowsTheLevelJustWonWithTodaysDateAndItsSound()
    {
        using var game = new GameFixture(new PlayerSeed().Store()).Start();
        // Four bytes a pixel, so 30 by 20 takes 2400 bytes.
        var picture = new PixelTexture(30, 20, new byte[30 * 20 * 4]);
        // The panel takes its picture from here, so it has to be set before the panel opens.
        game.Data.curLevelPicture = picture;

        game.Controller.OpenNewPicturePanel();
        var panel = game.Controller.m_newPicturePanel;

        // Same compares references: the panel must show this very texture.
        Assert.Same(picture, panel.m_picture!.Texture);
        // The expected day is fixed, so the test relies on the fixture's game date and not on the
        // day it is run.
        Assert.Equal(DataCenter.ShortDate(new DateTime(2024, 3, 9)), panel.m_date!.Text);
        Assert.Contains(game.Sound.Calls, c => c.Path.EndsWith("new_picture.wav", StringComparison.Ordinal));
        game.Host.StepSeconds(0.5);
        game.Host.Tap(game.Find("NewPicturePanel/Root/OkBtn"));
        game.Host.StepSeconds(0.5);
        Assert.False(panel.isShown);
    }

    /// <summary>
    /// The factor is the smaller of width / 1080 and height / 1920. For 1280 by 720 these are about
    /// 1.185 and 0.375, so 0.375 wins; for 1080 by 2400 they are 1 and 1.25, so it stays 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 1f)]
    [InlineData(1440, 2560, 4f / 3f)]
    [InlineData(720, 1600, 2f / 3f)]
    [InlineData(1280, 720, 0.375f)]
    public void TheCanvasTakesTheScreensFitFactorOnceThroughItsOwnLetterbox(int width, int height, float factor)
    {
        using var game = new GameFixture(new PlayerSeed().Store()).Start();
        var canvas = game.Host.World.ActiveScene.RootObjects.Single(o => o.Name == DoubleTake.Game.Scenes.MainScene.CANVAS);
        var fix = canvas.GetComponent<CanvasScreenAutoFix>()!;

        // The size changes while the game is running, and one frame must be enough for the canvas
        // to follow.
        game.Host.World.Screen = ScreenMetrics.Full(width, height);
        game.Host.Step();

        Assert.Equal(factor, fix.canvasScaleRatio, 4);
        // The canvas must carry the factor once. Applied twice, 4/3 would become 16/9.
        Assert.Equal(factor, canvas.GetComponent<Canvas>()!.ScaleFactor, 4);
        Assert.Equal((1080f, 1920f), (fix.dependWidth, fix.dependHeight));
        // At the reference size the factor must be exactly 1, without the four-decimal tolerance
        // used above.
        if (width == 1080 && height == 1920)
        {
            Assert.Equal(1f, fix.canvasScaleRatio);
        }
    }

    [Fact]
    public void EveryTranslatedLabelOfEveryPanelHasItsTextInTheLanguageTable()
    {
        using var game = new GameFixture(new PlayerSeed().Store()).Start();
        foreach (var panel in game.Controller.allPanels)
        {
            // A panel's labels do not exist until it is built, so panels not yet opened would
            // otherwise escape the check.
            panel.EnsureBuilt();
        }

        // Inactive children are included because many labels sit in parts that are hidden at
        // first.
        var keys = game.Controller.allPanels.SelectMany(p => p.Owner.GetComponentsInChildren<LanguageText>(includeInactive: true)).Select(t => t.key);
        // The query runs when Assert.Empty reads it, while the game is still alive, and a failure
        // lists the missing keys.
        var missing = keys.Distinct().Where(key => Korrin.Core.TemplateDataManager.Instance.GetModelValue<TemplateData.LanguageData>(key) is null);

        Assert.Empty(missing);
    }

    /// <summary>
    /// Starts a game with the rating request open and confirms it, so callers begin from a known
    /// state. The caller must dispose the fixture.
    /// </summary>
    private static GameFixture Rated()
    {
        var game = new GameFixture(new PlayerSeed(MainLevel: 9).Store()).Start();
        game.Controller.OpenEvaluatePanel();
        game.Host.StepSeconds(0.5);
        Assert.True(game.Controller.m_evaluatePanel.isShown);
        return game;
    }
}
