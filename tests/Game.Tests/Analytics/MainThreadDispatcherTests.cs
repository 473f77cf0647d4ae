using DoubleTake.Engine.Hosting;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Tests.Analytics;

public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void Work_posted_from_any_thread_runs_on_the_main_thread_at_the_next_frame_in_order()
    {
        var host = new HeadlessHost();
        var dispatcher = MainThreadDispatcher.Of(host.World);
        var main = Environment.CurrentManagedThreadId;
        var ran = new List<(int Value, int Thread)>();

        var worker = new Thread(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                var value = i;
                dispatcher.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);
        host.Step();

        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => (i, main))], ran);
        Assert.Same(dispatcher, MainThreadDispatcher.Of(host.World));
    }

    [Fact]
    public void Delayed_work_waits_for_real_time_and_work_posted_while_running_waits_a_frame()
    {
        var host = new HeadlessHost();
        var dispatcher = MainThreadDispatcher.Of(host.World);
        var ran = new List<string>();
        dispatcher.PostAfter(() => ran.Add("late"), 0.5);
        dispatcher.PostAfter(() => ran.Add("early"), 0.2);
        dispatcher.Post(() =>
        {
            ran.Add("now");
            dispatcher.Post(() => ran.Add("next frame"));
        });

        host.Step();
        Assert.Equal(["now"], ran);
        host.Step();
        Assert.Equal(["now", "next frame"], ran);
        host.StepSeconds(0.3);
        Assert.Equal(["now", "next frame", "early"], ran);
        host.Loop.Clock.TimeScale = 0; // a frozen game clock holds nothing back
        host.StepSeconds(0.3);
        Assert.Equal(["now", "next frame", "early", "late"], ran);
    }
}
