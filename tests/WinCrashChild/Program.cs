using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;

namespace DoubleTake.WinCrashChild;

/// <summary>
/// Usage: DoubleTake.WinCrashChild DATA-FOLDER CONTENT-FOLDER. Starts the game on the player's data, enters the
/// level, finds every difference but the last and prints "ready REWARD"; a few frames later it finds the last one
/// and prints "won", then plays on, a millisecond a frame, through the reward and the victory, prints "settled" and
/// waits to be killed.
/// </summary>
public static class Program
{
    private const int FramesBeforeTheLastFind = 40;

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: DoubleTake.WinCrashChild DATA-FOLDER CONTENT-FOLDER");
            return 2;
        }
        var (dataFolder, contentFolder) = (args[0], args[1]);
        var store = PreferenceStoreFile.OpenInFolder(dataFolder);
        var platform = new GamePlatform(dataFolder, contentFolder, store, TimeProvider.System, new AddressableLoader(new LocalContentRoot(contentFolder)));
        var host = new HeadlessHost();
        EventSystem.AttachTo(host.World, host.Input);
        GameScenes.Register(host.World, platform);
        host.World.LoadSceneAsync(GameScenes.START);

        // Looked up, not reached through Instance, which would make a stray one before the scene has loaded.
        if (!StepUntil(host, () => host.World.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true }))
        {
            return Fail("the home screen did not show");
        }
        var game = host.World.FindObjectOfType<GameController>()!;
        game.EnterLevel();
        if (!StepUntil(host, () => !game.enteringLevel && !game.m_loadingPanel.isShown))
        {
            return Fail("the level did not show");
        }
        var panel = game.m_levelPanel;
        for (var k = 0; k < panel.diffCount - 1; k++)
        {
            host.Tap(panel.allDiffInfo[k].m_point1.obj);
        }
        Console.Out.WriteLine($"ready {panel.goldReward}");
        Paced(host, FramesBeforeTheLastFind);
        host.Tap(panel.allDiffInfo[panel.diffCount - 1].m_point1.obj);
        Console.Out.WriteLine("won");
        while (!game.m_victoryPanel.isShown || DataCenter.Instance.winInFlight)
        {
            Paced(host, 1);
        }
        Console.Out.WriteLine("settled");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    // A millisecond a frame spreads the few seconds of game time after the win over long enough for a kill to land anywhere in it.
    private static void Paced(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    private static bool StepUntil(HeadlessHost host, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done() && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }
        return done();
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }
}
