using ContentForge.Art;
using static ContentForge.Audio.Instruments;

namespace ContentForge.Audio;

/// <summary>
/// The two music loops, each in its own key and on its own instruments: the home's brighter and busier (F major, a
/// marimba, an FM piano, soft drums), the level's calmer (D minor, a harp, a breathy flute, a shaker). Each runs
/// through sections of their own chords (A, B, A again with the tune varied), in stereo, with a bass whose overtones
/// carry it on small speakers and nothing below 60 Hz. Everything is mixed into a looping buffer, so the end runs into
/// the start without a seam.
/// </summary>
internal static class MusicComposer
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>One section: a chord a bar, given as scale degrees (0 = the key's own chord).</summary>
    public sealed record Section(int[] Chords);

    /// <summary>One loop's recipe.</summary>
    public sealed record Tune(string Name, double Bpm, int Key, int[] Scale, Section[] Form, bool Lively, ulong Seed);

    public static readonly Tune Menu = new("menu", 104, 65, Major,
    [
        new([0, 4, 5, 3, 0, 4, 3, 4, 0, 4, 5, 3, 1, 4, 0, 0]),
        new([5, 3, 0, 4, 5, 3, 1, 4, 3, 4, 2, 5, 1, 3, 4, 4]),
        new([0, 4, 5, 3, 0, 4, 3, 4, 0, 4, 5, 3, 1, 4, 0, 0]),
    ], Lively: true, 101);

    public static readonly Tune GameBackground = new("gamebg", 80, 62, Minor,
    [
        new([0, 3, 6, 2, 0, 3, 4, 4, 0, 3, 6, 2, 5, 6, 0, 0]),
        new([5, 6, 2, 2, 5, 3, 4, 4, 5, 6, 2, 5, 3, 3, 4, 4]),
        new([0, 3, 6, 2, 0, 3, 4, 4, 0, 3, 6, 2, 5, 6, 0, 0]),
    ], Lively: false, 202);

    /// <summary>Bars in a loop.</summary>
    public static int Bars(Tune tune) => tune.Form.Sum(s => s.Chords.Length);

    public static SampleBuffer Compose(Tune tune)
    {
        var beat = 60 / tune.Bpm;
        var bar = beat * 4;
        var buffer = new SampleBuffer(bar * Bars(tune));
        var rng = new Rng(tune.Seed);
        var at = 0;
        for (var s = 0; s < tune.Form.Length; s++)
        {
            var section = tune.Form[s];
            // The third section plays the first one's tune, varied.
            var tuneSeed = tune.Seed + (ulong)(s == 2 ? 0 : s);
            for (var b = 0; b < section.Chords.Length; b++, at++)
            {
                var chord = Triad(tune, section.Chords[b]);
                var start = at * bar;
                Pad(buffer, tune, chord, start, bar);
                Bass(buffer, tune, chord[0], start, beat, s == 1);
                Arpeggio(buffer, rng, tune, chord, start, beat, s);
                // An eight-bar phrase, its answer differing in its last two bars; A′ changes the end of every four.
                var phraseSeed = (tuneSeed * 31) + (ulong)(b % 8) + (b >= 8 && b % 8 >= 6 ? 977UL : 0) + (s == 2 && b % 4 == 3 ? 1931UL : 0);
                Melody(buffer, new Rng(phraseSeed), tune, chord, start, beat, s == 1);
                Percussion(buffer, rng, tune, start, beat, s);
            }
        }
        Reverb.Apply(buffer, tune.Lively ? 0.18f : 0.28f, tune.Lively ? 0.8f : 0.84f);
        RemoveRumble(buffer);
        Master(buffer);
        return buffer;
    }

    // The chord on a scale degree, as MIDI notes from the key in the octave of middle C.
    private static int[] Triad(Tune tune, int degree) =>
        [.. new[] { 0, 2, 4 }.Select(step => tune.Key + ScaleStep(tune, degree + step))];

    private static int ScaleStep(Tune tune, int step) => (12 * (int)Math.Floor(step / 7.0)) + tune.Scale[((step % 7) + 7) % 7];

    private static void Pad(SampleBuffer b, Tune tune, int[] chord, double start, double bar)
    {
        var envelope = new Envelope(tune.Lively ? 0.3 : 0.7, 0.8, 0.7, bar * 0.75, 0.5);
        foreach (var (note, i) in chord.Select((n, i) => (n, i)))
        {
            var wave = tune.Lively ? Wave.Saw : Wave.Triangle;
            var level = tune.Lively ? 0.05f : 0.08f;
            Analog(b, start, Note(note), wave, envelope, level, -0.7f + (0.7f * i), tune.Lively ? 1100 : 1600, detune: 0.004);
        }
    }

    // The bass keeps its root between E2 and D#3 (82 to 156 Hz), so its fundamental clears a small speaker's floor
    // less often than its overtones, which the filter leaves in.
    private static void Bass(SampleBuffer b, Tune tune, int root, double start, double beat, bool busier)
    {
        var note = root - 24;
        while (note < 40)
        {
            note += 12;
        }
        double[] hits = tune.Lively ? (busier ? [0, 1, 1.5, 2, 3, 3.5] : [0, 1.5, 2, 3]) : (busier ? [0, 1.5, 2, 3] : [0, 2]);
        foreach (var hit in hits)
        {
            var fifth = tune.Lively && hit == 3.5 ? 7 : 0;
            var length = tune.Lively ? beat * 0.7 : beat * 1.6;
            Analog(b, start + (hit * beat), Note(note + fifth), tune.Lively ? Wave.Saw : Wave.Square,
                new Envelope(0.005, 0.15, 0.6, length, 0.06), tune.Lively ? 0.2f : 0.16f, 0, tune.Lively ? 500 : 380, 900, 0.06);
        }
    }

    private static void Arpeggio(SampleBuffer b, Rng rng, Tune tune, int[] chord, double start, double beat, int section)
    {
        int[] order = section == 1 ? [0, 2, 1, 2, 0, 2, 1, 2] : [0, 1, 2, 1, 0, 1, 2, 1];
        for (var step = 0; step < 8; step++)
        {
            var note = chord[order[step]] + 12 + (step >= 4 && section == 1 ? 12 : 0);
            var t = start + (step * beat / 2);
            if (tune.Lively)
            {
                Marimba(b, t, Note(note), step % 2 == 0 ? 0.16f : 0.11f, 0.45f, 0.3f, rng);
            }
            else if (step % 2 == 0 || section == 1)
            {
                Pluck(b, rng, t, Note(note - 12), 0.16f, 0.4f, 1.6, 0.35f);
            }
        }
    }

    // A phrase a bar: chord tones on the strong beats, neighbouring scale tones between; B sits higher.
    private static void Melody(SampleBuffer b, Rng rng, Tune tune, int[] chord, double start, double beat, bool high)
    {
        var t = 0.0;
        var octave = high ? 24 : 12;
        while (t < 4)
        {
            var length = rng.Pick([0.5, 1.0, 1.0, 1.5, 2.0]);
            length = Math.Min(length, 4 - t);
            if (rng.Chance(0.72f))
            {
                var chordTone = chord[rng.Int(0, 3)];
                var passing = t % 1 != 0 && rng.Chance(0.5f) ? ScaleStep(tune, rng.Int(0, 7)) + tune.Key : chordTone;
                var note = passing + octave;
                var when = start + (t * beat);
                if (tune.Lively)
                {
                    Fm(b, when, Note(note), 1, 1.4, 0.15, new Envelope(0.004, 0.5, 0.2, length * beat * 0.8, 0.2), 0.13f, -0.25f);
                }
                else
                {
                    Analog(b, when, Note(note), Wave.Triangle, new Envelope(0.08, 0.4, 0.7, length * beat * 0.85, 0.25), 0.16f, -0.3f, 2600, detune: 0.002);
                    NoiseHit(b, rng, when, 0.06, 2200, 0.8, 0.015f, -0.3f, attack: 0.05);
                }
            }
            t += length;
        }
    }

    private static void Percussion(SampleBuffer b, Rng rng, Tune tune, double start, double beat, int section)
    {
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var t = start + (eighth * beat / 2);
            var accent = eighth % 2 == 0 ? 1f : 0.6f;
            if (tune.Lively)
            {
                NoiseHit(b, rng, t, 0.012, 8500, 1.2, 0.05f * accent, 0.35f);
                if (eighth is 0 or 4)
                {
                    // A soft kick: a sine that falls from 130 to 70 Hz with a knock on top, no sub.
                    Analog(b, t, 130, Wave.Sine, Envelope.Hit(0.06), 0.35f, 0, 4000, glideTo: 70);
                    NoiseHit(b, rng, t, 0.004, 2500, 1, 0.08f, 0);
                }
                if (section == 1 && eighth is 2 or 6)
                {
                    NoiseHit(b, rng, t, 0.035, 1800, 0.8, 0.12f, -0.1f);
                }
            }
            else
            {
                NoiseHit(b, rng, t + rng.Range(0, 0.01f), 0.02, 6500, 0.9, 0.03f * accent, -0.35f, attack: 0.008);
                if (eighth == 6 && section == 1)
                {
                    NoiseHit(b, rng, t, 0.01, 1900, 2, 0.07f, 0.2f);
                }
            }
        }
    }

    // A fourth-order high-pass at 60 Hz, run round the loop twice so that its state wraps with the music.
    private static void RemoveRumble(SampleBuffer b)
    {
        foreach (var channel in new[] { 0, 1 })
        {
            var first = Biquad.HighPass(60);
            var second = Biquad.HighPass(60);
            var samples = channel == 0 ? b.Left : b.Right;
            var dry = samples.ToArray();
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < dry.Length; i++)
                {
                    var y = (float)second.Process(first.Process(dry[i]));
                    if (pass == 1)
                    {
                        samples[i] = y;
                    }
                }
            }
        }
    }

    private static void Master(SampleBuffer b)
    {
        var error = Mastering.EffectLufs + Mastering.MusicOffset - Loudness.Integrated(b);
        b.Scale((float)Math.Pow(10, error / 20));
        if (b.Peak() > Mastering.PeakCeiling)
        {
            b.Scale(Mastering.PeakCeiling / b.Peak());
        }
    }
}
