/*
 * Builds the level's effects as hidden or out-of-the-way objects and stores them on the
 * LevelPanel, which shows them when needed. Most carry a clip attached with PlayOnShow, so
 * activating the object is what starts the animation; the combo instead has a named state on its
 * controller. The four public methods each fill their own fields, but BuildGuides reads m_frame1,
 * so the boards must be built before it. Template, Star and DragGuide hold the set-up shared by
 * similar effects.
 */
using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Korrin;
using static DoubleTake.Game.Scenes.Main.LevelUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The level's effects: tap effects and flying stars (pooled), the combo label, the tutorial's guides, and the end of a level.</summary>
internal static class LevelEffectsView
{
    /// <summary>
    /// Serves both as the last keyframe of the tap clips and as the AutoHide time in Template, so
    /// an effect has just faded out when it is hidden. Changing one without the other would cut the
    /// fade short or leave an invisible object active.
    /// </summary>
    public const float TAP_EFFECT_SECONDS = 0.6f;

    /// <summary>The pooled effects and the final star, on a layer over the boards and the flags.</summary>
    public static void BuildTapEffects(LevelPanel panel, SceneObject owner, GamePlatform platform)
    {
        // Parent of the tap effects and stars alike, so they share one coordinate space and one
        // place in the drawing order.
        var layer = Stretch(owner, "Effects");

        var correct = Template(layer, "CorrectEffect", new Vector2(170, 170));
        AddImage(Stretch(correct, "Ring"), platform.GetSprite("fx_correct"), White);
        Burst(Stretch(correct, "Sparks"), platform, "fx_sparkle", 10, 320f, 34f, Gold);
        PlayOnShow(correct, new AnimationClip("Play")
            .Scale("Ring", Keyframe.At(0f, 0.3f), Keyframe.At(0.25f, 1.15f, Ease.OutQuad), Keyframe.At(TAP_EFFECT_SECONDS, 1.3f))
            .Alpha("Ring", Keyframe.At(0f, 1f), Keyframe.At(0.3f, 1f), Keyframe.At(TAP_EFFECT_SECONDS, 0f)));
        panel.m_correctEffect = correct;

        var wrong = Template(layer, "WrongEffect", new Vector2(118, 118));
        AddImage(Stretch(wrong, "Cross"), platform.GetSprite("fx_wrong"), White);
        // The cross reaches full size by 0.2 s and stops shaking at 0.24 s, then holds until 0.4 s
        // before fading, so the mark can be read before it goes.
        PlayOnShow(wrong, new AnimationClip("Play")
            .Scale("Cross", Keyframe.At(0f, 0.4f), Keyframe.At(0.12f, 1.15f, Ease.OutBack), Keyframe.At(0.2f, 1f))
            .Rotation("Cross", Keyframe.At(0f, 0f), Keyframe.At(0.08f, 12f), Keyframe.At(0.16f, -12f), Keyframe.At(0.24f, 0f))
            .Alpha("Cross", Keyframe.At(0f, 1f), Keyframe.At(0.4f, 1f), Keyframe.At(TAP_EFFECT_SECONDS, 0f)));
        panel.m_wrongEffect = wrong;

        // The stars have no AutoHide and their spin loops, so they stay visible until other code
        // hides them. FlyEffect2 comes from Template and hides itself after 0.6 s.
        panel.m_flyEffect1 = Star(layer, "FlyEffect1", platform, 64f);
        var arrival = Template(layer, "FlyEffect2", new Vector2(96, 96));
        Burst(arrival, platform, "fx_sparkle", 12, 260f, 30f, Gold);
        panel.m_flyEffect2 = arrival;
        panel.m_finalFlyEffect = Star(layer, "FinalFlyEffect", platform, 96f);
    }

    /// <summary>The combo label: "COMBO" and a number picture that pops in and fades.</summary>
    public static void BuildCombo(LevelPanel panel, SceneObject owner, GamePlatform platform)
    {
        // The combo is left active, unlike the other effects. It waits 2000 above the middle, far
        // from the boards, whose upper edge is at 650, and must be moved into place when shown.
        var combo = Place(owner, "Combo", new Vector2(0, 2000), new Vector2(460, 140));
        AddImage(Place(combo, "Label", new Vector2(-60, 0), new Vector2(300, 105)), platform.GetSprite("combo_label"), White);
        var number = AddImage(Place(combo, "Num", new Vector2(150, 4), new Vector2(118, 130)), null, White);
        var pictures = number.Owner.AddComponent<Sprites>();
        // The index is the combo number itself: sprites[5] is "combo_5". Entries 0 and 1 are null
        // and only keep the numbering aligned, so valid numbers run from 2 to 9.
        pictures.sprites = [.. Enumerable.Range(0, 10).Select(n => n >= 2 ? platform.GetSprite($"combo_{n}") : null)];
        number.Sprite = pictures.sprites[2];
        // The combo object has no image of its own; the group lets the clip's single alpha track
        // fade the label and the number together.
        combo.AddComponent<TransparencyGroup>();
        // Pops past full size at 0.18 s, settles at 0.3 s, holds until 0.95 s and is gone at 1.25
        // s. The peak scale is shared with LevelPanel, so change it there.
        combo.AddComponent<AnimationController>().AddState(new AnimationClip(LevelPanel.COMBO_STATE)
            .Scale("", Keyframe.At(0f, 0.4f), Keyframe.At(0.18f, LevelPanel.COMBO_PEAK_SCALE, Ease.OutBack), Keyframe.At(0.3f, 1f), Keyframe.At(0.95f, 1f), Keyframe.At(1.25f, 0.8f))
            .Alpha("", Keyframe.At(0f, 0f), Keyframe.At(0.1f, 1f), Keyframe.At(0.95f, 1f), Keyframe.At(1.25f, 0f)));
        panel.m_comboObj = combo;
        panel.m_comboNumImg = number;
    }

    /// <summary>The tutorial's tapping hand and the two drag guides of level 1.</summary>
    public static void BuildGuides(LevelPanel panel, SceneObject owner, GamePlatform platform)
    {
        // The guide is placed and mirrored as a whole; its hand taps inside it, about the fingertip.
        var fingertip = new Vector2(0.34f, 0.9f);
        var click = Place(owner, "GuideClick", Vector2.Zero, new Vector2(120, 120));
        click.Rect.Pivot = fingertip;
        var hand = Stretch(click, "Hand");
        // Scaling works about the pivot. With a central pivot the fingertip, 0.4 * 120 = 48 above
        // the middle, would drop by about 8.6 as the hand shrinks to 0.82, and would miss the spot
        // it points at.
        hand.Rect.Pivot = fingertip;
        AddImage(hand, platform.GetSprite("hand_pointer"), White);
        click.SetActive(false);
        // The hand is back at full size at 0.7 s; the unchanged key at 1.1 s adds a 0.4 s pause
        // between taps.
        PlayOnShow(click, new AnimationClip("Tap").Looping()
            .Scale("Hand", Keyframe.At(0f, 1f), Keyframe.At(0.35f, 0.82f, Ease.InOutQuad), Keyframe.At(0.7f, 1f, Ease.InOutQuad), Keyframe.At(1.1f, 1f)));
        panel.m_guideClick = click;
        // Only this guide gets the note, pinned to the upper board; the null caption below leaves
        // GuideZoomUp with the hand alone.
        panel.m_guideZoom = DragGuide(owner, "GuideZoom", platform, caption: panel.m_frame1.Rect);
        panel.m_guideZoomUp = DragGuide(owner, "GuideZoomUp", platform, caption: null);
    }

    /// <summary>The end of a level: confetti over the boards, the banner, and the glowing frame round both boards.</summary>
    public static void BuildLevelEnd(LevelPanel panel, SceneObject owner, GamePlatform platform)
    {
        // The size is divided by 158, giving about 6.08 a side, and BorderScale is divided by the
        // same number. Scaling the object by 158 thus restores both the 960 width and the normal
        // border thickness; the divisors must stay equal.
        var glow = Place(owner, "FrameGlow", Vector2.Zero, new Vector2(LevelBoardView.BOARD_WIDTH / 158f, LevelBoardView.BOARD_WIDTH / 158f));
        var frame = AddImage(glow, GlowFrame(Gold), White);
        frame.Type = ImageType.Sliced;
        frame.BorderScale = 1f / 158f;
        glow.SetActive(false);
        panel.m_frameEffectForComplete.Add(glow);
        // The corners of the pair of boards: half the width is 480, and half the height is 10 of
        // gap plus 640 of board, or 650. The points are literal numbers, so they do not follow a
        // change to BOARD_WIDTH or BOARD_GAP.
        foreach (var (x, y) in new[] { (-470f, 660f), (470f, 660f), (-470f, -660f), (470f, -660f) })
        {
            var corner = Place(owner, "FrameSparkle", new Vector2(x, y), new Vector2(40, 40));
            var sparkle = Burst(corner, platform, "fx_star", 6, 260f, 44f, Gold);
            sparkle.Looping = true;
            sparkle.Duration = 0.6f;
            corner.SetActive(false);
            // The glow and the four corners go into one list so they can be switched together.
            // Entries are appended without clearing, so a second call for the same panel would
            // double them.
            panel.m_frameEffectForComplete.Add(corner);
        }

        var win = Stretch(owner, "WinEffect");
        // Each board's centre is 330 from the middle (10 + 320), so two bursts sit across the
        // upper board and one in the centre of the lower.
        foreach (var (x, y) in new[] { (-280f, 330f), (280f, 330f), (0f, -330f) })
        {
            Burst(Place(win, "Confetti", new Vector2(x, y), new Vector2(40, 40)), platform, "fx_star", 24, 900f, 52f, Gold);
        }
        win.SetActive(false);
        panel.m_winEffect = win;

        var banner = Place(owner, "Complete", Vector2.Zero, new Vector2(760, 160));
        AddImage(banner, platform.GetSprite("ribbon"), White).BorderScale = 1.2f;
        var text = Text(banner, "Text", "level_complete", FONT_TITLE, 76, White, new Vector2(0, 8), new Vector2(700, 110));
        text.Outline = new TextOutline(Color(0.55f, 0.2f, 0.1f), 5f);
        PlayOnShow(banner, Pop("Show", from: 0.3f, seconds: 0.35f));
        banner.SetActive(false);
        panel.m_complete = banner;
    }

    /// <summary>
    /// Returns the effect already hidden, so the children and clip that callers add afterwards do
    /// not play while the level is being built.
    /// </summary>
    private static SceneObject Template(SceneObject layer, string name, Vector2 size)
    {
        var effect = Place(layer, name, Vector2.Zero, size);
        effect.AddComponent<AutoHide>().time = TAP_EFFECT_SECONDS;
        effect.SetActive(false);
        return effect;
    }

    // A star with its fading trail behind it.
    private static SceneObject Star(SceneObject layer, string name, GamePlatform platform, float size)
    {
        var star = Place(layer, name, Vector2.Zero, new Vector2(size, size));
        // The trail is created before the star so that it is drawn behind it. Its size follows the
        // star's: 64 gives 51.2, and 96 gives 76.8.
        var trail = Stretch(star, "Trail").AddComponent<StarTrail>();
        trail.sprite = platform.GetSprite("fx_star");
        trail.size = size * 0.8f;
        AddImage(Stretch(star, "Star"), platform.GetSprite("fx_star"), White);
        // Only the "Star" child turns; the parent, which is what gets moved, and the trail keep
        // their orientation.
        PlayOnShow(star, new AnimationClip("Spin").Looping().Rotation("Star", Keyframe.At(0f, 0f), Keyframe.At(0.6f, -360f)));
        star.SetActive(false);
        return star;
    }

    // A hand that drags across the board, telling the player to move the picture; with a caption, the note that
    // says how stands along the lower edge of that board.
    private static SceneObject DragGuide(SceneObject owner, string name, GamePlatform platform, RectTransform? caption)
    {
        var guide = Place(owner, name, Vector2.Zero, new Vector2(300, 200));
        var hand = Picture(guide, "Hand", platform, "hand_pointer", new Vector2(-60, -10), new Vector2(120, 120)).Owner;
        // The first and last keys match, so the loop has no jump. Only the hand moves, which keeps
        // the note still; its placed position is replaced once the clip plays.
        PlayOnShow(guide, new AnimationClip("Drag").Looping()
            .Position("Hand", Keyframe.At(0f, new Vector2(-70, -10)), Keyframe.At(0.7f, new Vector2(70, 20), Ease.InOutQuad), Keyframe.At(1.4f, new Vector2(-70, -10), Ease.InOutQuad)));
        if (caption is not null)
        {
            var note = Place(guide, "Note", new Vector2(0, -120), new Vector2(640, 70));
            AddImage(note, platform.GetSprite("panel_white"), White).BorderScale = 0.4f;
            Text(note, "Text", "level_zoom_guide", FONT_BUTTON, 34, Ink, Vector2.Zero, new Vector2(620, 64));
            var pin = note.AddComponent<BottomEdgePin>();
            pin.edgeOf = caption;
            pin.inset = 16f;
        }
        guide.SetActive(false);
        return guide;
    }

    private static Engine.Graphics.Color Color(float r, float g, float b) => new(r, g, b, 1f);
}
