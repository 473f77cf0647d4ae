namespace ContentForge.Audio;

/// <summary>
/// An amplitude envelope: a linear attack, an exponential decay to a sustain level held for a time, and an exponential
/// release. Its <see cref="Length"/> is where it has fallen below −60 dB, which sizes the note.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain = 0, double Hold = 0, double Release = 0.05)
{
    private const double SixtyDecibels = 6.9;

    /// <summary>A percussive envelope: a quick attack and an exponential fall with this time constant.</summary>
    public static Envelope Hit(double decay, double attack = 0.002) => new(attack, decay);

    public double Length => Sustain > 0
        ? Attack + Hold + (Release * SixtyDecibels)
        : Attack + (Decay * SixtyDecibels);

    public double At(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        var sinceAttack = t - Attack;
        var decayed = Sustain + ((1 - Sustain) * Math.Exp(-sinceAttack / Decay));
        if (Sustain <= 0 || sinceAttack < Hold)
        {
            return decayed;
        }
        var atRelease = Sustain + ((1 - Sustain) * Math.Exp(-Hold / Decay));
        return atRelease * Math.Exp(-(sinceAttack - Hold) / Release);
    }
}
