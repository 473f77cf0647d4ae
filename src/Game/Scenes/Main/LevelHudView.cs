using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Engine.UI.Layout;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>What stands around the boards: the top bar (pause, title, gold), the flag row, the lives and the hint button.</summary>
internal static class LevelHudView
{
    public const float FLAG_SPACING = 4f;
    public const float LIFE_SPACING = 8f;
    private const float LIFE_TRAY_PADDING = 26f;

    public static void BuildTop(LevelPanel panel, SceneObject owner, GamePlatform platform)
    {
        var top = Place(owner, "Top", new Vector2(0, 895), new Vector2(1080, 110));
        top.AddComponent<ScreenTopPin>();
        panel.m_pauseBtn = IconButton(top, "PauseBtn", platform, "btn_round_blue", "icon_pause", new Vector2(-462, 0), 104).GetComponent<Button>()!;

        panel.m_title = TitleLabel(top, "Title", Ink, Color.White.WithAlpha(0f));
        panel.m_titleHard = TitleLabel(top, "TitleHard", Color.White, Wrong);
        // Hung just under the title's baseline and above the flag row; the smallest text of a level still reads at a glance.
        var tag = Place(panel.m_titleHard.Owner, "Tag", new Vector2(0, -56), new Vector2(230, 48));
        AddImage(tag, platform.GetSprite("btn_pink"), White).BorderScale = 0.3f;
        Text(tag, "Text", "level_hard_title", FONT_BUTTON, 32, Color.White, Vector2.Zero, new Vector2(230, 48));

        panel.m_goldCountText = GoldPill(top, "Gold", platform, new Vector2(365, 0), asButton: true);
        panel.m_goldBtn = panel.m_goldCountText.Owner.Parent!.GetComponent<Button>()!;
    }

    public static void BuildFlags(LevelPanel panel, SceneObject owner, GamePlatform platform)
    {
        panel.m_flagNode = Place(owner, "FlagNode", new Vector2(0, 762), new Vector2(1080, 64));
        Row(panel.m_flagNode, FLAG_SPACING);

        var flag = new SceneObject("Flag", owner);
        flag.SetActive(false);
        flag.Rect.SizeDelta = new Vector2(58, 58);
        var normal = Stretch(flag, "Normal");
        AddImage(normal, platform.GetSprite("flag_normal"), White);
        AddImage(Stretch(normal, "Got"), platform.GetSprite("flag_got"), White);
        var reward = Stretch(flag, "Reward");
        AddImage(reward, platform.GetSprite("flag_reward"), White);
        AddImage(Stretch(reward, "Got"), platform.GetSprite("flag_reward_got"), White);
        Burst(Stretch(flag, "FinishEff"), platform, "fx_sparkle", 8, 180f, 26f, Gold);
        PlayOnShow(normal.Find("Got")!, Pop("Got", from: 0.4f));
        PlayOnShow(reward.Find("Got")!, Pop("Got", from: 0.4f));
        flag.AddComponent<AnimationController>().AddState(new AnimationClip(LevelPanel.LEVEL_FINISHED_STATE)
            .Scale("", Keyframe.At(0f, 1f), Keyframe.At(0.15f, 1.35f, Ease.OutQuad), Keyframe.At(0.4f, 1f, Ease.InOutQuad)));
        panel.m_flagTemplate = flag;
    }

    /// <summary>
    /// The band under the boards: the lives centred in a soft tray that hugs however many there are, and the hint
    /// button at the right end.
    /// </summary>
    public static void BuildBottom(LevelPanel panel, SceneObject owner, GamePlatform platform)
    {
        var bottom = Place(owner, "Bottom", new Vector2(0, -821), new Vector2(1080, 150));
        panel.m_bottomNode = bottom;

        panel.m_liveNode = Place(bottom, "Lives", Vector2.Zero, new Vector2(620, 96));
        AddImage(panel.m_liveNode, platform.GetSprite("panel_white"), White.WithAlpha(0.75f)).BorderScale = 0.75f;
        Row(panel.m_liveNode, LIFE_SPACING).Padding = new LayoutPadding(LIFE_TRAY_PADDING, LIFE_TRAY_PADDING, 0, 0);
        panel.m_liveNode.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var life = new SceneObject("Life", owner);
        life.SetActive(false);
        life.Rect.SizeDelta = new Vector2(66, 66);
        AddImage(Stretch(life, "Normal"), platform.GetSprite("icon_heart"), White);
        var lost = Stretch(life, "Lose");
        AddImage(lost, platform.GetSprite("icon_heart_lost"), White);
        PlayOnShow(lost, Pop("Lose", from: 1.6f, seconds: 0.25f));
        panel.m_liveTemplate = life;

        BuildHintButton(panel, bottom, platform);
    }

    // The hint button shows what the next hint costs: "Node/Count" hints left, "Node/Gold" the price, "Node/Ad" a video.
    private static void BuildHintButton(LevelPanel panel, SceneObject bottom, GamePlatform platform)
    {
        panel.m_hintBtn = IconButton(bottom, "HintBtn", platform, "btn_round_green", "icon_hint", new Vector2(400, 6), 144);
        var node = Stretch(panel.m_hintBtn, "Node");

        var count = Place(node, "Count", new Vector2(52, 52), new Vector2(62, 62));
        AddImage(count, platform.GetSprite("btn_round_pink"), White);
        panel.m_hintCountText = AddLabel(Place(count, "Text", Vector2.Zero, new Vector2(62, 62)), "0", FONT_TITLE, 36, Color.White);

        var gold = Place(node, "Gold", new Vector2(0, -66), new Vector2(132, 52));
        AddImage(gold, platform.GetSprite("panel_white"), White).BorderScale = 0.3f;
        Picture(gold, "Coin", platform, "icon_coin", new Vector2(-40, 0), new Vector2(44, 44));
        AddLabel(Place(gold, "Text", new Vector2(16, 0), new Vector2(80, 48)), "", FONT_TITLE, 32, Ink);

        var ad = Place(node, "Ad", new Vector2(52, 52), new Vector2(66, 66));
        AddImage(ad, platform.GetSprite("btn_round_orange"), White);
        Picture(ad, "Icon", platform, "icon_video", Vector2.Zero, new Vector2(42, 42));

        // The idle hand bobs beside the button, pointing at it; it hides with the button while a hint is shown.
        // Above the price tag, which hangs under the button, so that the hand never hides what the hint costs.
        var hand = Picture(panel.m_hintBtn, "HintHand", platform, "hand_pointer", new Vector2(-132, 30), new Vector2(110, 110)).Owner;
        hand.Rect.LocalRotation = 35f;
        hand.SetActive(false);
        var rest = hand.Rect.AnchoredPosition;
        PlayOnShow(hand, new AnimationClip("Bob").Looping()
            .Position("", Keyframe.At(0f, rest), Keyframe.At(0.4f, rest + new Vector2(-22, -18), Ease.InOutQuad), Keyframe.At(0.8f, rest, Ease.InOutQuad)));
        panel.m_hintHand = hand;
    }

    private static HorizontalLayoutGroup Row(SceneObject row, float spacing)
    {
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        return layout;
    }

    private static Label TitleLabel(SceneObject top, string name, Color color, Color outline)
    {
        // As wide as the room between the pause button and the gold counter, with a margin on each side.
        var label = AddLabel(Place(top, name, Vector2.Zero, new Vector2(340, 100)), "", FONT_TITLE, LevelPanel.TITLE_FONT_SIZE, color);
        label.WordWrap = false;
        if (outline.A > 0)
        {
            label.Outline = new TextOutline(outline, 5f);
        }
        return label;
    }
}
