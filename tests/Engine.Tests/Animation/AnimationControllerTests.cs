/*
 * Plays clips through an animation controller and checks the poses and event calls that come out,
 * in a headless host whose frames the tests step by hand. The constructor builds one panel with a
 * child, a fade, a script and the controller, and registers the Open and Close states. A test
 * calls Play, which writes the first pose at once, then steps frames and reads the scene objects.
 * Fade and Tint receive track values, while TestPanel receives the event that Close calls by name.
 * xUnit builds a new instance for each test, so no clock or state carries over.
 */
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.Tests.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// Frames of 0.05 s keep the expected values easy to work out: two steps are 0.1 s, which is
    /// 0.4 of Open's 0.25 s.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.05 };
    private readonly SceneObject _panel;
    private readonly AnimationController _animator;
    private readonly TestPanel _script;
    private readonly Fade _fade;

    public AnimationControllerTests()
    {
        _panel = _host.World.CreateObject("Panel");
        _ = new SceneObject("Root", _panel);
        _fade = _panel.AddComponent<Fade>();
        _script = _panel.AddComponent<TestPanel>();
        _animator = _panel.AddComponent<AnimationController>();
        _animator.AddState(new AnimationClip("Open")
                .Scale("Root", Keyframe.At(0f, 0.85f), Keyframe.At(0.25f, 1f, Ease.Linear))
                .Alpha("", Keyframe.At(0f, 0f), Keyframe.At(0.25f, 1f)))
            .AddState(new AnimationClip("Close")
                .Scale("Root", Keyframe.At(0f, 1f), Keyframe.At(0.15f, 0.85f))
                .Alpha("", Keyframe.At(0f, 1f), Keyframe.At(0.15f, 0f))
                .Event(0.15f, "OnAnimationPanelClose"));
    }

    [Fact]
    public void OpenPutsItsFirstPoseAtOnceAndReachesTheEndPose()
    {
        var finished = new List<string>();
        _animator.StateFinished += finished.Add;
        _animator.Play("Open");
        Assert.Equal(0.85f, _panel.Find("Root")!.Rect.LocalScale.X, 5);
        Assert.Equal(0f, _fade.Alpha);

        _host.Step(2);
        Assert.Equal(0.85f + (0.15f * 0.4f), _panel.Find("Root")!.Rect.LocalScale.X, 4);
        Assert.Equal(0.4f, _fade.Alpha, 4);

        // Two steps plus four make 0.3 s, past the end at 0.25 s, so the pose must stop at its
        // last keyframe instead of running beyond it.
        _host.Step(4);
        Assert.Equal(1f, _panel.Find("Root")!.Rect.LocalScale.X, 5);
        Assert.Equal(1f, _fade.Alpha, 5);
        Assert.Equal(["Open"], finished);
        Assert.False(_animator.IsPlaying);
    }

    [Fact]
    public void TheEndOfCloseCallsTheClosingMethodOnceEvenAcrossALongFrame()
    {
        _animator.Play("Close");
        _host.Step();
        Assert.True(_panel.ActiveSelf);
        // One frame takes the state from 0.05 s to 0.35 s, so the event at 0.15 s is jumped over
        // and must still fire.
        _host.StepFrame(0.3);
        Assert.Equal(1, _script.Closes);
        Assert.False(_panel.ActiveSelf);
        // The script has switched the panel off. It must be on again for the next frames to show
        // that the finished state does not fire its event a second time.
        _panel.SetActive(true);
        _host.Step(10);
        Assert.Equal(1, _script.Closes);
    }

    [Fact]
    public void EventsFireOnceEachInOrderAtTheirTimes()
    {
        var fired = new List<(string Name, int Frame)>();
        void Note(string name) => fired.Add((name, _host.World.Clock.FrameCount));
        // The events are added out of time order, so the expected list also proves that they fire
        // by time. The one at 0 fires in the first stepped frame, not inside Play.
        _animator.AddState(new AnimationClip("Find")
            .Event(0.2f, () => Note("b"))
            .Event(0f, () => Note("start"))
            .Event(0.1f, () => Note("a"))
            .Event(0.3f, () => Note("end")));

        _animator.Play("Find");
        _host.Step(4);
        Assert.Equal([("start", 1), ("a", 2), ("b", 4)], fired);
        // This is frame 5 and runs from 0.2 s to 0.5 s, past the last event at 0.3 s. The five
        // steps after it must add nothing.
        _host.StepFrame(0.3);
        _host.Step(5);
        Assert.Equal([("start", 1), ("a", 2), ("b", 4), ("end", 5)], fired);
    }

    [Fact]
    public void ALongFrameOverALoopingStateFiresItsEventOncePerPass()
    {
        var beats = 0;
        _animator.AddState(new AnimationClip("Wait").Event(0.05f, () => beats++).WithLength(0.1f).Looping());
        _animator.Play("Wait");
        // 0.32 s holds three full passes of 0.1 s, with beats at 0.05, 0.15 and 0.25 s. The 0.02 s
        // left over is the time inside the fourth pass, before its beat.
        _host.StepFrame(0.32);
        Assert.Equal(3, beats);
        Assert.True(_animator.IsPlaying);
        Assert.Equal(0.02f, _animator.StateTime, 4);
    }

    [Fact]
    public void SpeedZeroFreezesAndOneResumes()
    {
        _animator.Play("Open");
        _host.Step(2);
        _animator.Speed = 0;
        _host.Step(10);
        Assert.Equal(0.4f, _fade.Alpha, 4);
        _animator.Speed = 1;
        // Three steps on from the frozen 0.1 s reach 0.25 s, the end of Open.
        _host.Step(3);
        Assert.Equal(1f, _fade.Alpha, 4);
    }

    [Fact]
    public void AnEventThatStartsAnotherStateEndsTheOldOneThere()
    {
        var late = 0;
        _animator.AddState(new AnimationClip("combo")
            .Event(0.05f, () => _animator.Play("Open"))
            .Event(0.06f, () => late++));
        _animator.Play("combo");
        // One frame covers both event times, so the second event is dropped because the first
        // replaced the state, not because its time was never reached.
        _host.StepFrame(0.2);
        Assert.Equal("Open", _animator.CurrentState);
        Assert.Equal(0, late);
    }

    [Fact]
    public void ActiveAndColourTracksReachChildrenByPath()
    {
        var star = new SceneObject("Star", _panel.Find("Root"));
        var tint = star.AddComponent<Tint>();
        _animator.AddState(new AnimationClip("LevelFinished")
            .Active("Root/Star", Keyframe.At(0f, false), Keyframe.At(0.1f, true))
            .Color("Root/Star", Keyframe.At(0f, Color.White), Keyframe.At(0.2f, Color.Black)));
        _animator.Play("LevelFinished");
        Assert.False(star.ActiveSelf);
        // 0.1 s is the star's switch-on key and also half of the 0.2 s colour track, so red has
        // gone from 1 to 0.5.
        _host.Step(2);
        Assert.True(star.ActiveSelf);
        Assert.Equal(0.5f, tint.Color.R, 4);
        _host.Step(2);
        Assert.Equal(Color.Black, tint.Color);
    }

    [Fact]
    public void AnUnknownStateChangesNothingAndTheDefaultStateReplaysOnEachActivation()
    {
        _animator.Play("Nope");
        Assert.Null(_animator.CurrentState);

        _animator.DefaultState = "Open";
        // The default state starts when the panel becomes active, so the panel goes off and on.
        // Fade.Alpha begins at 1, so reading 0 without a step shows that activation itself wrote
        // the first pose.
        _panel.SetActive(false);
        _panel.SetActive(true);
        Assert.Equal("Open", _animator.CurrentState);
        Assert.Equal(0f, _fade.Alpha);
    }

    private sealed class TestPanel : Component
    {
        public int Closes { get; private set; }

        // Not public, like the panels' closing method: only the animation event calls it.
        private void OnAnimationPanelClose()
        {
            Closes++;
            // This deactivates the controller's own object from inside its event call, so the
            // controller has to cope with that in mid-frame.
            Owner.SetActive(false);
        }
    }

    private sealed class Fade : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    private sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }
}
