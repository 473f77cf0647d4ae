/*
 * Builds the treasure box dialog and the single animation that runs its show. Build lays out the
 * chest, the reward slots and the claim buttons, then ties them to one clip whose events call back
 * into the panel. The clip finds its targets by paths below "Stage", such as "Box/Closed", so
 * those names and that nesting must stay in step with it. The claim buttons hang on the root
 * instead, out of the clip's reach.
 */
using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the treasure box: the chest shakes and flies open ("Root/Box"), its gold and hints rise out of
/// it in two slots, and the claim buttons come after. No close button: the box ends by claiming.
/// </summary>
internal static class TreasureBoxPanelView
{
    /// <summary>
    /// The three times are seconds on one clip and must keep rising: the shake ends at 0.5, the lid
    /// swaps at 0.62 and the rewards are at full size at 1.1.
    /// </summary>
    private const float SHAKE_SECONDS = 0.5f;
    private const float OPEN_AT = 0.62f;
    private const float SHOW_GET_AT = 1.1f;

    public static TreasureBoxPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<TreasureBoxPanel>(canvas, nameof(TreasureBoxPanel));
        var size = new Vector2(920, 1160);
        var root = Dialog(panel, platform, "treasure_title", size, closeButton: false);
        panel.m_root = root;

        var stage = Place(root, "Stage", Vector2.Zero, new Vector2(900, 900));
        var box = Place(stage, "Box", new Vector2(0, 90), new Vector2(420, 368));
        // The glow is the box's first child, so it draws behind both chest pictures, and it takes
        // on the box's scale as well as its own.
        AddImage(Place(box, "Glow", Vector2.Zero, new Vector2(700, 700)), platform.GetSprite("hint_spotlight"), Gold.WithAlpha(0.7f));
        AddImage(Stretch(box, "Closed"), platform.GetSprite("chest_closed"), Color.White);
        // Both chest pictures fill the same box, so the swap happens in place. This one is built
        // active, and the clip's key at 0 is what hides it.
        var open = Stretch(box, "Opened");
        AddImage(open, platform.GetSprite("chest_open"), Color.White);

        var rewards = Place(stage, "Rewards", new Vector2(0, -170), new Vector2(700, 150));
        panel.m_goldItem = Slot(rewards, platform, "Gold", "icon_coin", new Vector2(-150, 0));
        panel.m_hintItem = Slot(rewards, platform, "Hint", "icon_hint", new Vector2(150, 0));

        Text(root, "Description", "treasure_description", FONT_BODY, 40, Ink, new Vector2(0, 330), new Vector2(800, 70));
        var ads = TextButton(root, "AdsGetBtn", platform, "btn_green", "common_claim_double", new Vector2(0, -340), new Vector2(560, 140));
        ButtonIcon(ads, platform, "icon_video", -180);
        // Both claim buttons start hidden and nothing in this method shows them; the panel gets a
        // reference to each for that.
        ads.SetActive(false);
        panel.m_adsGetBtn = ads;
        var get = SecondaryButton(root, "GetBtn", platform, "common_claim", Ink, new Vector2(0, -480), new Vector2(400, 110));
        get.SetActive(false);
        panel.m_getBtn = get;

        // Only the closed chest shakes, and it is level again by 0.5, so the open one takes over
        // without a tilt. "Rewards" has a zero key at OPEN_AT as well as at 0: without the second
        // it would start growing at once, before the chest opens. The events use the same
        // constants as the keys, so the panel hears of the opening at the moment the pictures
        // swap.
        var animator = stage.AddComponent<AnimationController>().AddState(new AnimationClip("Opening")
            .Rotation("Box/Closed", Keyframe.At(0f, 0f), Keyframe.At(0.1f, -6f), Keyframe.At(0.2f, 6f), Keyframe.At(0.3f, -6f),
                Keyframe.At(0.4f, 6f), Keyframe.At(SHAKE_SECONDS, 0f))
            .Scale("Box", Keyframe.At(0f, 0.8f), Keyframe.At(SHAKE_SECONDS, 1f, Ease.OutBack), Keyframe.At(OPEN_AT, 1.12f, Ease.OutQuad),
                Keyframe.At(OPEN_AT + 0.2f, 1f, Ease.InOutQuad))
            .Active("Box/Closed", Keyframe.At(0f, true), Keyframe.At(OPEN_AT, false))
            .Active("Box/Opened", Keyframe.At(0f, false), Keyframe.At(OPEN_AT, true))
            .Scale("Box/Glow", Keyframe.At(0f, 0f), Keyframe.At(OPEN_AT, 0.2f), Keyframe.At(OPEN_AT + 0.3f, 1f, Ease.OutBack))
            .Scale("Rewards", Keyframe.At(0f, 0f), Keyframe.At(OPEN_AT, 0f), Keyframe.At(SHOW_GET_AT, 1f, Ease.OutBack))
            .Event(OPEN_AT, panel.OnAnimationBoxOpen)
            .Event(SHOW_GET_AT, panel.OnAnimationShowGet));
        animator.DefaultState = "Opening";
        return panel;
    }

    private static SceneObject Slot(SceneObject parent, GamePlatform platform, string name, string icon, Vector2 position)
    {
        // Slots are 260 wide and centred at -150 and 150, which leaves 40 units between them. The
        // icon ends at x = -24 and the count begins at -5, so the left-aligned number starts close
        // beside it.
        var slot = Place(parent, name, position, new Vector2(260, 140));
        AddImage(slot, platform.GetSprite("panel_white"), Color.White);
        AddImage(Place(slot, "Icon", new Vector2(-72, 0), new Vector2(96, 96)), platform.GetSprite(icon), Color.White);
        var count = Value(slot, "Count", FONT_TITLE, 60, Ink, new Vector2(60, 0), new Vector2(130, 90));
        count.Alignment = DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleLeft;
        return slot;
    }
}
