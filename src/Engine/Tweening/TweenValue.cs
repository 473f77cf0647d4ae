namespace DoubleTake.Engine.Tweening;

/// <summary>A value of type <typeparamref name="T"/> read and written through a getter and a setter.</summary>
internal sealed class TweenValue<T>(Func<T> getter, Action<T> setter, T end, Func<T, T, float, T> lerp) : ITweenValue
{
    private T _start = default!;

    public void CaptureStart() => _start = getter();

    public void Apply(float easedProgress) => setter(lerp(_start, end, easedProgress));
}
