using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Animation;

/// <summary>
/// One animated property of one object of a clip, addressed by its child path below the controller's object
/// ("" is that object itself).
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path) => Path = path;

    /// <summary>The child path of the animated object.</summary>
    public string Path { get; }

    /// <summary>The time of its last key frame.</summary>
    public abstract float Length { get; }

    /// <summary>Finds what the track drives on <paramref name="target"/>; null when the object lacks it.</summary>
    internal abstract Action<float>? Bind(SceneObject target);
}
