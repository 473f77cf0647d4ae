using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the new picture: for now a placeholder dialog.</summary>
internal static class NewPicturePanelView
{
    public static NewPicturePanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<NewPicturePanel>(canvas, platform, nameof(NewPicturePanel), "new_picture_title", "icon_book", new Vector2(200, 200));
}
