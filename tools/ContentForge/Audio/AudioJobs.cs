/*
 * Yields one build job per sound recipe and per music tune. Synthesis sits inside each job's
 * callback, so listing the jobs renders no audio.
 */
using ContentForge.Build;

namespace ContentForge.Audio;

/// <summary>The jobs that write "Sounds/&lt;name&gt;.wav" and the music loops "Music/&lt;name&gt;.wav".</summary>
internal static class AudioJobs
{
    /// <summary>Raise when a recipe changes, so builds make the sounds again.</summary>
    private const string Version = "audio-4";

    public static IEnumerable<AssetJob> Create()
    {
        foreach (var (name, recipe) in SoundLibrary.All())
        {
            var output = $"Sounds/{name}.wav";
            yield return new AssetJob($"sound:{name}", Version, [output], writer =>
            {
                writer.Write(output, WavFile.Encode(recipe.Render()));
                return null;
            });
        }

        foreach (var tune in new[] { MusicComposer.Menu, MusicComposer.GameBackground })
        {
            var output = $"Music/{tune.Name}.wav";
            yield return new AssetJob($"music:{tune.Name}", Version, [output], writer =>
            {
                // Compose seeds its own random generators and masters the level, so the buffer is
                // encoded as it comes.
                var buffer = MusicComposer.Compose(tune);
                writer.Write(output, WavFile.Encode(buffer));
                // For the menu, 48 bars of four beats at 104 BPM last about 110.8 s.
                return $"{buffer.Seconds:0.0} s loop";
            });
        }
    }
}
