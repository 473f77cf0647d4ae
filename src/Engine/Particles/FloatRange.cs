using DoubleTake.Engine.Randomness;

namespace DoubleTake.Engine.Particles;

/// <summary>A range a value is drawn from, both ends included; equal ends make a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range of one value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A value drawn from the range.</summary>
    public float Sample(RandomGenerator random) => Min == Max ? Min : random.Range(Min, Max);

    /// <inheritdoc cref="Constant(float)"/>
    public static implicit operator FloatRange(float value) => Constant(value);
}
