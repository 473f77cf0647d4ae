/*
 * Runs iterator routines on a headless host and checks in which frame they resume, finish or stop.
 * StartRoutine only queues a body, and each Step then advances the world by whole frames, resuming
 * the routines whose Wait has ended. The tests record progress in captured locals and read the
 * returned handle for the final state. Frame counts in the assertions follow from the host's fixed
 * frame length.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Routines;

namespace DoubleTake.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Ten frames make one second here, which the expected counts below rely on. xUnit builds a new
    /// instance of the class for each test, so clock and world settings do not leak between tests.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1 };

    [Fact]
    public void ARoutineStartedDuringAFrameFirstRunsOnTheNextAndFrameWaitsCountFrames()
    {
        var frames = new List<int>();
        IEnumerator<Wait> Body()
        {
            frames.Add(_host.World.Clock.FrameCount);
            yield return Wait.NextFrame;
            frames.Add(_host.World.Clock.FrameCount);
            yield return Wait.Frames(3);
            frames.Add(_host.World.Clock.FrameCount);
        }

        _host.Step(2);
        var handle = _host.World.StartRoutine(Body());
        Assert.Empty(frames);
        _host.Step(5);
        // Two frames have passed at the start, so the body first runs in frame 3, NextFrame
        // resumes it in 4, and Frames(3) in 4 + 3 = 7, the last of the five steps.
        Assert.Equal([3, 4, 7], frames);
        Assert.True(handle.IsDone);
    }

    /// <summary>
    /// Scaled time gains 0.1 * timeScale per frame, so one second at half speed takes 1.0 / 0.05 =
    /// 20 frames. Real time ignores the scale, so 0.5 seconds take 5 frames even with the clock
    /// stopped.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1.0, 10)]
    [InlineData(0.5f, false, 1.0, 20)]
    [InlineData(1f, true, 1.0, 10)]
    [InlineData(0f, true, 0.5, 5)]
    public void SecondWaitsCountScaledOrUnscaledTime(float timeScale, bool real, double seconds, int expectedFrames)
    {
        _host.World.Clock.TimeScale = timeScale;
        // Stays at -1 if the wait never ends within the 40 steps, which no expected count can
        // match.
        var resumedAt = -1;
        IEnumerator<Wait> Body()
        {
            // Counted from the frame in which the body first runs, because that is when the wait
            // begins.
            var start = _host.World.Clock.FrameCount;
            yield return real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
            resumedAt = _host.World.Clock.FrameCount - start;
        }

        _host.World.StartRoutine(Body());
        _host.Step(40);
        Assert.Equal(expectedFrames, resumedAt);
    }

    [Fact]
    public void AScaledWaitNeverEndsWhileTimeIsStopped()
    {
        _host.World.Clock.TimeScale = 0;
        var handle = _host.World.StartRoutine(Body());
        _host.Step(100);
        Assert.True(handle.IsRunning);
        _host.World.Clock.TimeScale = 1;
        // The wait began in the first stopped frame and gained nothing since. It needs ten frames
        // of 0.1, and the eleventh leaves room for rounding.
        _host.Step(11);
        Assert.True(handle.IsDone);

        static IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void RoutinesWaitForConditionsOtherRoutinesAndNestedRoutines()
    {
        var journal = new List<string>();
        var gate = false;
        IEnumerator<Wait> Inner()
        {
            journal.Add("inner start");
            yield return Wait.Frames(2);
            journal.Add("inner end");
        }
        IEnumerator<Wait> Waiter(RoutineHandle other)
        {
            // The condition captures the local itself, so setting gate in the test is what lets
            // this wait end.
            yield return Wait.Until(() => gate);
            journal.Add("gate open");
            yield return Wait.For(other);
            journal.Add("other done");
            yield return Wait.Run(Inner());
            journal.Add("after inner");
        }
        IEnumerator<Wait> Other()
        {
            yield return Wait.Frames(10);
        }

        var other = _host.World.StartRoutine(Other());
        var waiter = _host.World.StartRoutine(Waiter(other));
        _host.Step(3);
        Assert.Empty(journal);
        gate = true;
        _host.Step();
        Assert.Equal(["gate open"], journal);
        // Other began in frame 1 and ends in frame 11. These steps cover frames 5 to 12, enough
        // for the waiter to see that and start Inner, but not for Inner's two frames to pass.
        _host.Step(8);
        Assert.Equal(["gate open", "other done", "inner start"], journal);
        _host.Step(2);
        Assert.Equal(["gate open", "other done", "inner start", "inner end", "after inner"], journal);
        Assert.True(waiter.IsDone);
    }

    [Fact]
    public void StoppingARoutineRunsItsFinallyBlocksAndItNeverResumes()
    {
        var journal = new List<string>();
        IEnumerator<Wait> Body()
        {
            try
            {
                while (true)
                {
                    journal.Add("step");
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                // Disposing an iterator suspended inside a try block runs its finally block, which
                // is how cleanup happens without another resume.
                journal.Add("finally");
            }
        }

        var handle = _host.World.StartRoutine(Body());
        _host.Step(2);
        handle.Stop();
        _host.Step(2);
        Assert.Equal(["step", "step", "finally"], journal);
    }

    [Fact]
    public void ARoutineMayStopItself()
    {
        RoutineHandle? self = null;
        var after = false;
        IEnumerator<Wait> Body()
        {
            yield return Wait.NextFrame;
            // The field is set by now because StartRoutine returns before the body first runs.
            // Stop does not unwind the body: it carries on to the next yield and is then not
            // resumed.
            self!.Stop();
            yield return Wait.NextFrame;
            after = true;
        }

        self = _host.World.StartRoutine(Body());
        _host.Step(4);
        Assert.True(self.IsDone);
        Assert.False(after);
    }

    [Fact]
    public void AThrowingRoutineIsStoppedAndTheOthersGoOn()
    {
        // With this off, the exception thrown in frame 2 does not come out of Step, so the test
        // can look at what happened to the other routine.
        _host.World.RethrowErrors = false;
        var ticks = 0;
        IEnumerator<Wait> Bad()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken routine");
        }
        IEnumerator<Wait> Good()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }

        var bad = _host.World.StartRoutine(Bad());
        _host.World.StartRoutine(Good());
        _host.Step(4);
        Assert.True(bad.IsDone);
        // Good runs once in each of the four frames, including the one in which Bad, started
        // before it, throws.
        Assert.Equal(4, ticks);
    }
}
