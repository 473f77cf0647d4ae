using ContentForge.Art;

namespace ContentForge.Audio;

/// <summary>
/// The one-shot sounds, by the names the game plays them under. Each is a short recipe of bells, plucks
/// and soft noises in C major, so that sounds heard together stay in tune with each other and the music.
/// </summary>
internal static class SoundLibrary
{
    public static readonly IReadOnlyDictionary<string, Func<SampleBuffer>> Sounds = new Dictionary<string, Func<SampleBuffer>>(StringComparer.Ordinal)
    {
        ["tap"] = () => Make(0.09, b => Synth.Tone(b, Voice.Sine, 900, 0, 0.08, 0.6f, 0.002, glideTo: 620)),
        ["right"] = () => Make(0.6, b =>
        {
            Synth.Tone(b, Voice.Bell, Synth.Note(84), 0, 0.35, 0.5f);
            Synth.Tone(b, Voice.Bell, Synth.Note(91), 0.08, 0.5, 0.55f);
        }, echo: true),
        ["wrong"] = () => Make(0.32, b =>
        {
            Synth.Tone(b, Voice.Soft, Synth.Note(52), 0, 0.3, 0.6f, 0.004, glideTo: Synth.Note(46), hold: 0.1);
            Synth.Tone(b, Voice.Soft, Synth.Note(55), 0, 0.3, 0.35f, 0.004, glideTo: Synth.Note(49), hold: 0.1);
        }),
        ["flystar"] = () => Make(0.5, b => Synth.Run(b, Voice.Bell, [88, 91, 95, 100], 0, 0.045, 0.3, 0.35f), echo: true),
        ["success"] = () => Make(1.2, b =>
        {
            Synth.Run(b, Voice.Pluck, [72, 76, 79, 84], 0, 0.09, 0.5, 0.45f);
            Chord(b, Voice.Bell, [72, 76, 79, 84], 0.36, 0.8, 0.22f);
        }, echo: true),
        ["complete"] = () => Make(1.5, b =>
        {
            Chord(b, Voice.Pad, [60, 64, 67, 72], 0, 1.3, 0.22f, attack: 0.08);
            Synth.Run(b, Voice.Bell, [84, 88, 91, 96, 100], 0.2, 0.07, 0.6, 0.25f);
        }, echo: true),
        ["fail"] = () => Make(1.1, b => Synth.Run(b, Voice.Soft, [67, 64, 60, 55], 0, 0.2, 0.5, 0.5f)),
        ["hint"] = () => Make(0.8, b =>
        {
            Synth.Tone(b, Voice.Sine, 520, 0, 0.5, 0.3f, 0.05, glideTo: 1040);
            Synth.Run(b, Voice.Bell, [84, 88, 91], 0.15, 0.08, 0.5, 0.3f);
        }, echo: true),
        ["victory"] = () => Make(2.0, b =>
        {
            Synth.Run(b, Voice.Pluck, [67, 72, 76, 79], 0, 0.12, 0.4, 0.45f);
            Chord(b, Voice.Pad, [60, 64, 67, 72, 76], 0.5, 1.4, 0.18f, attack: 0.05);
            Synth.Run(b, Voice.Bell, [84, 88, 91, 96], 0.5, 0.12, 0.9, 0.28f);
            Synth.Thump(b, 0.5, 0.6f);
        }, echo: true),
        ["Spin"] = () => Make(0.5, b =>
        {
            Synth.Tone(b, Voice.Sine, 300, 0, 0.4, 0.35f, 0.02, glideTo: 900);
            Synth.Noise(b, new Rng(21), 0, 0.35, 0.25f, 0.5f);
        }),
        ["spin_tick"] = () => Make(0.04, b => Synth.Tone(b, Voice.Sine, 1500, 0, 0.025, 0.4f, 0.001, glideTo: 900)),
        ["lucky"] = () => Make(1.1, b => Synth.Run(b, Voice.Bell, [96, 91, 88, 84, 88, 91, 96, 100], 0, 0.07, 0.5, 0.3f), echo: true),
        ["load_finish"] = () => Make(0.9, b =>
        {
            Synth.Tone(b, Voice.Bell, Synth.Note(79), 0, 0.6, 0.5f);
            Synth.Tone(b, Voice.Bell, Synth.Note(84), 0.18, 0.7, 0.5f);
        }),
        ["gold_collect"] = () => Make(0.9, b =>
        {
            var rng = new Rng(7);
            for (var i = 0; i < 9; i++)
            {
                Synth.Tone(b, Voice.Bell, Synth.Note(rng.Pick([91, 96, 98, 100, 103])), i * 0.06 + rng.Range(0, 0.02f), 0.3, 0.3f);
            }
        }),
        ["gold_get"] = () => Make(0.25, b =>
        {
            Synth.Tone(b, Voice.Bell, Synth.Note(96), 0, 0.2, 0.5f);
            Synth.Tone(b, Voice.Bell, Synth.Note(103), 0.04, 0.2, 0.35f);
        }),
        ["hint_show"] = () => Make(0.5, b =>
        {
            Synth.Noise(b, new Rng(3), 0, 0.45, 0.35f, 0.08f, attack: 0.2);
            Synth.Tone(b, Voice.Sine, 440, 0, 0.45, 0.2f, 0.15, glideTo: 880);
        }),
        ["hint_get"] = () => Make(0.5, b => Synth.Run(b, Voice.Pluck, [79, 84, 88], 0, 0.07, 0.35, 0.45f), echo: true),
        ["letter2word"] = () => Make(0.7, b =>
        {
            var rng = new Rng(5);
            for (var i = 0; i < 6; i++)
            {
                Synth.Tone(b, Voice.Sine, 700 + i * 90, i * 0.05, 0.05, 0.35f, 0.001, glideTo: 500 + i * 90);
                Synth.Noise(b, rng, i * 0.05, 0.03, 0.15f, 0.6f);
            }

            Synth.Tone(b, Voice.Bell, Synth.Note(88), 0.32, 0.35, 0.4f);
        }),
        ["treasure_box_show"] = () => Make(1.0, b =>
        {
            Synth.Thump(b, 0, 0.7f, 0.4);
            Synth.Noise(b, new Rng(9), 0.05, 0.6, 0.2f, 0.2f, attack: 0.3);
            Synth.Run(b, Voice.Bell, [84, 91, 96], 0.35, 0.08, 0.5, 0.25f);
        }, echo: true),
        ["treasure_box_open"] = () => Make(1.3, b =>
        {
            Synth.Tone(b, Voice.Sine, 300, 0, 0.12, 0.4f, 0.002, glideTo: 900);
            Chord(b, Voice.Bell, [76, 79, 84, 88], 0.1, 0.9, 0.22f);
            Synth.Run(b, Voice.Bell, [96, 100, 103, 108], 0.2, 0.06, 0.5, 0.18f);
        }, echo: true),
        ["new_picture"] = () => Make(0.9, b =>
        {
            Synth.Noise(b, new Rng(11), 0, 0.05, 0.5f, 0.7f);
            Synth.Noise(b, new Rng(12), 0.07, 0.05, 0.4f, 0.7f);
            Synth.Run(b, Voice.Bell, [79, 84, 88, 91], 0.18, 0.07, 0.5, 0.3f);
        }, echo: true),
    };

    private static SampleBuffer Make(double seconds, Action<SampleBuffer> recipe, bool echo = false)
    {
        var buffer = new SampleBuffer(seconds);
        recipe(buffer);
        if (echo)
        {
            buffer.Echo(0.11, 0.28f, 3);
        }

        buffer.FadeEdges();
        buffer.Normalise();
        return buffer;
    }

    private static void Chord(SampleBuffer b, Voice voice, int[] notes, double start, double length, float amplitude, double attack = 0.005)
    {
        foreach (var note in notes)
        {
            Synth.Tone(b, voice, Synth.Note(note), start, length, amplitude, attack);
        }
    }
}
