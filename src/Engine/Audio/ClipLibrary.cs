using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Audio;

/// <summary>
/// Finds clips by name in the content folder (<c>Sounds/&lt;name&gt;.wav</c>, <c>Music/&lt;name&gt;.wav</c>) and loads
/// each once. A clip that cannot be had is logged once and then stays silent.
/// </summary>
internal sealed class ClipLibrary(IAudioBackend backend, string contentFolder)
{
    private readonly Dictionary<string, IAudioClip?> _clips = new(StringComparer.Ordinal);

    public IAudioClip? Sound(string name) => Get("Sounds", name, backend.LoadSound);

    public IAudioClip? Music(string name) => Get("Music", name, backend.LoadMusic);

    private IAudioClip? Get(string folder, string name, Func<string, IAudioClip?> load)
    {
        var key = $"{folder}/{name}";
        if (_clips.TryGetValue(key, out var clip))
        {
            return clip;
        }
        if (!ContentPath.TryCreate($"{key}.wav", out var path, out var refusal))
        {
            Log.Warning($"Audio: \"{name}\" is refused: {refusal}.");
        }
        else if ((clip = load(path.Under(contentFolder))) is null)
        {
            Log.Warning($"Audio: \"{path}\" cannot be loaded; it stays silent.");
        }
        _clips[key] = clip;
        return clip;
    }
}
