/*
 * Builds the gift dialog in one call and hands its parts to the panel through fields such as
 * m_root, m_rewards and m_claimBtn. The gift, the description and the slots hang under a stage
 * object, because the opening clip on that stage finds its targets by path, while the buttons stay
 * on the root, outside the clip. Build leaves the buttons hidden; when the clip reaches its event,
 * it calls back into the panel through OnAnimationShowGet.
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
/// The object tree of a special level's gifts: a gift box that bursts open, up to three gift slots of gold or hints,
/// the description, and the claim, the video claim and the give-up. No close button.
/// </summary>
internal static class BonusPanelView
{
    private const int SLOTS = 3;
    /// <summary>
    /// The clip time at which the slots reach full size and the panel is called back; both use this
    /// constant so that they stay together.
    /// </summary>
    private const float SHOW_GET_AT = 0.9f;

    public static BonusPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<BonusPanel>(canvas, nameof(BonusPanel));
        var size = new Vector2(940, 1180);
        var root = Dialog(panel, platform, "bonus_title", size, closeButton: false);
        panel.m_root = root;

        var stage = Place(root, "Stage", Vector2.Zero, new Vector2(900, 900));
        var gift = Place(stage, "Gift", new Vector2(0, 190), new Vector2(240, 240));
        AddImage(Place(gift, "Glow", Vector2.Zero, new Vector2(520, 520)), platform.GetSprite("hint_spotlight"), Gold.WithAlpha(0.6f));
        AddImage(Stretch(gift, "Icon"), platform.GetSprite("icon_gift"), Color.White);
        panel.m_description = Value(stage, "Description", FONT_BODY, 40, Ink, new Vector2(0, 10), new Vector2(820, 70));

        var slots = Place(stage, "Rewards", new Vector2(0, -130), new Vector2(840, 170));
        // The gifts shown stand centred, however many there are.
        var row = slots.AddComponent<DoubleTake.Engine.UI.Layout.HorizontalLayoutGroup>();
        // Three slots of 240 with gaps of 30 take 780 of the row's 840. The x given to each slot
        // below, -270, 0 and 270, follows the same step of 240 + 30.
        row.Spacing = 30;
        row.ChildAlignment = DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleCenter;
        var rewards = new SceneObject[SLOTS];
        for (var i = 0; i < SLOTS; i++)
        {
            rewards[i] = Slot(slots, platform, i, new Vector2((i - 1) * 270, 0));
        }
        panel.m_rewards = rewards;

        var claim = TextButton(root, "ClaimBtn", platform, "btn_green", "bonus_claim", new Vector2(0, -380), new Vector2(520, 140));
        panel.m_claimBtn = claim;
        var ads = TextButton(root, "AdsClaimBtn", platform, "btn_orange", "bonus_claim_ad", new Vector2(0, -330), new Vector2(600, 140));
        ButtonIcon(ads, platform, "icon_video", -210);
        panel.m_adsClaimBtn = ads;
        var lose = SecondaryButton(root, "LoseBtn", platform, "bonus_lose", Ink, new Vector2(0, -475), new Vector2(380, 100));
        panel.m_loseBtn = lose;
        var notReady = Place(root, "NotAdReady", new Vector2(0, -230), new Vector2(640, 64));
        AddImage(notReady, platform.GetSprite("panel_white"), Pink);
        Text(notReady, "Text", "msg_video_not_ready", FONT_BUTTON, 34, Color.White, Vector2.Zero, new Vector2(620, 60));
        notReady.SetActive(false);
        panel.m_notAdReady = notReady;
        // The claim and the video claim overlap, with centres 50 apart and heights of 140, so they
        // are alternatives rather than a pair. The give-up fits 25 below the video claim but would
        // run 25 into the plain claim.
        foreach (var button in new[] { claim, ads, lose })
        {
            button.SetActive(false);
        }

        // Paths are relative to the stage, so renaming Gift, Icon, Glow or Rewards above breaks
        // their tracks. The slots are held at scale 0 until 0.45, while the gift swells and
        // settles, and then grow to 1.
        var animator = stage.AddComponent<AnimationController>().AddState(new AnimationClip("Opening")
            .Scale("Gift", Keyframe.At(0f, 0.4f), Keyframe.At(0.35f, 1.15f, Ease.OutBack), Keyframe.At(0.5f, 1f, Ease.InOutQuad))
            .Rotation("Gift/Icon", Keyframe.At(0.35f, 0f), Keyframe.At(0.45f, -8f), Keyframe.At(0.55f, 8f), Keyframe.At(0.65f, 0f))
            .Scale("Gift/Glow", Keyframe.At(0f, 0f), Keyframe.At(0.5f, 1f, Ease.OutBack))
            .Scale("Rewards", Keyframe.At(0f, 0f), Keyframe.At(0.45f, 0f), Keyframe.At(SHOW_GET_AT, 1f, Ease.OutBack))
            .Event(SHOW_GET_AT, panel.OnAnimationShowGet));
        animator.DefaultState = "Opening";
        return panel;
    }

    private static SceneObject Slot(SceneObject parent, GamePlatform platform, int index, Vector2 position)
    {
        // Both icons share one spot and start active, so showing one kind of gift means switching
        // the other off.
        var slot = Place(parent, "Reward" + index, position, new Vector2(240, 160));
        AddImage(slot, platform.GetSprite("panel_white"), Color.White);
        var item = Stretch(slot, "Item");
        AddImage(Place(item, "Gold", new Vector2(-55, 0), new Vector2(96, 96)), platform.GetSprite("icon_coin"), Color.White);
        AddImage(Place(item, "Hint", new Vector2(-55, 0), new Vector2(96, 96)), platform.GetSprite("icon_hint"), Color.White);
        var count = Value(item, "Count", FONT_TITLE, 56, Ink, new Vector2(45, 0), new Vector2(120, 90));
        count.Alignment = DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleLeft;
        return slot;
    }
}
