/*
 * Turns a sorted set of key frames into an action that, given a clip time, computes the blended
 * value and hands it to the setter found on the target object.
 */
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.Animation;

/// <summary>A track of key frames of type <typeparamref name="T"/>, blended between keys with each key's easing.</summary>
internal sealed class KeyframeTrack<T> : AnimationTrack
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T> _blend;
    private readonly Func<SceneObject, Action<T>?> _bind;

    public KeyframeTrack(string path, Keyframe<T>[] keys, Func<T, T, float, T> blend, Func<SceneObject, Action<T>?> bind)
        : base(path)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key frame.", nameof(keys));
        }
        // Evaluate and Length rely on ascending times; the sort is stable, so keys sharing a time
        // keep their given order.
        _keys = [.. keys.OrderBy(k => k.Time)];
        _blend = blend;
        _bind = bind;
    }

    public override float Length => _keys[^1].Time;

    internal override Action<float>? Bind(SceneObject target) =>
        _bind(target) is { } set ? time => set(Evaluate(time)) : null;

    private T Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var to = _keys[i];
            // Being strict, this makes the segment's length positive, so the division below cannot
            // be by zero.
            if (time < to.Time)
            {
                var from = _keys[i - 1];
                // With keys at 1 s and 3 s, time 1.5 gives 0.25, which the later key's easing then
                // shapes.
                var progress = (time - from.Time) / (to.Time - from.Time);
                return _blend(from.Value, to.Value, Easing.Evaluate(to.Ease, progress));
            }
        }
        return _keys[^1].Value;
    }
}
