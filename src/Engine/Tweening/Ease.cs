namespace DoubleTake.Engine.Tweening;

/// <summary>The shape of a tween's or key frame's progress over time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,

    /// <summary>The default: quick at first, slowing to the end.</summary>
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,

    /// <summary>Overshoots the end a little and settles back: for things that pop in.</summary>
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
