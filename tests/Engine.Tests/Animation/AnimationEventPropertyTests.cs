/*
 * Feeds the animation controller random event times and random frame lengths, and checks that the
 * events fire once each and in time order. Each sample builds its own host and controller, so
 * samples cannot affect one another.
 */
using CsCheck;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Hosting;

namespace DoubleTake.Engine.Tests.Animation;

public class AnimationEventPropertyTests
{
    [Fact]
    public void EveryEventFiresExactlyOnceInTimeOrderWhateverTheFrames() =>
        Gen.Select(Gen.Float[0f, 1f].Array[1, 8], Gen.Double[0.001, 0.33].Array[1, 60])
            .Sample((times, frames) =>
            {
                var host = new HeadlessHost();
                var animator = host.World.CreateObject("Effect").AddComponent<AnimationController>();
                var fired = new List<float>();
                var clip = new AnimationClip("Find");
                foreach (var time in times)
                {
                    clip.Event(time, () => fired.Add(time));
                }
                animator.AddState(clip);
                animator.Play("Find");
                foreach (var frame in frames)
                {
                    host.StepFrame(frame);
                }
                // The random frames may stop early, so six more add 1.8 s, enough to pass the
                // latest possible event at 1 s.
                for (var i = 0; i < 6; i++)
                {
                    host.StepFrame(0.3);
                }
                return fired.SequenceEqual(times.Order());
            });
}
