namespace DoubleTake.Engine.Tweening;

/// <summary>The value a tween drives: read once when the tween starts, then set from the eased progress.</summary>
internal interface ITweenValue
{
    void CaptureStart();

    void Apply(float easedProgress);
}
