/*
 * Builds the timed offer when LazyPanel runs the callback that Build gives it. The ring, the
 * seconds and the video button are stored in the panel's fields, so that the countdown can update
 * them without searching the tree.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the five-second offer: a heart inside a ring that empties with the seconds left, and the
/// video button that gives the lives back.
/// </summary>
internal static class FailedTimePanelView
{
    public static FailedTimePanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<FailedTimePanel>(canvas, nameof(FailedTimePanel), panel => Fill(panel, platform));

    private static void Fill(FailedTimePanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "failed_time_title", new Vector2(880, 860), closeButton: false);
        var timer = Place(root, "Timer", new Vector2(0, 80), new Vector2(320, 320));
        // A faint full ring of the same sprite and size lies under the coloured one, so the part
        // already used up stays visible as the ring empties.
        AddImage(Place(timer, "Track", Vector2.Zero, new Vector2(320, 320)), platform.GetSprite("hint_ring"), Ink.WithAlpha(0.12f));
        var ring = AddImage(Place(timer, "Ring", Vector2.Zero, new Vector2(320, 320)), platform.GetSprite("hint_ring"), Pink);
        // The fill amount has an effect on a filled image, so the type is set along with it. 1 is
        // the whole circle, the state before the countdown.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;
        panel.m_countdownRing = ring;
        AddImage(Place(timer, "Heart", new Vector2(0, 6), new Vector2(190, 190)), platform.GetSprite("icon_heart"), Color.White);
        // Made after the heart and centred on it; the outline keeps the white digits readable.
        var seconds = Value(timer, "Seconds", FONT_TITLE, 84, Color.White, new Vector2(0, 0), new Vector2(180, 120));
        seconds.Outline = new TextOutline(Ink.WithAlpha(0.6f), 5);
        panel.m_countdown = seconds;

        var ads = TextButton(root, "AdsBtn", platform, "btn_green", "failed_time_continue", new Vector2(0, -230), new Vector2(700, 160));
        ButtonIcon(ads, platform, "icon_video", -260);
        NotReadyMark(ads, platform);
        panel.m_AdsBtn = ads;
    }
}
