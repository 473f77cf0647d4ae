using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The object tree of the picture album: for now a placeholder dialog.</summary>
internal static class CollectionPanelView
{
    public static CollectionPanel Build(SceneObject canvas, GamePlatform platform) =>
        MainUi.ComingSoon<CollectionPanel>(canvas, platform, nameof(CollectionPanel), "collection_title", "icon_book", new Vector2(200, 200));
}
