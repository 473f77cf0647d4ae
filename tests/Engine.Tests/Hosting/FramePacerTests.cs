/*
 * Checks how the frame pacer spaces frames, using a fake clock so that no real time passes. The
 * pacer takes the clock and a sleep delegate. Passing the clock's own Advance as that delegate
 * makes waiting move the time the pacer reads, while a delegate that just adds up shows whether it
 * waited at all.
 */
using DoubleTake.Engine.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Engine.Tests.Hosting;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(600, 60, false, 60)] // the game's 600 is the display's refresh
    [InlineData(0, 60, false, 60)]
    [InlineData(0, 0, false, 60)] // a display that does not say counts as 60
    [InlineData(30, 144, false, 30)]
    [InlineData(600, 144, false, 144)]
    public void Frames_on_the_manual_clock_come_at_the_games_rate_capped_at_the_display(int requested, int display, bool uncapped, int expected)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, clock.Advance) { DisplayRate = display, Uncapped = uncapped, Requested = requested };
        var start = clock.GetUtcNow();

        var frames = 0;
        while (clock.GetUtcNow() - start < TimeSpan.FromSeconds(2))
        {
            clock.Advance(TimeSpan.FromMilliseconds(1)); // the frame's own work
            pacer.EndFrame();
            frames++;
        }

        Assert.Equal(expected, pacer.Rate);
        // Two seconds at 60 allow 119 to 121 frames, one either way for where the first and last
        // beats fall.
        Assert.InRange(frames, (2 * expected) - 1, (2 * expected) + 1);
    }

    [Fact]
    public void Uncapped_frames_never_wait_and_a_late_frame_starts_the_beat_afresh()
    {
        var clock = new FakeTimeProvider();
        var slept = TimeSpan.Zero;
        var uncapped = new FramePacer(clock, d => slept += d) { Uncapped = true, Requested = 60 };
        for (var i = 0; i < 100; i++)
        {
            uncapped.EndFrame();
        }
        // A rate of 0 stands for no cap, even though 60 was requested.
        Assert.Equal((0, TimeSpan.Zero), (uncapped.Rate, slept));

        var pacer = new FramePacer(clock, clock.Advance) { DisplayRate = 50 };
        pacer.EndFrame();
        clock.Advance(TimeSpan.FromSeconds(1)); // a stall: the next frames are not rushed to make up for it
        var before = clock.GetUtcNow();
        for (var i = 0; i < 5; i++)
        {
            pacer.EndFrame();
        }
        // At 50 a beat is 20 ms. The first late frame returns at once and restarts the beat, and
        // the other four wait 20 ms each, which makes 80 ms.
        Assert.Equal(TimeSpan.FromMilliseconds(80), clock.GetUtcNow() - before);
    }
}
