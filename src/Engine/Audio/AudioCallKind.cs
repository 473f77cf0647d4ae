namespace DoubleTake.Engine.Audio;

/// <summary>The kinds of <see cref="AudioCall"/>.</summary>
public enum AudioCallKind
{
    PlaySound,
    PlayMusic,
    StopMusic,
    SetMusicVolume,
}
