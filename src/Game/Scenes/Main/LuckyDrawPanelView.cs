/*
 * Builds the lucky draw's objects and returns the panel with its root, card array and two claim
 * buttons filled in. Build makes the dialog and calls Card for each slot. Card gives every card a
 * back, a face and its own animation controller, whose opening state ends by reporting the card's
 * index to the panel. Nothing here starts a state or shows the claim buttons, which are left
 * inactive.
 */
using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the lucky draw: three face-down cards that each turn over ("Stop", "Open", "Wait") to show
/// the gold, and the claim buttons under them. No close button: the draw ends by claiming.
/// </summary>
internal static class LuckyDrawPanelView
{
    private static readonly Vector2 CardSize = new(260, 364);
    private const int CARDS = 3;
    /// <summary>
    /// One of the three equal steps of a turn, so the whole turn takes 0.48 s.
    /// </summary>
    private const float FLIP_SECONDS = 0.16f;

    public static LuckyDrawPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<LuckyDrawPanel>(canvas, nameof(LuckyDrawPanel));
        var size = new Vector2(960, 1060);
        var root = Dialog(panel, platform, "draw_title", size, closeButton: false);
        panel.m_root = root;

        var cards = new SceneObject[CARDS];
        for (var i = 0; i < CARDS; i++)
        {
            // Indices 0, 1 and 2 give x = -290, 0 and 290, so cards 260 wide stand 30 apart. The
            // "- 1" centres the row only while there are three cards.
            cards[i] = Card(panel, root, platform, i, new Vector2((i - 1) * 290, 40));
        }
        // Array order matches the index each card passes to OnAnimationCard.
        panel.m_cardObjs = cards;
        // After the cards, so that a turned card's glow stays behind the words.
        Text(root, "Description", "draw_description", FONT_BODY, 40, Ink, new Vector2(0, 300), new Vector2(820, 70));

        var ads = TextButton(root, "AdsClaimBtn", platform, "btn_green", "common_claim_double", new Vector2(0, -300), new Vector2(560, 140));
        ButtonIcon(ads, platform, "icon_video", -180);
        ads.SetActive(false);
        panel.m_adsClaimBtn = ads;
        var claim = SecondaryButton(root, "ClaimBtn", platform, "common_claim", Ink, new Vector2(0, -440), new Vector2(400, 110));
        claim.SetActive(false);
        panel.m_claimBtn = claim;
        return panel;
    }

    // A card: its back "Close" is the button, its face "Open" shows the gold in "Open/Count".
    private static SceneObject Card(LuckyDrawPanel panel, SceneObject root, GamePlatform platform, int index, Vector2 position)
    {
        var card = Place(root, "Card" + index, position, CardSize);
        var back = Stretch(card, "Close");
        var backImage = AddImage(back, platform.GetSprite("card_back"), Color.White, raycast: true);
        back.AddComponent<Button>().TargetGraphic = backImage;
        var face = Stretch(card, "Open");
        // Added before the face so that it is drawn behind it; at 1.6 times the card it is 416
        // wide and shows 78 beyond each side.
        AddImage(Place(face, "Glow", Vector2.Zero, CardSize * 1.6f), platform.GetSprite("hint_spotlight"), Gold.WithAlpha(0.6f));
        AddImage(Stretch(face, "Face"), platform.GetSprite("card_front"), Color.White);
        AddImage(Place(face, "Coin", new Vector2(0, 40), new Vector2(130, 130)), platform.GetSprite("icon_coin"), Color.White);
        var count = Value(face, "Count", FONT_TITLE, 60, Gold, new Vector2(0, -90), new Vector2(240, 80));
        count.Outline = new TextOutline(Ink.WithAlpha(0.7f), 4);
        face.SetActive(false);

        var flat = Keyframe.At(0f, Vector3.One);
        // Paths are relative to the card, and "" is the card itself. While opening, the width
        // reaches 0 at 0.16 s, and the sides swap at that moment, when neither can be seen; the
        // card overshoots to 1.12 at 0.32 s, then settles and reports at 0.48 s. The lambda
        // captures this call's own index, not the shared loop variable. The waiting state pulses
        // only the glow and switches neither side, so it shows only on a card whose face is
        // already on.
        card.AddComponent<AnimationController>()
            .AddState(new AnimationClip(LuckyDrawPanel.STOP_STATE)
                .Scale("", flat)
                .Active("Close", Keyframe.At(0f, true))
                .Active("Open", Keyframe.At(0f, false)))
            .AddState(new AnimationClip(LuckyDrawPanel.OPEN_CARD_STATE)
                .Scale("", flat,
                    Keyframe.At(FLIP_SECONDS, new Vector3(0f, 1.05f, 1f), Ease.InQuad),
                    Keyframe.At(FLIP_SECONDS * 2, new Vector3(1.12f, 1.12f, 1f), Ease.OutQuad),
                    Keyframe.At(FLIP_SECONDS * 3, Vector3.One, Ease.InOutQuad))
                .Active("Close", Keyframe.At(0f, true), Keyframe.At(FLIP_SECONDS, false))
                .Active("Open", Keyframe.At(0f, false), Keyframe.At(FLIP_SECONDS, true))
                .Event(FLIP_SECONDS * 3, () => panel.OnAnimationCard(index)))
            .AddState(new AnimationClip(LuckyDrawPanel.WAIT_STATE)
                .Scale("Open/Glow", Keyframe.At(0f, 1f), Keyframe.At(0.8f, 1.12f, Ease.InOutQuad), Keyframe.At(1.6f, 1f, Ease.InOutQuad))
                .Looping());
        return card;
    }
}
