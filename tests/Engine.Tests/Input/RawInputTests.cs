/*
 * Checks how raw input turns reported key, button, wheel and pointer changes into per-frame
 * presses, releases and phases. Tests report changes with the Set, Add, Cancel or Release methods,
 * call Advance to begin a frame, and then query that frame. The order matters, because a change
 * shows up in the queries after the next Advance. Several tests put two changes between frames to
 * pin down which of them is held back.
 */
using System.Numerics;
using DoubleTake.Engine.Input;

namespace DoubleTake.Engine.Tests.Input;

public class RawInputTests
{
    private readonly RawInput _input = new();

    [Fact]
    public void PressedAndReleasedAreTheDifferenceBetweenTwoFrames()
    {
        _input.SetKey(Key.Escape, down: true);
        _input.Advance();
        Assert.True(_input.GetKeyDown(Key.Escape));
        Assert.True(_input.GetKey(Key.Escape));

        // Nothing changed since the last frame, so the key is still held but no longer counts as
        // just pressed.
        _input.Advance();
        Assert.False(_input.GetKeyDown(Key.Escape));
        Assert.True(_input.GetKey(Key.Escape));

        _input.SetKey(Key.Escape, down: false);
        _input.Advance();
        Assert.True(_input.GetKeyUp(Key.Escape));
        Assert.False(_input.GetKey(Key.Escape));
    }

    [Fact]
    public void ATouchPointGoesThroughItsPhasesAndIsGoneAfterItsRelease()
    {
        var phases = new List<PointerPhase>();
        // Runs one frame and notes the phase of pointer 3. A pointer that is missing is noted as
        // Up, so the final Up in the expected list means it has gone.
        void Frame()
        {
            _input.Advance();
            phases.Add(_input.TryGetPointer(3, out var p) ? p.Phase : PointerPhase.Up);
        }

        _input.SetPointer(3, new Vector2(10, 10), down: true);
        Frame();
        Frame();
        _input.SetPointer(3, new Vector2(14, 13), down: true);
        Frame();
        Assert.True(_input.TryGetPointer(3, out var moved));
        // The delta is the move since the previous frame: (14, 13) less (10, 10) is (4, 3).
        Assert.Equal(new Vector2(4, 3), moved.Delta);
        _input.SetPointer(3, new Vector2(14, 13), down: false);
        Frame();
        Frame();

        Assert.Equal([PointerPhase.Began, PointerPhase.Stationary, PointerPhase.Moved, PointerPhase.Ended, PointerPhase.Up], phases);
        // The fifth frame's Up came from the fallback in Frame, and this confirms that the touch
        // was really removed.
        Assert.DoesNotContain(_input.Pointers, p => p.Id == 3);
    }

    [Fact]
    public void TheMouseIsPointerZeroAndStaysWhileHovering()
    {
        _input.SetPointer(RawInput.MousePointerId, new Vector2(5, 6), down: true);
        _input.Advance();
        Assert.True(_input.GetMouseButtonDown(MouseButton.Left));
        _input.SetPointer(RawInput.MousePointerId, new Vector2(5, 6), down: false);
        _input.Advance();
        // The first Advance after the release is the frame in which it ends. This second one
        // brings the mouse to rest as Up, where a touch would be dropped.
        _input.Advance();
        Assert.True(_input.TryGetPointer(0, out var mouse));
        Assert.Equal(PointerPhase.Up, mouse.Phase);
        Assert.Equal(new Vector2(5, 6), _input.MousePosition);
    }

    [Fact]
    public void WheelTurnsLastOneFrameAndACancelledTouchEndsAsCancelled()
    {
        _input.AddWheel(new Vector2(0, 1));
        _input.AddWheel(new Vector2(0, 2));
        _input.SetPointer(1, Vector2.One, down: true);
        _input.Advance();
        // Turns reported between two frames are summed, 1 + 2 = 3, and the next frame starts from
        // zero again.
        Assert.Equal(new Vector2(0, 3), _input.WheelDelta);
        _input.CancelPointer(1);
        _input.Advance();
        Assert.Equal(Vector2.Zero, _input.WheelDelta);
        Assert.True(_input.TryGetPointer(1, out var cancelled));
        Assert.Equal(PointerPhase.Canceled, cancelled.Phase);
        // A cancelled touch also counts as released, so code that waits for a release does not
        // hang on to it.
        Assert.True(cancelled.WasReleased);
    }

    [Fact]
    public void ReleaseAllLetsGoOfEverythingHeld()
    {
        _input.SetKey(Key.H, down: true);
        _input.SetPointer(2, Vector2.One, down: true);
        _input.Advance();
        // Letting go is a change like any other: the key and the touch show their release in the
        // frame that the next Advance begins.
        _input.ReleaseAll();
        _input.Advance();
        Assert.True(_input.GetKeyUp(Key.H));
        Assert.True(_input.TryGetPointer(2, out var touch) && touch.Phase == PointerPhase.Ended);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_arrive_as_down_then_up_in_the_next_two_frames()
    {
        var at = new Vector2(30, 40);
        _input.SetPointer(RawInput.MousePointerId, at, down: true);
        // Press and release both come before a single Advance. If the last state simply won, the
        // tap would be lost, so the press is shown first and the release waits one frame.
        _input.SetPointer(RawInput.MousePointerId, at, down: false);
        _input.SetKey(Key.H, down: true);
        _input.SetKey(Key.H, down: false);
        _input.SetMouseButton(MouseButton.Right, down: true);
        _input.SetMouseButton(MouseButton.Right, down: false);
        // The host reports the state it sees after the tap once more: nothing is held.
        _input.SetPointer(RawInput.MousePointerId, at, down: false);

        _input.Advance();
        Assert.True(_input.TryGetPointer(0, out var pressed) && pressed.Phase == PointerPhase.Began);
        Assert.True(_input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(_input.GetKeyDown(Key.H));
        Assert.True(_input.GetMouseButtonDown(MouseButton.Right));

        // Reporting the same released state again must not swallow the release that is still
        // waiting.
        _input.SetPointer(RawInput.MousePointerId, at, down: false);
        _input.Advance();
        Assert.True(_input.TryGetPointer(0, out var released) && released.Phase == PointerPhase.Ended);
        Assert.True(_input.GetMouseButtonUp(MouseButton.Left));
        Assert.True(_input.GetKeyUp(Key.H));
        Assert.True(_input.GetMouseButtonUp(MouseButton.Right));

        // The tap is over after its two frames, and nothing may stay stuck as held.
        _input.Advance();
        Assert.False(_input.GetKey(Key.H) || _input.GetMouseButton(MouseButton.Left) || _input.GetMouseButton(MouseButton.Right));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_press_made_since_the_last_frame_holds_back_its_release(bool heldBefore)
    {
        // When the key was already down in the last frame, the later SetKey with down true is no
        // new press, and the release goes through at once.
        if (heldBefore)
        {
            _input.SetKey(Key.Space, down: true);
            _input.Advance();
        }
        _input.SetKey(Key.Space, down: true);
        _input.SetKey(Key.Space, down: false);
        _input.Advance();

        // A key held over frames is let go at once; a tap shows as a press first.
        Assert.Equal(!heldBefore, _input.GetKey(Key.Space));
        // Held before: the key is up with GetKeyUp true. Not held before: it is down with GetKeyUp
        // false, and its release is still to come.
        Assert.Equal(heldBefore, _input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void A_touch_tapped_between_frames_begins_then_ends_where_it_was_lifted()
    {
        _input.SetPointer(4, new Vector2(1, 1), down: true);
        _input.SetPointer(4, new Vector2(3, 2), down: false);
        _input.Advance();
        Assert.True(_input.TryGetPointer(4, out var began) && began.Phase == PointerPhase.Began);
        _input.Advance();
        Assert.True(_input.TryGetPointer(4, out var ended) && ended.Phase == PointerPhase.Ended);
        // The touch went down at (1, 1) and was lifted at (3, 2), and the lifting position must
        // survive until the held-back release is reported.
        Assert.Equal(new Vector2(3, 2), ended.Position);
        _input.Advance();
        Assert.False(_input.TryGetPointer(4, out _));
    }
}
