using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Scenes;

/// <summary>The scenes of the game by name, registered with the world that runs them.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with: the framework root, the start-up hook and the loading screen.</summary>
    public const string START = "Start";

    /// <summary>The scene of the game itself, loaded behind the loading screen.</summary>
    public const string MAIN = "Main";

    /// <summary>The direct ad manager on its own, which the game does not load.</summary>
    public const string DIRECT_ADS = "DirectAds";

    public static void Register(World world, GamePlatform platform)
    {
        world.RegisterScene(START, scene => StartScene.Build(scene, platform));
        world.RegisterScene(MAIN, scene => MainScene.Build(scene, platform));
        world.RegisterScene(DIRECT_ADS, scene => DirectAdScene.Build(scene, platform));
    }
}
