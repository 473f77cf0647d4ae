using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.Animation;

/// <summary>A value at a time of a clip; <paramref name="Ease"/> shapes the way from the previous key to this one.</summary>
/// <param name="Time">Seconds from the start of the clip.</param>
/// <param name="Value">The value at that time.</param>
/// <param name="Ease">The easing of the segment that ends here.</param>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);
