using ContentForge.Art;
using static ContentForge.Audio.Instruments;

namespace ContentForge.Audio;

/// <summary>
/// The one-shot sounds, by the names the game plays them under, each family on its own instrument: finds on a marimba
/// (a rising ladder "right_1" … "right_9" that the combo climbs), rewards on FM bells over a noise shimmer, coins as
/// short metallic ticks, buttons as soft clicks, mistakes as a filtered buzz in the band a laptop speaker keeps. Notes
/// come from F major pentatonic, which sits in both music keys. Every sound is mastered to one loudness (see
/// <see cref="Mastering"/>); the coin landings sit lower, as they come in bursts.
/// </summary>
internal static class SoundLibrary
{
    /// <summary>The find ladder's notes: F major pentatonic from C5 up, one rung a combo step.</summary>
    public static readonly int[] Ladder = [72, 74, 77, 79, 81, 84, 86, 89, 91];

    /// <summary>How many takes of the coin landing there are ("gold_get_1" on); the game plays them in turn.</summary>
    public const int CoinTakes = 5;

    public static IEnumerable<(string Name, SoundRecipe Recipe)> All()
    {
        foreach (var (name, recipe) in Named)
        {
            yield return (name, recipe);
        }
        for (var rung = 1; rung <= Ladder.Length; rung++)
        {
            yield return ($"right_{rung}", Find(rung));
        }
        for (var take = 1; take <= CoinTakes; take++)
        {
            yield return ($"gold_get_{take}", CoinLanding(take));
        }
    }

    private static readonly (string, SoundRecipe)[] Named =
    [
        ("tap", new(b =>
        {
            // A soft press: a click on a short round body, so it has some weight at a low peak.
            SoftClick(b, new Rng(1), 0, 620, 0.8f, 0);
            Fm(b, 0.002, 760, 1, 0.8, 0.01, Envelope.Hit(0.03, 0.001), 0.45f, 0);
        }, Reverb: 0.06f)),
        ("spin_tick", new(b =>
        {
            // A wooden peg against the pointer: a bright knock and a tiny high ring.
            NoiseHit(b, new Rng(2), 0, 0.01, 4200, 2.5, 0.9f, 0);
            Fm(b, 0, 2350, 2, 0.8, 0.02, Envelope.Hit(0.03), 0.3f, 0);
        })),
        ("Spin", new(b =>
        {
            // The wheel set going: a rising whoosh under a bright saw that glides up.
            NoiseHit(b, new Rng(3), 0, 0.12, 500, 1.2, 0.7f, 0, sweepTo: 3800, attack: 0.15);
            Analog(b, 0.02, Note(65), Wave.Saw, new Envelope(0.06, 0.3, 0.4, 0.15, 0.08), 0.25f, 0, 900, 2500, 0.2, glideTo: Note(77));
        }, Reverb: 0.12f)),
        ("wrong", new(b =>
        {
            // Two mid "bonks" down a semitone: a square through a closing filter, nothing below 300 Hz to lose.
            Analog(b, 0, Note(68), Wave.Square, new Envelope(0.004, 0.05, 0.5, 0.06, 0.03), 0.7f, 0, 900, 2300, 0.04, resonance: 1.6);
            Analog(b, 0.13, Note(67), Wave.Square, new Envelope(0.004, 0.06, 0.5, 0.09, 0.04), 0.7f, 0, 800, 2000, 0.05, resonance: 1.6, glideTo: Note(65));
        }, Reverb: 0.08f)),
        ("fail", new(b =>
        {
            // A falling saw phrase that sags at its end, like a deflating horn, all of it above 300 Hz: C5, A flat 4, F4
            // sagging to E flat 4 (311 Hz).
            int[] notes = [72, 68, 65];
            for (var i = 0; i < notes.Length; i++)
            {
                var last = i == notes.Length - 1;
                Analog(b, i * 0.22, Note(notes[i]), Wave.Saw, new Envelope(0.01, 0.2, 0.6, last ? 0.45 : 0.14, 0.08), 0.45f, 0,
                    900, 1800, 0.12, detune: 0.006, glideTo: last ? Note(notes[i] - 2) : 0);
            }
        }, Reverb: 0.18f)),
        ("flystar", new(b =>
        {
            // The star settles on its flag: a short upward swish that ends in a soft glassy pip.
            NoiseHit(b, new Rng(4), 0, 0.03, 1500, 1.4, 0.5f, -0.2f, sweepTo: 7000, attack: 0.06);
            Fm(b, 0.07, Note(96), 2, 1.2, 0.02, Envelope.Hit(0.09), 0.45f, 0.2f);
        }, Reverb: 0.15f)),
        ("hint", new(b =>
        {
            // The hint's spotlight: a glassy tone that glides up an octave, a bell at its top.
            Fm(b, 0, Note(77), 1, 0.6, 0.3, new Envelope(0.08, 0.3, 0.5, 0.25, 0.1), 0.35f, 0);
            Analog(b, 0, Note(77), Wave.Triangle, new Envelope(0.08, 0.3, 0.6, 0.25, 0.1), 0.3f, 0, 3000, glideTo: Note(89));
            Bell(b, 0.32, Note(89), 0.35f, 0.25f, 0.35);
            Shimmer(b, new Rng(5), 0.05, 0.5, 0.12f, 6000);
        }, Reverb: 0.25f)),
        ("hint_show", new(b =>
        {
            // A bulb that lights: a breathy swell with a soft rising sine inside.
            NoiseHit(b, new Rng(6), 0, 0.09, 1800, 0.9, 0.35f, 0, sweepTo: 3200, attack: 0.18);
            Analog(b, 0.02, Note(72), Wave.Sine, new Envelope(0.12, 0.2, 0.5, 0.1, 0.08), 0.35f, 0, 5000, glideTo: Note(84));
        }, Reverb: 0.2f)),
        ("hint_get", new(b =>
        {
            // Two quick bell strikes up a major third.
            Bell(b, 0, Note(81), 0.45f, -0.2f, 0.25);
            Bell(b, 0.09, Note(84), 0.45f, 0.2f, 0.35);
        }, Reverb: 0.22f)),
        ("success", new(b =>
        {
            // The win: one bright strike of three open bells together (D, G, D), over a long shimmer.
            foreach (var (note, pan) in new[] { (74, -0.4f), (79, 0f), (86, 0.4f) })
            {
                Bell(b, 0, Note(note), 0.35f, pan, 0.7);
            }
            Fm(b, 0, Note(62), 1, 1.5, 0.1, Envelope.Hit(0.5), 0.3f, 0);
            Shimmer(b, new Rng(7), 0, 1.3, 0.22f);
        }, Reverb: 0.3f)),
        ("complete", new(b =>
        {
            // The banner: a short brass fanfare, two chords (B flat then F) on filtered saws.
            foreach (var (start, chord) in new[] { (0.0, new[] { 58, 62, 65 }), (0.24, new[] { 60, 65, 69, 72 }) })
            {
                foreach (var note in chord)
                {
                    Analog(b, start, Note(note), Wave.Saw, new Envelope(0.025, 0.25, 0.55, start > 0 ? 0.5 : 0.12, 0.12), 0.22f, (note % 5 - 2) * 0.2f,
                        700, 2600, 0.15, detune: 0.004);
                }
            }
            NoiseHit(b, new Rng(8), 0.24, 0.05, 6000, 0.8, 0.15f, 0);
        }, Reverb: 0.25f)),
        ("victory", new(b =>
        {
            // The victory panel: a marimba phrase that climbs, answered by a held bell chord.
            int[] phrase = [72, 77, 81, 84];
            for (var i = 0; i < phrase.Length; i++)
            {
                Marimba(b, i * 0.11, Note(phrase[i]), 0.5f, (i - 1.5f) * 0.25f, 0.7f);
            }
            foreach (var note in new[] { 77, 81, 84, 89 })
            {
                Fm(b, 0.46, Note(note), 1, 1.1, 0.4, new Envelope(0.02, 0.6, 0.3, 0.4, 0.35), 0.16f, (note - 83) * 0.08f);
            }
            Shimmer(b, new Rng(9), 0.46, 1.2, 0.15f, 8000);
        }, Reverb: 0.3f)),
        ("lucky", new(b =>
        {
            // A card turns: bells tumbling down the scale, fast and uneven, then one high ring.
            var rng = new Rng(10);
            int[] notes = [96, 93, 91, 89, 86, 84];
            for (var i = 0; i < notes.Length; i++)
            {
                Bell(b, (i * 0.055) + rng.Range(0, 0.012f), Note(notes[i]), 0.3f, rng.Range(-0.6f, 0.6f), 0.3);
            }
            Bell(b, 0.4, Note(101), 0.3f, 0, 0.6);
            Shimmer(b, rng, 0.0, 0.9, 0.14f, 9000);
        }, Reverb: 0.3f)),
        ("load_finish", new(b =>
        {
            // The level is ready: a soft low-mid chime, a fifth.
            Fm(b, 0, Note(67), 2, 1.4, 0.15, Envelope.Hit(0.35), 0.45f, -0.15f);
            Fm(b, 0.12, Note(74), 2, 1.4, 0.15, Envelope.Hit(0.4), 0.4f, 0.15f);
        }, Reverb: 0.2f)),
        ("gold_collect", new(b =>
        {
            // A handful of coins poured out: many small ticks, close together, spread wide.
            var rng = new Rng(11);
            for (var i = 0; i < 14; i++)
            {
                CoinTick(b, (i * 0.032) + rng.Range(0, 0.02f), rng.Range(3200, 4600), rng.Range(0.35f, 0.6f), rng.Range(-0.8f, 0.8f), 0.04);
            }
            NoiseHit(b, rng, 0, 0.12, 9000, 0.7, 0.12f, 0, attack: 0.05);
        }, Reverb: 0.12f)),
        ("letter2word", new(b =>
        {
            // A task ticked off: quick square blips that step up, like a counter rolling.
            int[] notes = [74, 79, 86, 91];
            for (var i = 0; i < notes.Length; i++)
            {
                Analog(b, i * 0.05, Note(notes[i]), Wave.Square, Envelope.Hit(0.03, 0.001), 0.3f, (i - 2) * 0.2f, 1800, 2500, 0.02);
            }
        }, Reverb: 0.15f)),
        ("treasure_box_show", new(b =>
        {
            // The chest drops into view: a wooden thud (no sub-bass) and a sparkle that rises from it.
            NoiseHit(b, new Rng(12), 0, 0.05, 650, 1.1, 1.0f, 0);
            Analog(b, 0, 520, Wave.Triangle, Envelope.Hit(0.06), 0.5f, 0, 2500, glideTo: 400);
            Shimmer(b, new Rng(13), 0.1, 0.7, 0.2f, 7500);
        }, Reverb: 0.2f)),
        ("treasure_box_open", new(b =>
        {
            // The lid flies open: a pop, then a fast bell arpeggio up.
            NoiseHit(b, new Rng(14), 0, 0.02, 1200, 1.0, 0.6f, 0);
            int[] notes = [77, 81, 84, 89, 93];
            for (var i = 0; i < notes.Length; i++)
            {
                Bell(b, 0.05 + (i * 0.05), Note(notes[i]), 0.28f, (i - 2) * 0.3f, 0.45);
            }
            Shimmer(b, new Rng(15), 0.05, 1.0, 0.16f, 8500);
        }, Reverb: 0.28f)),
        ("new_picture", new(b =>
        {
            // A picture joins the album: a camera's two clicks, then two plucked notes.
            NoiseHit(b, new Rng(16), 0, 0.008, 3000, 1.5, 0.7f, -0.1f);
            NoiseHit(b, new Rng(17), 0.07, 0.01, 2200, 1.5, 0.6f, 0.1f);
            var rng = new Rng(18);
            Pluck(b, rng, 0.18, Note(79), 0.5f, -0.2f, 0.8, 0.6f);
            Pluck(b, rng, 0.3, Note(84), 0.5f, 0.2f, 0.9, 0.6f);
        }, Reverb: 0.2f)),
    ];

    // A find: the marimba at the combo's rung, struck harder and with a bell's glint the higher the combo climbs.
    private static SoundRecipe Find(int rung) => new(b =>
    {
        var note = Ladder[rung - 1];
        var climb = (rung - 1) / 8f;
        Marimba(b, 0, Note(note), 0.8f, 0, 0.35f + (0.5f * climb), new Rng((ulong)rung));
        if (rung >= 4)
        {
            Fm(b, 0.035, Note(note + 12), 3, 0.5 + climb, 0.05, Envelope.Hit(0.12), 0.1f + (0.12f * climb), 0.15f);
        }
    }, Reverb: 0.12f);

    // One coin landing: one or two ticks, each take at its own pitch and spacing, so a burst never repeats itself.
    private static SoundRecipe CoinLanding(int take) => new(b =>
    {
        double[] pitches = [2650, 2980, 3350, 2800, 3150];
        double[] gaps = [0, 0.034, 0.022, 0.046, 0];
        var pitch = pitches[take - 1];
        CoinTick(b, 0, pitch, 0.8f, 0, 0.035);
        if (gaps[take - 1] > 0)
        {
            CoinTick(b, gaps[take - 1], pitch * 1.12, 0.45f, 0, 0.03);
        }
    }, Reverb: 0.06f, Level: Mastering.CoinOffset);
}
