using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;

namespace DoubleTake;

/// <summary>
/// The "--autoplay N" runs: the game plays N levels by itself through its real flow and prints one line a level,
/// in the window or, with "--headless", on the headless host as fast as the machine goes.
/// </summary>
internal static class AutoplayRunner
{
    /// <summary>Lets <paramref name="host"/> play <paramref name="levels"/> levels, then quit; the player is returned to ask how it went.</summary>
    public static AutoPlayer Attach(DesktopHost host, int levels, int seed)
    {
        var player = new AutoPlayer(host.Loop.World, levels, seed, Print);
        host.InputRead += input =>
        {
            player.BeforeFrame(input);
            host.QuitRequested |= player.done;
        };
        return player;
    }

    /// <summary>Plays without a window; returns the exit code.</summary>
    public static int RunHeadless(AppOptions options, Func<IAudioBackend, GamePlatform> platform)
    {
        var host = new HeadlessHost();
        host.World.RethrowErrors = false;
        EventSystem.AttachTo(host.World, host.Input);
        var game = platform(new SilentAudioBackend());
        GameScenes.Register(host.World, game);
        host.World.LoadSceneAsync(GameScenes.START);
        var player = new AutoPlayer(host.World, options.Autoplay ?? 1, options.Seed, Print);
        while (!player.done)
        {
            if (StartFailed(host))
            {
                // The game showed why it cannot start (the log says it too); nothing will ever be played.
                return ExitCodes.Failure;
            }
            player.BeforeFrame(host.Input);
            host.Step();
            // Files load on worker threads in real time; give them the time instead of spinning through frames.
            if (game.addressables.PendingCount > 0)
            {
                Thread.Sleep(1);
            }
        }
        host.Loop.Quit();
        return player.stuck ? ExitCodes.Failure : ExitCodes.Success;
    }

    private static void Print(AutoplayLevel level) => Console.WriteLine(level);

    private static bool StartFailed(HeadlessHost host) => host.World.ActiveScene.RootObjects.Any(o => o.Name == DataErrorScreen.ROOT_NAME);
}
