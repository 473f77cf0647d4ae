/*
 * Builds the dialog that presents a picture newly added to the album. Build makes only a closed,
 * empty panel, and Fill adds the card and its contents when that panel first opens. Fill hands the
 * panel the picture and the date label, the two pieces whose content is not set here.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.AlbumUi;
using static DoubleTake.Game.Scenes.Main.LevelUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the new picture: the picture in a glowing frame, the day it joined the album, where it went, and OK.</summary>
internal static class NewPicturePanelView
{
    private static readonly Vector2 CardSize = new(940, 1160);
    private static readonly Vector2 PictureSize = new(780, 520);

    /// <summary>
    /// The panel's m_picture and m_date are assigned in Fill, so code that touches them must run
    /// after the first opening has built the children.
    /// </summary>
    public static NewPicturePanel Build(SceneObject canvas, GamePlatform platform) =>
        LazyPanel<NewPicturePanel>(canvas, nameof(NewPicturePanel), panel => Fill(panel, platform));

    private static void Fill(NewPicturePanel panel, GamePlatform platform)
    {
        var root = Dialog(panel, platform, "new_picture_title", CardSize);
        root.Find("Title")!.GetComponent<Label>()!.Color = Pink;
        var frame = Place(root, "Picture", new Vector2(0, 95), PictureSize + new Vector2(30, 30));
        AddImage(Place(frame, "Glow", Vector2.Zero, PictureSize + new Vector2(90, 90)), GlowFrame(Gold), White).Type = ImageType.Sliced;
        AddImage(frame, platform.GetSprite("panel_white"), White);
        var picture = Place(frame, "Pic", Vector2.Zero, PictureSize).AddComponent<RawImage>();
        // Starts disabled, so the white frame stays empty until other code enables the image.
        picture.Enabled = false;
        panel.m_picture = picture;
        // Centred 10 units inside the picture's top right corner, at (380, 250) for a 780 by 520
        // picture, so the star overlaps the frame's edge.
        AddImage(Place(frame, "Star", new Vector2((PictureSize.X / 2) - 10, (PictureSize.Y / 2) - 10), new Vector2(120, 120)), platform.GetSprite("star_full"), White);

        Text(root, "Collected", "collection_collected_on", FONT_BUTTON, 36, Green, new Vector2(0, -250), new Vector2(600, 50));
        panel.m_date = Value(root, "Date", FONT_BODY, 40, Muted, new Vector2(0, -296), new Vector2(600, 56));
        Text(root, "Description", "new_picture_description", FONT_BODY, 38, Ink, new Vector2(0, -356), new Vector2(800, 60));
        TextButton(root, "OkBtn", platform, "btn_orange", "common_ok", new Vector2(0, -472), new Vector2(480, 150));
    }
}
