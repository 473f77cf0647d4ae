namespace ContentForge.Audio;

/// <summary>The loudness every sound is mastered to, and the headroom kept for sounds that play together.</summary>
internal static class Mastering
{
    /// <summary>The loudness of every effect (integrated, LUFS).</summary>
    public const double EffectLufs = -20;

    /// <summary>Coin landings sit this far below the other effects (LU): they come a dozen at a time.</summary>
    public const double CoinOffset = -9;

    /// <summary>The music sits this far below the effects (LU), under them rather than beside them.</summary>
    public const double MusicOffset = -9;

    /// <summary>No sample of a file above this: −6 dBFS, so that a few sounds together still have room.</summary>
    public const float PeakCeiling = 0.5f;
}
