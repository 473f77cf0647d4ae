/*
 * Checks that a frame system may add another one while it is being stepped, using two probes that
 * report into one list.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

public class FrameSystemTests
{
    [Fact]
    public void ASystemThatAddsAnotherWhileItStepsDoesNotBreakTheFrameAndTheNewOneRuns()
    {
        var host = new HeadlessHost();
        var steps = new List<string>();
        var late = new LateProbe(() => steps.Add("late"));
        host.World.AddSystem(new Probe(() =>
        {
            steps.Add("early");
            // Runs every frame, but only the first call adds the system. LateUpdate comes after
            // EarlyUpdate, so it already steps in that frame.
            host.World.GetOrAddSystem(_ => late, FramePhase.LateUpdate);
        }), FramePhase.EarlyUpdate);

        host.Step(2);

        Assert.Equal(["early", "late", "early", "late"], steps);
    }

    private sealed class Probe(Action step) : IFrameSystem
    {
        public void Step() => step();
    }

    /// <summary>
    /// A type of its own, so a lookup by type cannot take the early Probe for it.
    /// </summary>
    private sealed class LateProbe(Action step) : IFrameSystem
    {
        public void Step() => step();
    }
}
