/*
 * Checks which touches the raw input reports while multi-touch is off, and what happens when it is
 * turned on again. Pointer changes are set first and then Frame advances the input once and writes
 * the visible pointers as text such as "0:Up 1:Began". A whole sequence of frames can so be
 * compared at once.
 */
using System.Numerics;
using DoubleTake.Engine.Input;

namespace DoubleTake.Engine.Tests.Input;

public class MultiTouchTests
{
    private readonly RawInput _input = new();

    private string Frame()
    {
        _input.Advance();
        return string.Join(" ", _input.Pointers.Select(p => $"{p.Id}:{p.Phase}"));
    }

    [Fact]
    public void WithMultiTouchOffOnlyTheFirstTouchIsSeenUntilItIsLiftedAndTheMouseAlways()
    {
        _input.MultiTouchEnabled = false;
        _input.SetPointer(RawInput.MousePointerId, new Vector2(5, 5), down: false);
        _input.SetPointer(1, new Vector2(10, 10), down: true);
        _input.SetPointer(2, new Vector2(50, 50), down: true);
        var frames = new List<string> { Frame() };
        // Touch 2 moves while it is hidden, so the second frame must show nothing of it.
        _input.SetPointer(2, new Vector2(60, 50), down: true);
        frames.Add(Frame());
        _input.SetPointer(1, new Vector2(10, 10), down: false);
        frames.Add(Frame());
        frames.Add(Frame()); // touch 2 is still held, but it began while touch 1 was the one
        // A touch that begins after touch 1 has gone is taken as the new first one, although touch
        // 2 is still held.
        _input.SetPointer(3, new Vector2(90, 90), down: true);
        frames.Add(Frame());

        Assert.Equal(["0:Up 1:Began", "0:Up 1:Stationary", "0:Up 1:Ended", "0:Up", "0:Up 3:Began"], frames);
    }

    [Fact]
    public void SwitchingMultiTouchBackOnReportsEveryTouchAgain()
    {
        _input.MultiTouchEnabled = false;
        _input.SetPointer(1, new Vector2(10, 10), down: true);
        _input.SetPointer(2, new Vector2(50, 50), down: true);
        Assert.Equal("1:Began", Frame());

        _input.MultiTouchEnabled = true;

        // Touch 2 was tracked while hidden, so it appears as Stationary and not as a new press.
        Assert.Equal("1:Stationary 2:Stationary", Frame());
    }
}
