/*
 * Checks particle emission, motion, blending and limits by stepping a headless world in frames of
 * 0.1 seconds. NewEmitter builds a configured emitter with a fixed seed, and the tests then step
 * the host or call Emit and Stop directly. Expected counts follow from the number of steps, so
 * changing FrameSeconds changes them all but those of the tests that never step.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Randomness;

namespace DoubleTake.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1 };

    private ParticleEmitter NewEmitter(Action<ParticleEmitter> configure)
    {
        var obj = _host.World.CreateObject("Effect");
        // The object is inactive while the emitter is set up, so that enabling it sees the
        // finished settings. Otherwise it could start with default rates, bursts or PlayOnEnable.
        obj.SetActive(false);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Random = new RandomGenerator(1);
        configure(emitter);
        obj.SetActive(true);
        return emitter;
    }

    [Fact]
    public void TheRateEmitsEvenlyAndBurstsFireOncePerCycle()
    {
        var emitter = NewEmitter(e =>
        {
            e.RatePerSecond = 10;
            // Lives of 10 seconds outlast the 1.5 seconds stepped here, so the count equals the
            // number emitted.
            e.StartLifetime = 10f;
            // The later burst is listed first, so the result may not depend on the order of the
            // array.
            e.Bursts = [new ParticleBurst(0.5f, 20), new ParticleBurst(0f, 5)];
        });
        _host.Step(5);
        // After 0.5 seconds the rate has given 10 × 0.5 = 5, the burst at 0 another 5 and the
        // burst at 0.5 its 20.
        Assert.Equal(5 + 5 + 20, emitter.ParticleCount);
        // At one second the next cycle begins with its own burst at 0.
        _host.Step(5);
        Assert.Equal(10 + 25 + 5, emitter.ParticleCount);
        _host.Step(5);
        // At 1.5 seconds the rate has given 15 and two cycles have fired both bursts, 25 each.
        Assert.Equal(15 + 25 + 25, emitter.ParticleCount);
    }

    [Fact]
    public void ACycleThatDoesNotLoopStopsAndItsParticlesDieAtTheEndOfTheirLives()
    {
        var emitter = NewEmitter(e =>
        {
            e.Looping = false;
            e.Duration = 0.5f;
            e.RatePerSecond = 0;
            e.Bursts = [new ParticleBurst(0f, 12)];
            e.StartLifetime = 0.35f;
        });
        _host.Step();
        Assert.Equal(12, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);
        // Five steps make 0.5 seconds, which passes both the 0.35 second lives and the end of the
        // cycle. IsAlive turns false once neither emission nor particles remain.
        _host.Step(4);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void ParticlesMoveFallAndBlendTheirSizeAndColourOverLife()
    {
        var emitter = NewEmitter(e =>
        {
            e.RatePerSecond = 0;
            // Without automatic play, the one particle made by Emit is the only one to measure.
            e.PlayOnEnable = false;
            e.Direction = 0;
            e.Spread = 0;
            e.StartSpeed = 100f;
            e.Gravity = new Vector2(0, -100);
            e.StartLifetime = 1f;
            e.EndSizeFactor = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.White.WithAlpha(0f);
        });
        emitter.Emit(1);
        _host.Step(5);
        var p = emitter.Particles[0];
        // Half of a 1 second life has passed: 100 × 0.5 puts it at 50, and size and alpha are
        // halfway to zero.
        Assert.Equal(50f, p.Position.X, 3);
        Assert.True(p.Position.Y < 0, "gravity pulls it down");
        Assert.Equal(10f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
    }

    [Fact]
    public void DirectionsStayInsideTheSpreadAndTheLimitHolds()
    {
        var emitter = NewEmitter(e =>
        {
            e.RatePerSecond = 0;
            e.PlayOnEnable = false;
            e.Direction = 90;
            e.Spread = 60;
            e.MaxParticles = 50;
        });
        emitter.Emit(80);
        Assert.Equal(50, emitter.ParticleCount);
        foreach (var p in emitter.Particles)
        {
            var degrees = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // A spread of 60 is centred on the direction, so 90 allows 60 to 120 degrees. The
            // extra 0.01 absorbs float rounding.
            Assert.InRange(degrees, 59.99f, 120.01f);
        }
    }

    [Fact]
    public void StoppingEmissionLetsTheLiveParticlesFlyOn()
    {
        var emitter = NewEmitter(e =>
        {
            e.RatePerSecond = 20;
            e.StartLifetime = 5f;
        });
        _host.Step(2);
        emitter.Stop();
        // The 5 second lives outlast the test, so a changed count after five more steps could only
        // mean that emission went on.
        var live = emitter.ParticleCount;
        _host.Step(5);
        Assert.Equal(live, emitter.ParticleCount);
        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
    }
}
