using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The pieces the panels of "Main" are built from: panel objects, dialog cards, translated texts and buttons.</summary>
internal static class MainUi
{
    public static readonly Color Backdrop = Color.FromHex("#1A1426").WithAlpha(0.62f);
    public static readonly Color Green = Color.FromHex("#43C08A");
    public static readonly Color Pink = Color.FromHex("#FF6F91");
    public static readonly Color SkyLight = Color.FromHex("#CDEFFF");
    public static readonly Color TitleOutline = Color.FromHex("#2E6DA4");

    /// <summary>The note of the screens that are still placeholders.</summary>

    public const float OPEN_SECONDS = 0.25f;
    public const float CLOSE_SECONDS = 0.15f;

    /// <summary>A closed panel that covers the whole canvas, with its component.</summary>
    public static T Panel<T>(SceneObject canvas, string name)
        where T : PanelBase, new()
    {
        var panel = Stretch(canvas, name);
        panel.SetActive(false);
        return panel.AddComponent<T>();
    }

    /// <summary>
    /// A closed panel like <see cref="Panel{T}"/> whose children <paramref name="build"/> makes when it first opens,
    /// not with the scene; for panels that no start shows.
    /// </summary>
    public static T LazyPanel<T>(SceneObject canvas, string name, Action<T> build)
        where T : PanelBase, new()
    {
        var panel = Panel<T>(canvas, name);
        panel.BuildOnFirstShow(() => build(panel));
        return panel;
    }

    /// <summary>
    /// A dialog on <paramref name="panel"/>: a dim backdrop that takes the taps, the cream card "Root" with its title
    /// and, when asked, the close button "Root/CloseBtn", and the "Open" and "Close" animations. Returns the card.
    /// </summary>
    public static SceneObject Dialog(PanelBase panel, GamePlatform platform, string titleKey, Vector2 size, bool closeButton = true)
    {
        var owner = panel.Owner;
        owner.AddComponent<TransparencyGroup>();
        AddImage(Cover(owner, "Mask"), null, Backdrop, raycast: true);
        var root = new SceneObject("Root", owner);
        root.Rect.SizeDelta = size;
        AddImage(root, platform.GetSprite("panel"), Color.White, raycast: true);
        Text(root, "Title", titleKey, FONT_TITLE, 68, Ink, new Vector2(0, (size.Y / 2) - 110), new Vector2(size.X - 240, 110));
        if (closeButton)
        {
            IconButton(root, "CloseBtn", platform, "btn_round_pink", "icon_close", new Vector2((size.X / 2) - 40, (size.Y / 2) - 40), 112);
        }
        AddOpenClose(owner);
        return root;
    }

    /// <summary>
    /// A title too long for one line ("Enjoying Double Take?") wraps downwards into the card, instead of growing up
    /// from the middle of its box to the card's edge; one line stays where the other dialogs have it.
    /// </summary>
    public static void HangTitle(SceneObject root, Vector2 size)
    {
        const float top = 68;
        const float twoLines = 180;
        var title = root.Find("Title")!;
        title.GetComponent<Label>()!.Alignment = TextAlignment.UpperCenter;
        title.Rect.SizeDelta = new Vector2(title.Rect.SizeDelta.X, twoLines);
        title.Rect.AnchoredPosition = new Vector2(0, (size.Y / 2) - top - (twoLines / 2));
    }

    /// <summary>"Open" scales the card up from 0.85 and fades the panel in; "Close" does the reverse, then closes the panel.</summary>
    public static void AddOpenClose(SceneObject panel)
    {
        panel.AddComponent<AnimationController>()
            .AddState(new AnimationClip(PanelBase.OPEN_STATE)
                .Scale("Root", Keyframe.At(0f, 0.85f), Keyframe.At(OPEN_SECONDS, 1f, Ease.OutBack))
                .Alpha("", Keyframe.At(0f, 0f), Keyframe.At(OPEN_SECONDS, 1f, Ease.OutQuad)))
            .AddState(new AnimationClip(PanelBase.CLOSE_STATE)
                .Scale("Root", Keyframe.At(0f, 1f), Keyframe.At(CLOSE_SECONDS, 0.85f, Ease.InQuad))
                .Alpha("", Keyframe.At(0f, 1f), Keyframe.At(CLOSE_SECONDS, 0f, Ease.InQuad))
                .Event(CLOSE_SECONDS, "OnAnimationPanelClose"));
    }

    /// <summary>A label whose text is the language text of <paramref name="key"/>.</summary>
    public static Label Text(SceneObject parent, string name, string key, string font, float size, Color color, Vector2 position, Vector2 box)
    {
        var target = Place(parent, name, position, box);
        target.AddComponent<LanguageText>().key = key;
        return AddLabel(target, key, font, size, color);
    }

    /// <summary>A plain label for numbers and names filled in by code.</summary>
    public static Label Value(SceneObject parent, string name, string font, float size, Color color, Vector2 position, Vector2 box) =>
        AddLabel(Place(parent, name, position, box), "", font, size, color);

    /// <summary>A button with a sliced sprite and the caption "Text": translated from <paramref name="key"/>, or written by code when it is null.</summary>
    public static SceneObject TextButton(SceneObject parent, string name, GamePlatform platform, string sprite, string? key, Vector2 position, Vector2 size)
    {
        var button = Button(parent, name, platform, sprite, position, size);
        var caption = Stretch(button, "Text");
        if (key is not null)
        {
            caption.AddComponent<LanguageText>().key = key;
        }
        AddLabel(caption, key ?? "", FONT_BUTTON, 48, Color.White).Shadow = new TextShadow(Ink.WithAlpha(0.25f), new Vector2(0, -3));
        return button;
    }

    /// <summary>A secondary button: a light face with its caption "Text" in <paramref name="captionColor"/>, translated from <paramref name="key"/>.</summary>
    public static SceneObject SecondaryButton(SceneObject parent, string name, GamePlatform platform, string key, Color captionColor, Vector2 position, Vector2 size)
    {
        var button = TextButton(parent, name, platform, "btn_light", key, position, size);
        var caption = button.Find("Text")!.GetComponent<Label>()!;
        caption.Color = captionColor;
        caption.Shadow = null;
        return button;
    }

    /// <summary>A round button with an icon in its middle.</summary>
    public static SceneObject IconButton(SceneObject parent, string name, GamePlatform platform, string sprite, string icon, Vector2 position, float size)
    {
        var button = Button(parent, name, platform, sprite, position, new Vector2(size, size));
        AddImage(Place(button, "Icon", Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f)), platform.GetSprite(icon), Color.White);
        return button;
    }

    /// <summary>
    /// The hidden "NotReady" mark of a rewarded-ad button, a child of <paramref name="owner"/>: a pink face laid over
    /// the button <paramref name="over"/> (the owner itself when null) that says no video is ready, popping in
    /// when it shows, so that the note belongs to the button pressed and to no other.
    /// </summary>
    public static void NotReadyMark(SceneObject owner, GamePlatform platform, SceneObject? over = null)
    {
        var button = over ?? owner;
        var size = button.Rect.SizeDelta;
        var mark = Place(owner, PanelBase.NOT_READY, over is null ? Vector2.Zero : button.Rect.AnchoredPosition, size);
        AddImage(mark, platform.GetSprite("btn_pink"), Color.White);
        Text(mark, "Text", "common_not_ready", FONT_BUTTON, 40, Color.White, new Vector2(0, 4), size - new Vector2(40, 20));
        var animator = mark.AddComponent<AnimationController>().AddState(new AnimationClip("Show")
            .Scale("", Keyframe.At(0f, 0.9f), Keyframe.At(0.12f, 1.04f, Ease.OutQuad), Keyframe.At(0.2f, 1f, Ease.InOutQuad)));
        animator.DefaultState = "Show";
        mark.SetActive(false);
    }

    /// <summary>A pill with a coin and the gold count in "Text".</summary>
    public static Label GoldPill(SceneObject parent, string name, GamePlatform platform, Vector2 position, bool asButton)
    {
        var pill = Place(parent, name, position, new Vector2(300, 96));
        var image = AddImage(pill, platform.GetSprite("panel_white"), Color.White.WithAlpha(0.92f), raycast: asButton);
        if (asButton)
        {
            pill.AddComponent<Button>().TargetGraphic = image;
            AddImage(Place(pill, "Plus", new Vector2(118, 0), new Vector2(56, 56)), platform.GetSprite("icon_plus"), Color.White);
        }
        AddImage(Place(pill, "Icon", new Vector2(-112, 0), new Vector2(84, 84)), platform.GetSprite("icon_coin"), Color.White);
        return Value(pill, "Text", FONT_BUTTON, 46, Ink, new Vector2(0, 0), new Vector2(150, 80));
    }

    private static SceneObject Button(SceneObject parent, string name, GamePlatform platform, string sprite, Vector2 position, Vector2 size)
    {
        var button = Place(parent, name, position, size);
        var image = AddImage(button, platform.GetSprite(sprite), Color.White, raycast: true);
        button.AddComponent<Button>().TargetGraphic = image;
        return button;
    }
}
