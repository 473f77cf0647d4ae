using System.Numerics;
using DoubleTake.Engine.Graphics;

namespace DoubleTake.Engine.Particles;

/// <summary>One live particle, in the emitter's own space (its pivot at the origin).</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector2 Position;

    /// <summary>How fast it moves, in units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Its size at emission, in units.</summary>
    public float StartSize;

    /// <summary>Its size now.</summary>
    public float Size;

    /// <summary>Its rotation, in degrees.</summary>
    public float Rotation;

    /// <summary>Its colour now, alpha included.</summary>
    public Color Color;

    /// <summary>How far through its life it is, from 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : Math.Min(1f, Age / Lifetime);
}
