/*
 * Checks how real time is turned into game time, fixed steps and frame counts. A FakeTimeProvider
 * moves only when a test advances it, so no test waits and the deltas are repeatable. Each advance
 * has to come before BeginFrame or RunFrame, which is where the elapsed time is picked up.
 * FixedCounter sits on an object in the loop's world and records the fixed steps it is given,
 * while the last test reads the static Time through a HeadlessHost.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Timing;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Engine.Tests.Timing;

public class ClockTests
{
    [Fact]
    public void TheClockSplitsRealTimeIntoScaledUnscaledAndCutDeltas()
    {
        var source = new FakeTimeProvider();
        var clock = new GameClock(source);

        source.Advance(TimeSpan.FromSeconds(0.1));
        clock.BeginFrame();
        Assert.Equal(0.1f, clock.DeltaTime, 5);

        clock.TimeScale = 0.5f;
        source.Advance(TimeSpan.FromSeconds(0.2));
        clock.BeginFrame();
        Assert.Equal(0.1f, clock.DeltaTime, 5);
        Assert.Equal(0.2f, clock.UnscaledDeltaTime, 5);

        clock.TimeScale = 1f;
        source.Advance(TimeSpan.FromSeconds(5));
        clock.BeginFrame();
        Assert.Equal(GameClock.DefaultMaximumDeltaTime, clock.DeltaTime, 5);
        Assert.Equal(5f, clock.UnscaledDeltaTime, 5);
        Assert.Equal(5.3, clock.UnscaledTime, 5);
        // Scaled time adds what each frame was allowed: 0.1, then 0.2 at half speed, then 5
        // seconds cut to a third. Unscaled time keeps the full 0.1 + 0.2 + 5 = 5.3.
        Assert.Equal(0.1 + 0.1 + (1.0 / 3.0), clock.Time, 5);
        Assert.Equal(5.3, clock.RealtimeSinceStartup, 5);
        Assert.Equal(3, clock.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ATimeScaleThatIsNotAFiniteNonNegativeNumberIsRefused(float scale)
    {
        var clock = new GameClock(new FakeTimeProvider());
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = scale);
        // A refused value must leave the earlier scale in force.
        Assert.Equal(1f, clock.TimeScale);
    }

    [Theory]
    [InlineData(1.0 / 60.0, 60, 50)]
    [InlineData(1.0 / 30.0, 30, 50)]
    [InlineData(0.01, 100, 50)]
    public void FixedStepsRunAtFiftyPerSecondWhateverTheFrameRate(double frameSeconds, int frames, int expected)
    {
        var source = new FakeTimeProvider();
        var loop = new GameLoop(source);
        var counter = loop.World.CreateObject("Physics").AddComponent<FixedCounter>();
        for (var i = 0; i < frames; i++)
        {
            source.Advance(TimeSpan.FromSeconds(frameSeconds));
            loop.RunFrame();
        }
        // Each case covers about one second, or 50 steps of 0.02. One step fewer is accepted,
        // because rounded frame lengths can add up to slightly less than the last step needs.
        Assert.InRange(counter.Steps, expected - 1, expected);
        Assert.Equal(0.02f, counter.Delta);
    }

    [Fact]
    public void AStallRunsOnlyAThirdOfASecondOfFixedSteps()
    {
        var source = new FakeTimeProvider();
        var loop = new GameLoop(source);
        var counter = loop.World.CreateObject("Physics").AddComponent<FixedCounter>();
        source.Advance(TimeSpan.FromSeconds(10));
        loop.RunFrame();
        // A third of a second holds 16.7 steps of 0.02, whereas the full ten seconds would give
        // 500.
        Assert.InRange(counter.Steps, 16, 17);
    }

    [Fact]
    public void TheTimeFacadeReadsTheHostBoundHere()
    {
        var host = new HeadlessHost { FrameSeconds = 0.25 };
        host.Step(2);
        Assert.Equal(0.5, Time.Now, 6);
        Assert.Equal(2, Time.FrameCount);
        Time.TimeScale = 0;
        host.Step();
        // At scale zero the third frame adds nothing to Now, but unscaled time still grows from
        // 0.5 to 0.75.
        Assert.Equal(0.5, Time.Now, 6);
        Assert.Equal(0.75, Time.UnscaledTime, 6);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        public float Delta { get; private set; }

        protected override void FixedUpdate()
        {
            Steps++;
            // Read inside the step, where it must give the fixed length and not that of the frame.
            Delta = Time.DeltaTime;
        }
    }
}
