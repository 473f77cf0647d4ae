namespace DoubleTake.Engine.Audio;

/// <summary>A sound or music file loaded by an <see cref="IAudioBackend"/>; the backend keeps its own data behind it.</summary>
public interface IAudioClip
{
    /// <summary>The file it was loaded from.</summary>
    string Path { get; }
}
