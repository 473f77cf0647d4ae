using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;

namespace DoubleTake.RewardCrashChild;

/// <summary>
/// Usage: DoubleTake.RewardCrashChild DATA-FOLDER CONTENT-FOLDER. Starts the game on the player's data (paying what
/// the last run owed), prints "ready", then day after day claims every task, spins the wheel four times and uses the
/// lucky draw, each reward owed and paid as the screens do it, a few paced frames apart, until it is killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: DoubleTake.RewardCrashChild DATA-FOLDER CONTENT-FOLDER");
            return 2;
        }
        var (dataFolder, contentFolder) = (args[0], args[1]);
        var clock = new DayClock();
        var store = PreferenceStoreFile.OpenInFolder(dataFolder);
        var platform = new GamePlatform(dataFolder, contentFolder, store, clock, new AddressableLoader(new LocalContentRoot(contentFolder)));
        var host = new HeadlessHost();
        EventSystem.AttachTo(host.World, host.Input);
        GameScenes.Register(host.World, platform);
        host.World.LoadSceneAsync(GameScenes.START);
        if (!StepUntil(host, () => host.World.FindObjectOfType<GameController>() is { m_mainPanel.isShown: true }))
        {
            Console.Error.WriteLine("the home screen did not show");
            return 1;
        }
        var data = DataCenter.Instance;
        Console.Out.WriteLine("ready");
        for (clock.Day = 0; ; clock.Day++)
        {
            data.CheckDailyData();
            PlayDay(host, data, clock.Day);
        }
    }

    private static void PlayDay(HeadlessHost host, DataCenter data, int day)
    {
        foreach (var task in data.dailyTaskListData.TaskStateList.Where(t => !t.taskOver).ToList())
        {
            data.ClaimTask(task.Id, RewardAmounts.TaskGold(task.Id));
            Paced(host, 2);
        }
        while (data.spinCount < RewardAmounts.SpinsADay)
        {
            var (gold, hint) = (RewardAmounts.SpinGold(day, data.spinCount), RewardAmounts.SpinHint(day, data.spinCount));
            var ticket = data.CountSpin(gold, hint);
            Paced(host, 3); // the wheel turns and the coins fly
            data.PayReward(ticket, gold, hint);
            Paced(host, 1);
        }
        if (data.luckyDraw)
        {
            var gold = RewardAmounts.LuckyGold(day);
            var ticket = data.UseLuckyDraw(gold);
            Paced(host, 3);
            data.PayReward(ticket, gold, 0);
            Paced(host, 1);
        }
    }

    // A millisecond a frame spreads the writes out so that a kill can land between any two of them.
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
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done() && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }
        return done();
    }
}
