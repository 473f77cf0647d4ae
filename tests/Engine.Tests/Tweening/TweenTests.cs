/*
 * Drives tweens through a headless host and checks their values, endings, loops and replacement,
 * and how they behave when time stops, a target is destroyed or a callback throws. Tweens are made
 * by the world's TweenRunner, by extension calls on a component, or by the ambient Tweens factory,
 * and they move only when the host steps. Most tests count in frames of a quarter second, so a
 * one-second tween takes four steps.
 */
using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A quarter second is exact in binary floating point, which lets many tests compare values
    /// without a tolerance.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.25 };
    private readonly RectTransform _rect;
    private float _value;

    public TweenTests() => _rect = _host.World.CreateObject("Target").Rect;

    private TweenRunner Runner => TweenRunner.Of(_host.World);

    /// <summary>
    /// OutQuad is 1 - (1 - t)², so at t = 0.25 it gives 0.4375 and the value 4.375. The fifth frame
    /// comes after the end and must still read 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, new[] { 2.5f, 5f, 7.5f, 10f, 10f })]
    [InlineData(Ease.OutQuad, new[] { 4.375f, 7.5f, 9.375f, 10f, 10f })]
    public void ValuesFollowTheEasingAtEachFrame(Ease ease, float[] expected)
    {
        Runner.To(() => _value, v => _value = v, 10f, 1f).SetEase(ease);
        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            _host.Step();
            seen.Add(_value);
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void TheDefaultEasingIsOutQuad() => Assert.Equal(Ease.OutQuad, Runner.To(() => 0f, _ => { }, 1f, 1f).Ease);

    [Fact]
    public void ALongFrameLandsExactlyOnTheEndAndCompletesOnce()
    {
        var completions = 0;
        _rect.TweenScale(new Vector3(2, 2, 1), 0.25f).SetEase(Ease.OutBack).OnComplete(() => completions++);
        // The frame is longer than the whole tween, so progress must stop at 1 and leave exactly
        // the target scale. The three further steps would reveal a repeated completion.
        _host.StepFrame(0.3);
        _host.Step(3);
        Assert.Equal(new Vector3(2, 2, 1), _rect.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartValueWhenItStarts()
    {
        // The delay lasts two frames. The value is changed to 6 between them, so the first moving
        // frame must give 6 + (10 - 6) × 0.25 = 7, not a value counted from 0.
        var tween = Runner.To(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _host.Step();
        _value = 6f;
        _host.Step();
        Assert.Equal(6f, _value);
        _host.Step();
        Assert.Equal(7f, _value);
        _host.Step(3);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void AnEndlessLinearYoyoGoesThereAndBackForever()
    {
        _rect.SizeDelta = new Vector2(100, 100);
        // A loop count of -1 never ends. Each leg lasts two frames, so the width moves by 10 a
        // frame and turns round at 120 and at 100.
        var pulse = _rect.TweenSize(new Vector2(120, 120), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var widths = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            _host.Step();
            widths.Add(_rect.SizeDelta.X);
        }
        Assert.Equal([110f, 120f, 110f, 100f, 110f, 120f, 110f, 100f, 110f], widths);
        Assert.False(pulse.IsDone);
    }

    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(3, LoopType.Restart, 10f)]
    public void FiniteLoopsEndWhereTheirLastRoundEnds(int loops, LoopType type, float end)
    {
        var completions = 0;
        Runner.To(() => _value, v => _value = v, 10f, 0.5f).SetLoops(loops, type).OnComplete(() => completions++);
        // A round of 0.5 seconds takes two frames. An even number of yoyo rounds finishes back at
        // the start, 0, and an odd number at 10, while Restart always finishes at the end value.
        _host.Step(loops * 2);
        Assert.Equal(end, _value);
        Assert.Equal(1, completions);
        _host.Step(4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillLeavesTheValueWhereItStandsAndKillWithCompletionJumpsToTheEnd()
    {
        var completions = 0;
        var stopped = Runner.To(() => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        _host.Step();
        stopped.Kill();
        _host.Step(5);
        // One frame out of four brings the value to 2.5, and the five steps after the kill must
        // not move it.
        Assert.Equal(2.5f, _value);
        Assert.True(stopped.IsKilled);

        var finished = _rect.TweenLocalPosition(new Vector3(0, 2000, 0), 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        _host.Step();
        // Completing on kill works even for an endless yoyo: it jumps to the target value and runs
        // its callback. That is the only completion counted, as the plain kill above adds none.
        Assert.Equal(1, _rect.KillTweens(complete: true));
        Assert.Equal(new Vector3(0, 2000, 0), _rect.LocalPosition);
        Assert.True(finished.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ANewTweenOfTheSamePropertyEndsTheOldOneButNotOthers()
    {
        var old = _rect.TweenScale(3f, 1f);
        var position = _rect.TweenAnchoredPosition(new Vector2(50, 0), 1f);
        _host.Step();
        var replacement = _rect.TweenScale(1f, 0.5f).SetEase(Ease.Linear);
        // Two steps finish the half-second replacement. The position tween has then had three
        // frames of its four, so it must still be running.
        _host.Step(2);
        Assert.True(old.IsKilled);
        Assert.False(position.IsDone);
        Assert.True(replacement.IsComplete);
        Assert.Equal(1f, _rect.LocalScale.X);
    }

    [Fact]
    public void AnUnscaledTweenRunsWhileTimeIsStopped()
    {
        _host.World.Clock.TimeScale = 0;
        var scaled = _rect.TweenScale(2f, 0.5f);
        var unscaled = Runner.To(() => _value, v => _value = v, 1f, 0.5f).SetUnscaled();
        // With the scale at zero only unscaled time passes: 0.75 seconds, enough for the unscaled
        // tween's 0.5.
        _host.Step(3);
        Assert.True(unscaled.IsComplete);
        Assert.Equal(1f, _value);
        Assert.False(scaled.IsDone);
        Assert.Equal(1f, _rect.LocalScale.X);
    }

    [Fact]
    public void ARoutineWaitsForATweenAndTheAmbientFactoryUsesTheRunningHost()
    {
        var waited = false;
        IEnumerator<Wait> Body()
        {
            yield return Wait.For(Tweens.To(() => _value, v => _value = v, 1f, 1f));
            waited = true;
        }
        _host.World.StartRoutine(Body());
        // The tween needs four frames, and after these the routine must not yet have resumed. Two
        // more are enough for the tween to finish and the routine to go on.
        _host.Step(4);
        Assert.False(waited);
        _host.Step(2);
        Assert.True(waited);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweensAndAThrowingCallbackKillsOnlyItsTween()
    {
        // Keeps the callback's exception from leaving Step, so that the state of all three tweens
        // can be checked afterwards.
        _host.World.RethrowErrors = false;
        var doomed = _rect.TweenScale(2f, 1f);
        var broken = Runner.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("callback"));
        var healthy = Runner.To(() => _value, v => _value = v, 1f, 1f);
        _rect.Owner.DestroyImmediate();
        _host.Step();
        Assert.True(doomed.IsKilled);
        Assert.True(broken.IsKilled);
        Assert.False(healthy.IsDone);
    }

    [Fact]
    public void AlphaAndColourTweensReachAnyComponentThatHasThem()
    {
        var fader = _rect.Owner.AddComponent<Fader>();
        fader.TweenAlpha(0f, 0.5f);
        fader.TweenColor(Graphics.Color.Black, 0.5f);
        _host.Step(2);
        Assert.Equal(0f, fader.Alpha);
        Assert.Equal(Graphics.Color.Black, fader.Color);
    }

    /// <summary>
    /// Has nothing but the two interfaces, which shows that the alpha and colour tweens need no
    /// particular component type.
    /// </summary>
    private sealed class Fader : Component, Graphics.IAlphaTarget, Graphics.IColorTarget
    {
        public float Alpha { get; set; } = 1f;

        public Graphics.Color Color { get; set; } = Graphics.Color.White;
    }
}
