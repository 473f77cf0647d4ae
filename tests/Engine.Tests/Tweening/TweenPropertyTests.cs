/*
 * Generates random durations, easings and frame lengths, and requires each tween to stay between
 * its start and end, land on exactly 10 and complete once.
 */
using CsCheck;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.Tests.Tweening;

public class TweenPropertyTests
{
    /// <summary>
    /// OutBack is left out because it overshoots, which would break the range check.
    /// </summary>
    private static readonly Ease[] Monotonic =
        [Ease.Linear, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.OutCubic, Ease.InOutCubic, Ease.OutSine, Ease.InOutSine];

    [Fact]
    public void WhateverTheFramesAMonotonicTweenStaysInRangeAndLandsExactlyOnItsEndOnce() =>
        Gen.Select(Gen.Float[0.05f, 2f], Gen.Int[0, Monotonic.Length - 1], Gen.Double[0.001, 0.3].Array[1, 80])
            .Sample((duration, easeIndex, frames) =>
            {
                var host = new HeadlessHost();
                var value = 0f;
                var completions = 0;
                Tweens.To(() => value, v => value = v, 10f, duration).SetEase(Monotonic[easeIndex]).OnComplete(() => completions++);
                var inRange = true;
                foreach (var frame in frames)
                {
                    host.StepFrame(frame);
                    inRange &= value is >= 0f and <= 10f;
                }
                // Frames longer than a third of a second are cut to it, so finish in short ones.
                host.FrameSeconds = 0.1;
                // The random frames may add up to less than the duration, so this runs past the
                // end whatever came before. The surplus frames would also expose a second
                // completion.
                host.StepSeconds(duration + 0.2);
                return inRange && value == 10f && completions == 1;
            });
}
