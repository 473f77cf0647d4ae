namespace DoubleTake.Engine.Particles;

/// <summary>A number of particles emitted at once, at a time of each emission cycle.</summary>
/// <param name="Time">Seconds from the start of the cycle.</param>
/// <param name="Count">How many particles.</param>
public readonly record struct ParticleBurst(float Time, int Count);
