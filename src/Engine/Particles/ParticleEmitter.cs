using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Randomness;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Particles;

/// <summary>
/// A simple particle emitter for effects (sparkles, star trails, coin bursts). Each emission cycle lasts
/// <see cref="Duration"/> seconds and emits <see cref="RatePerSecond"/> particles a second plus its
/// <see cref="Bursts"/>; particles start at a random point of the emitter's shape, fly off in a direction within
/// <see cref="Spread"/> of <see cref="Direction"/>, fall under <see cref="Gravity"/>, and blend their size and
/// colour from start to end over their life. A renderer draws <see cref="Particles"/> with <see cref="Sprite"/>.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _particles = new Particle[64];
    private float _cycleTime;
    private float _rateCarry;
    private int _nextBurst;
    private bool _cycleDone;

    /// <summary>Whether new particles are emitted; the live ones fly on either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Whether the emitter starts emitting afresh each time it becomes enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether a new cycle follows the last; otherwise emission stops at the end of the cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Particles emitted per second of the cycle.</summary>
    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Particles emitted at once at given times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Starting speed, in units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>Starting size, in units.</summary>
    public FloatRange StartSize { get; set; } = 20f;

    /// <summary>Starting rotation, in degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>The middle direction of flight, in degrees counter-clockwise from the x axis (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full angle, in degrees, of the cone the directions are drawn from (360 is every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>The size of the box particles start in, centred on the pivot (zero is a point).</summary>
    public Vector2 ShapeSize { get; set; }

    /// <summary>Acceleration, in units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The size at the end of life, as a multiple of the starting size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>The colour at emission.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of life; give it alpha 0 to fade out.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The sprite the renderer draws each particle with (a name from the content's sprites), or null for a plain dot.</summary>
    public string? Sprite { get; set; }

    /// <summary>The most particles alive at once; emission pauses at the limit.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>When true it runs on unscaled time.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The generator particles are drawn with; seed it for repeatable effects.</summary>
    public RandomGenerator Random { get; set; } = new();

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>How many particles are alive.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>True while particles live or more will come.</summary>
    public bool IsAlive => ParticleCount > 0 || (Emitting && !_cycleDone);

    /// <summary>Starts a new emission cycle with emission on.</summary>
    public void Play()
    {
        Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
        _cycleDone = false;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        Emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, within <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            if (ParticleCount == _particles.Length)
            {
                Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 1)));
            }
            _particles[ParticleCount++] = NewParticle();
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var dt = Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Simulate(dt);
        if (Emitting && !_cycleDone)
        {
            EmitFor(dt);
        }
    }

    private void Simulate(float dt)
    {
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter: the last one takes the dead one's place.
                _particles[i] = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            var life = p.LifeFraction;
            p.Size = p.StartSize * (1f + ((EndSizeFactor - 1f) * life));
            p.Color = Color.Lerp(StartColor, EndColor, life);
            i++;
        }
    }

    private void EmitFor(float dt)
    {
        var duration = Math.Max(Duration, 1e-3f);
        var remaining = dt;
        // One pass even without time, so that bursts at the start of a fresh cycle go off at once.
        var freshCycle = true;
        while (!_cycleDone && (remaining > 0f || freshCycle))
        {
            freshCycle = false;
            var step = Math.Min(remaining, duration - _cycleTime);
            _cycleTime += step;
            remaining -= step;
            _rateCarry += RatePerSecond * step;
            var byRate = (int)_rateCarry;
            _rateCarry -= byRate;
            Emit(byRate);
            while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _cycleTime)
            {
                Emit(Bursts[_nextBurst++].Count);
            }
            if (_cycleTime >= duration)
            {
                if (Looping)
                {
                    _cycleTime = 0f;
                    _nextBurst = 0;
                    freshCycle = true;
                }
                else
                {
                    _cycleDone = true;
                }
            }
        }
    }

    private Particle NewParticle()
    {
        var angle = (Direction + ((Random.Value - 0.5f) * Spread)) * (MathF.PI / 180f);
        var speed = StartSpeed.Sample(Random);
        var size = StartSize.Sample(Random);
        var offset = new Vector2((Random.Value - 0.5f) * ShapeSize.X, (Random.Value - 0.5f) * ShapeSize.Y);
        return new Particle
        {
            Position = offset,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = StartLifetime.Sample(Random),
            StartSize = size,
            Size = size,
            Rotation = StartRotation.Sample(Random),
            Color = StartColor,
        };
    }
}
