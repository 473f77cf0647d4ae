using ContentForge.Art;

namespace ContentForge.Audio;

/// <summary>
/// The two music loops: a chord progression with pad, bass, a plucked arpeggio, a seeded melody of chord
/// tones and soft percussion, mixed into a looping buffer so the end runs into the start without a seam.
/// </summary>
internal static class MusicComposer
{
    /// <summary>One loop's recipe: tempo, chords (root notes of I–V–vi–IV style progressions) and seed.</summary>
    public sealed record Tune(string Name, double Bpm, int[] ChordRoots, bool[] Minor, int Bars, ulong Seed, float Energy);

    public static readonly Tune Menu = new("menu", 100, [60, 67, 69, 65], [false, false, true, false], 16, 101, 1f);

    public static readonly Tune GameBackground = new("gamebg", 84, [57, 65, 60, 67], [true, false, false, false], 16, 202, 0.7f);

    public static SampleBuffer Compose(Tune tune)
    {
        var beat = 60 / tune.Bpm;
        var bar = beat * 4;
        var buffer = new SampleBuffer(bar * tune.Bars, looping: true);
        var rng = new Rng(tune.Seed);
        for (var b = 0; b < tune.Bars; b++)
        {
            var chord = b % tune.ChordRoots.Length;
            var root = tune.ChordRoots[chord];
            int[] triad = [root, root + (tune.Minor[chord] ? 3 : 4), root + 7];
            var start = b * bar;
            foreach (var note in triad)
            {
                Synth.Tone(buffer, Voice.Pad, Synth.Note(note), start, bar * 1.1, 0.07f, attack: 0.25, hold: bar * 0.7);
            }

            Synth.Tone(buffer, Voice.Soft, Synth.Note(root - 24), start, beat * 1.8, 0.32f, 0.01, hold: beat);
            Synth.Tone(buffer, Voice.Soft, Synth.Note(root - 17), start + 2 * beat, beat * 1.8, 0.26f, 0.01, hold: beat);
            for (var step = 0; step < 8; step++)
            {
                var note = triad[step % 3] + (step >= 4 ? 12 : 0);
                Synth.Tone(buffer, Voice.Pluck, Synth.Note(note), start + step * beat / 2, beat * 0.9, 0.09f * tune.Energy);
            }

            Melody(buffer, rng, triad, start, beat, b >= tune.Bars / 2);
            for (var k = 0; k < 4; k++)
            {
                if (tune.Energy >= 1 && k % 2 == 0)
                {
                    Synth.Thump(buffer, start + k * beat, 0.22f);
                }

                Synth.Noise(buffer, rng, start + k * beat + beat / 2, 0.06, 0.05f * tune.Energy, 0.5f);
            }
        }

        buffer.Normalise(0.7f);
        return buffer;
    }

    /// <summary>A light tune on the chord tones; the second half answers the first an octave-step higher.</summary>
    private static void Melody(SampleBuffer buffer, Rng rng, int[] triad, double start, double beat, bool answer)
    {
        int[] scale = [0, 2, 4, 5, 7, 9, 11];
        var t = 0.0;
        while (t < 4)
        {
            var length = rng.Pick([0.5, 1.0, 1.0, 1.5]);
            if (rng.Chance(0.75f))
            {
                var baseNote = triad[rng.Int(0, 3)] + 12 + (answer ? 12 : 0);
                var passing = rng.Chance(0.25f) ? scale[rng.Int(0, scale.Length)] - scale[0] : 0;
                var note = passing == 0 ? baseNote : triad[0] + 12 + passing + (answer ? 12 : 0);
                Synth.Tone(buffer, Voice.Bell, Synth.Note(note), start + t * beat, length * beat * 1.6, 0.12f, 0.01);
            }

            t += length;
        }
    }
}
