/*
 * Creates one root object that carries the canvas, the AdScreen and the SimulatedAdNetwork, then
 * hangs four separate parts under it. While building, it stores in the AdScreen's fields the
 * objects and labels that change at run time, and connects the buttons to its OnClick methods; the
 * banner instead has its own BannerStrip, which takes its clicks. The four parts end up inactive,
 * so nothing is visible until other code activates one. Pill, Round and Clickable are the shared
 * building blocks of the controls.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Platform.MobileAds;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Ads;

/// <summary>
/// The object tree of the simulated ad network's screen, a canvas above every other: the banner strip, the
/// full-screen ad with its controls and the question before a video is skipped, the advertiser's page and the ad
/// inspector. The network's controls have their own plain look, apart from the game's.
/// </summary>
internal static class AdScreenView
{
    public const string NAME = "MobileAds";

    /// <summary>Above the start scene's canvas and the ad-break screen.</summary>
    public const int SORT_ORDER = 300;

    /// <summary>
    /// Translucent, so the ad still shows through the reward pill and the round controls that use
    /// it.
    /// </summary>
    private static readonly Color Dark = Color.FromHex("#15121C").WithAlpha(0.72f);
    private static readonly Color Action = Color.FromHex("#2F80ED");
    private static readonly Color AdYellow = Color.FromHex("#FFC83D");

    /// <summary>
    /// The settings go only to the SimulatedAdNetwork component, while the screen gets audio and a
    /// sprite lookup. Both components sit on the same root object. The callers in AdObjects and
    /// DirectAdScene ignore the returned screen.
    /// </summary>
    public static AdScreen Build(GameScene scene, GamePlatform platform, SimulatedNetworkSettings settings)
    {
        var root = scene.CreateObject(NAME);
        root.AddComponent<Canvas>().SortOrder = SORT_ORDER;
        var screen = root.AddComponent<AdScreen>();
        screen.audio = platform.audio;
        screen.sprites = platform.GetSprite;
        root.AddComponent<SimulatedAdNetwork>().settings = settings;

        BuildBanner(root, platform);
        // Fills the screen's fields itself because it has many to set; the landing page and the
        // inspector hand back just their root object, which is stored here.
        BuildFullScreen(screen, root, platform);
        screen.m_landing = BuildLanding(screen, root, platform);
        screen.m_inspector = BuildInspector(screen, root, platform);
        return screen;
    }

    /// <summary>
    /// The strip is not stored in any AdScreen field here; its BannerStrip holds the two images it
    /// needs and gets its own sprite lookup. Both images start without a sprite.
    /// </summary>
    private static void BuildBanner(SceneObject root, GamePlatform platform)
    {
        var strip = new SceneObject("Banner", root);
        var banner = strip.AddComponent<BannerStrip>();
        banner.sprites = platform.GetSprite;
        banner.m_background = AddImage(strip, null, Color.White, raycast: true);
        strip.AddComponent<Button>().Clicked += banner.OnClick;
        var picture = Stretch(strip, "Picture");
        banner.m_picture = AddImage(picture, null, Color.White);
        // Keeps the picture's proportions when the strip has a different shape.
        banner.m_picture.PreserveAspect = true;
        var tag = new SceneObject("AdTag", strip);
        // Anchor and pivot are both the upper left corner, so the tag stays in that corner of the
        // strip whatever size the strip has.
        tag.Rect.Anchor = new Vector2(0f, 1f);
        tag.Rect.Pivot = new Vector2(0f, 1f);
        tag.Rect.SizeDelta = new Vector2(56, 30);
        AddImage(tag, platform.GetSprite("ad_ui_pill"), AdYellow);
        AddLabel(Stretch(tag, "Text"), "Ad", FONT_BUTTON, 20, Ink);
        strip.SetActive(false);
    }

    private static void BuildFullScreen(AdScreen screen, SceneObject root, GamePlatform platform)
    {
        var full = Stretch(root, "FullScreen");
        AddImage(Cover(full, "Backdrop"), null, Color.FromHex("#0B0A10"), raycast: true);
        var slides = Stretch(full, "Slides");
        // The three slides lie exactly on top of each other and start without a sprite. The spread
        // runs the lazy Select at once, so the objects exist before the controls below are
        // created.
        screen.m_slides = [.. Enumerable.Range(1, 3).Select(i => AddImage(Place(slides, $"Slide{i}", Vector2.Zero, new Vector2(1080, 1920)), null, Color.White))];

        // At -954 with a height of 12 the track covers -960 to -948, which is the lowest edge of
        // the 1920-high slides.
        var progressTrack = Place(full, "Progress", new Vector2(0, -954), new Vector2(1080, 12));
        AddImage(progressTrack, null, Color.White.WithAlpha(0.25f));
        screen.m_progress = AddImage(Stretch(progressTrack, "Fill"), null, AdYellow);
        // A horizontal fill lets the bar show progress without its rectangle being resized.
        screen.m_progress.Type = ImageType.Filled;
        screen.m_progress.FillMethod = FillMethod.Horizontal;

        var top = Place(full, "Top", new Vector2(0, 880), new Vector2(1080, 110));
        top.AddComponent<ScreenTopPin>();
        // The row is laid out by hand: the badge covers -510 to -400, the reward pill -380 to -20
        // and the round control 407 to 503, within a width of 1080. A wider badge has just 20
        // units before it meets the reward pill.
        Pill(top, "AdBadge", platform, new Vector2(-455, 0), new Vector2(110, 64), AdYellow, "Ad", Ink, 34);
        screen.m_rewardPill = Pill(top, "Reward", platform, new Vector2(-200, 0), new Vector2(360, 64), Dark, "", Color.White, 32);
        // Relies on Pill naming its label's object "Text"; renaming it there would make this
        // lookup fail.
        screen.m_rewardText = screen.m_rewardPill.Find("Text")!.GetComponent<Label>()!;
        screen.m_closeTimer = Round(top, "CloseTimer", platform, new Vector2(455, 0));
        screen.m_closeTimerText = AddLabel(Stretch(screen.m_closeTimer, "Text"), "", FONT_TITLE, 40, Color.White);
        // Same place and size as the countdown above, so the two cover each other when both are
        // active. Both are left active here.
        screen.m_closeBtn = Round(top, "CloseBtn", platform, new Vector2(455, 0));
        AddImage(Place(screen.m_closeBtn, "Icon", Vector2.Zero, new Vector2(52, 52)), platform.GetSprite("icon_close"), Color.White);
        Clickable(screen.m_closeBtn).Clicked += screen.OnClickClose;

        var learn = Pill(full, "LearnMore", platform, new Vector2(0, -710), new Vector2(520, 110), Action, "Learn more", Color.White, 44);
        Clickable(learn).Clicked += screen.OnClickLearnMore;

        screen.m_confirm = BuildConfirm(screen, full, platform);
        screen.m_fullScreen = full;
        // Switches off the whole subtree. The confirm question is inactive on its own as well, so
        // activating the full-screen ad later does not bring the question up with it.
        full.SetActive(false);
    }

    // Before a video is closed early: the reward would be lost.
    private static SceneObject BuildConfirm(AdScreen screen, SceneObject full, GamePlatform platform)
    {
        var confirm = Stretch(full, "Confirm");
        AddImage(Cover(confirm, "Mask"), null, Color.Black.WithAlpha(0.55f), raycast: true);
        var card = Place(confirm, "Card", Vector2.Zero, new Vector2(860, 540));
        AddImage(card, platform.GetSprite("panel_white"), Color.White, raycast: true);
        AddLabel(Place(card, "Title", new Vector2(0, 170), new Vector2(760, 90)), "Close the video?", FONT_TITLE, 56, Ink);
        AddLabel(Place(card, "Body", new Vector2(0, 60), new Vector2(760, 100)), "You will lose your reward.", FONT_BODY, 40, Ink.WithAlpha(0.8f));
        var resume = Pill(card, "ResumeBtn", platform, new Vector2(0, -80), new Vector2(600, 110), Action, "Resume video", Color.White, 44);
        Clickable(resume).Clicked += screen.OnClickResume;
        // The buttons are stacked tightly: resume ends at -135, this one covers -248 to -152, and
        // the card ends at -270. A taller button needs a taller card.
        var skip = Pill(card, "SkipBtn", platform, new Vector2(0, -200), new Vector2(600, 96), Color.FromHex("#EDE8E2"), "Close video", Ink, 40);
        Clickable(skip).Clicked += screen.OnClickSkip;
        confirm.SetActive(false);
        return confirm;
    }

    // The demo advertiser's "website", over everything of the network.
    private static SceneObject BuildLanding(AdScreen screen, SceneObject root, GamePlatform platform)
    {
        var landing = Stretch(root, "Landing");
        AddImage(Cover(landing, "Page"), null, Color.FromHex("#FFF1E6"), raycast: true);
        var bar = Place(landing, "AddressBar", new Vector2(0, 890), new Vector2(1080, 140));
        bar.AddComponent<ScreenTopPin>();
        AddImage(bar, null, Color.FromHex("#E9E4F0"));
        var address = Pill(bar, "Address", platform, Vector2.Zero, new Vector2(900, 80), Color.White, "bramblefizz.example (demo)", Ink.WithAlpha(0.7f), 34);
        address.Find("Text")!.GetComponent<Label>()!.Alignment = TextAlignment.MiddleCenter;
        // Half the size of a 1080 by 1920 slide, covering 700 down to -260. The text below starts
        // exactly at -260 and ends at -620, and the back button starts at -650.
        AddImage(Place(landing, "Picture", new Vector2(0, 220), new Vector2(540, 960)), platform.GetSprite("ad_demo_video_3"), Color.White).PreserveAspect = true;
        var text = AddLabel(Place(landing, "Text", new Vector2(0, -440), new Vector2(900, 360)), "", FONT_BODY, 38, Ink);
        text.WordWrap = true;
        screen.m_landingText = text;
        var back = Pill(landing, "BackBtn", platform, new Vector2(0, -710), new Vector2(600, 120), Action, "Back to the game", Color.White, 44);
        Clickable(back).Clicked += screen.OnClickLandingBack;
        landing.SetActive(false);
        return landing;
    }

    private static SceneObject BuildInspector(AdScreen screen, SceneObject root, GamePlatform platform)
    {
        var inspector = Stretch(root, "Inspector");
        AddImage(Cover(inspector, "Mask"), null, Color.Black.WithAlpha(0.6f), raycast: true);
        var card = Place(inspector, "Card", Vector2.Zero, new Vector2(960, 900));
        AddImage(card, platform.GetSprite("panel_white"), Color.White, raycast: true);
        AddLabel(Place(card, "Title", new Vector2(0, 370), new Vector2(860, 90)), "Ad inspector", FONT_TITLE, 56, Ink);
        // The box covers 300 down to -260, between the title's lower edge at 325 and the close
        // button's upper edge at -305. The text starts empty and is reached through
        // m_inspectorText.
        var text = AddLabel(Place(card, "Text", new Vector2(0, 20), new Vector2(860, 560)), "", FONT_BODY, 32, Ink, TextAlignment.UpperLeft);
        text.WordWrap = true;
        screen.m_inspectorText = text;
        var close = Pill(card, "CloseBtn", platform, new Vector2(0, -360), new Vector2(420, 110), Action, "Close", Color.White, 44);
        Clickable(close).Clicked += screen.OnClickInspectorClose;
        inspector.SetActive(false);
        return inspector;
    }

    /// <summary>
    /// Gives a coloured pill with a label stretched over it in a child called "Text", a name other
    /// methods here look up. A pill does nothing when clicked until it is passed to Clickable, so
    /// the ad badge and the address stay plain.
    /// </summary>
    private static SceneObject Pill(SceneObject parent, string name, GamePlatform platform, Vector2 position, Vector2 size, Color color, string text, Color textColor, float fontSize)
    {
        var pill = Place(parent, name, position, size);
        AddImage(pill, platform.GetSprite("ad_ui_pill"), color, raycast: true);
        AddLabel(Stretch(pill, "Text"), text, FONT_BUTTON, fontSize, textColor);
        return pill;
    }

    /// <summary>
    /// Makes only the dark disc; the caller adds the countdown label or the close icon, and
    /// Clickable where a click is wanted.
    /// </summary>
    private static SceneObject Round(SceneObject parent, string name, GamePlatform platform, Vector2 position)
    {
        var round = Place(parent, name, position, new Vector2(96, 96));
        AddImage(round, platform.GetSprite("ad_ui_circle"), Dark, raycast: true);
        return round;
    }

    /// <summary>
    /// Call it only on an object that already has its Image, as those from Pill and Round do,
    /// because that image becomes the button's target graphic. The button is returned so that the
    /// caller can attach its handler.
    /// </summary>
    private static Button Clickable(SceneObject target)
    {
        var button = target.AddComponent<Button>();
        button.TargetGraphic = target.GetComponent<Image>();
        return button;
    }
}
