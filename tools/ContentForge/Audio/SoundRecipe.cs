namespace ContentForge.Audio;

/// <summary>How one sound is made: its notes, how much room it sits in, and its level against the other effects (LU).</summary>
internal sealed record SoundRecipe(Action<SampleBuffer> Notes, float Reverb = 0, double Level = 0)
{
    /// <summary>Plays the notes into a buffer sized by their envelopes, adds the room, and masters the result.</summary>
    public SampleBuffer Render()
    {
        var buffer = new SampleBuffer();
        buffer.Grow(1);
        Notes(buffer);
        if (Reverb > 0)
        {
            Audio.Reverb.Apply(buffer, Reverb);
        }
        buffer.Finish();
        Loudness.Normalise(buffer, Mastering.EffectLufs + Level, Mastering.PeakCeiling);
        return buffer;
    }
}
