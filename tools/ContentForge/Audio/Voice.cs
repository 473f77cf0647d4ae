namespace ContentForge.Audio;

/// <summary>The timbres of the synthesiser.</summary>
internal enum Voice
{
    /// <summary>A pure sine.</summary>
    Sine,

    /// <summary>A mellow triangle, built from odd harmonics.</summary>
    Soft,

    /// <summary>A bell: a sine with a few inharmonic partials that die away faster.</summary>
    Bell,

    /// <summary>A plucked string: bright at the onset, darker as it fades.</summary>
    Pluck,

    /// <summary>A warm pad: detuned sines, for chords under the music.</summary>
    Pad,
}
