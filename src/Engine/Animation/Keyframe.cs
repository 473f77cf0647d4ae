using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.Animation;

/// <summary>Short-hand for key frames: <c>Keyframe.At(0.25f, 1f, Ease.OutBack)</c>.</summary>
public static class Keyframe
{
    /// <summary>A key frame of <paramref name="value"/> at <paramref name="time"/> seconds.</summary>
    public static Keyframe<T> At<T>(float time, T value, Ease ease = Ease.Linear) => new(time, value, ease);
}
