using DoubleTake.Engine.Scene;
using Korrin.Core;

namespace DoubleTake;

/// <summary>When a start is over, for "--until-interactive": the first screen is up and takes input.</summary>
internal static class FirstScreen
{
    /// <summary>The home screen is open, or a level is in play, with no loading screen or mask over it.</summary>
    public static bool IsInteractive(World world) =>
        world.FindObjectOfType<GameController>() is { enteringLevel: false } game
        && world.FindObjectOfType<InitLoad>(includeInactive: true) is null
        && !game.m_loadingPanel.isShown
        && (game.m_mainPanel.isShown || game.m_levelPanel.curAssetData is not null);
}
