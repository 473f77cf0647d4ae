/*
 * Builds the journey reward in two steps: Build registers the panel with LazyPanel, and Fill,
 * passed as a callback, creates the dialog's contents. The picture, description and continue
 * button fields are set only in Fill, so they must not be used before it has run. Fill leaves the
 * picture hidden and the description without text, for the panel to supply with the place reached.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.LevelUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the journey reward: the new place's picture in a glowing frame, the sentence that names it,
/// and the continue button.
/// </summary>
internal static class GetJourneyPanelView
{
    private static readonly Vector2 CardSize = new(940, 1120);
    private static readonly Vector2 PictureSize = new(780, 520);

    public static GetJourneyPanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<GetJourneyPanel>(canvas, nameof(GetJourneyPanel), panel => Fill(panel, platform));

    private static void Fill(GetJourneyPanel panel, GamePlatform platform)
    {
        // Without the close button, the continue button is the only one created here to leave the
        // dialog by.
        var root = Dialog(panel, platform, "get_journey_title", CardSize, closeButton: false);
        // Relies on Dialog naming its heading "Title" and giving it a Label; renaming it there
        // would break this lookup.
        var title = root.Find("Title")!.GetComponent<Label>()!;
        title.Color = Pink;

        var frame = Place(root, "Picture", new Vector2(0, 90), PictureSize + new Vector2(30, 30));
        AddImage(Place(frame, "Glow", Vector2.Zero, PictureSize + new Vector2(120, 120)), GlowFrame(Gold), White).Type = ImageType.Sliced;
        AddImage(frame, platform.GetSprite("panel_white"), White);
        var pic = AddImage(Place(frame, "Pic", Vector2.Zero, PictureSize), null, White);
        // An image with no sprite draws as a plain rectangle, so the object stays off until it has
        // a picture.
        pic.Owner.SetActive(false);
        panel.m_pic = pic;
        // Half the picture is (390, 260), which puts the flag at (-380, 266), on the upper left
        // corner.
        AddImage(Place(frame, "Flag", new Vector2(-(PictureSize.X / 2) + 10, (PictureSize.Y / 2) + 6), new Vector2(120, 120)),
            platform.GetSprite("flag_reward_got"), White);

        panel.m_description = Value(root, "Description", FONT_BUTTON, 46, Ink, new Vector2(0, -250), new Vector2(820, 130));
        var button = TextButton(root, "ContinueBtn", platform, "btn_orange", "common_continue", new Vector2(0, -420), new Vector2(560, 150));
        ButtonIcon(button, platform, "icon_play", -180);
        panel.m_continueBtn = button.GetComponent<Button>();
    }
}
