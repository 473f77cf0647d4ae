namespace DoubleTake.Engine.Audio;

/// <summary>One request a <see cref="SilentAudioBackend"/> received.</summary>
/// <param name="Kind">What was asked.</param>
/// <param name="Path">The clip's file.</param>
/// <param name="Volume">The volume asked for (0 for a stop).</param>
/// <param name="Loop">Whether music was asked to loop.</param>
public sealed record AudioCall(AudioCallKind Kind, string Path, float Volume, bool Loop);
