namespace DoubleTake.Engine.Audio;

/// <summary>A group of sounds that share a volume and can be muted together.</summary>
public sealed class AudioBus(string name)
{
    private float _volume = 1f;

    /// <summary>The bus's name, such as "Sound".</summary>
    public string Name { get; } = name;

    /// <summary>Its volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether its sounds are silent. Muting stops new sounds; short sounds already playing run out.</summary>
    public bool Muted { get; set; }

    /// <summary>The volume its sounds play at now.</summary>
    public float EffectiveVolume => Muted ? 0f : _volume;
}
