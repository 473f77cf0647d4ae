using DoubleTake.Engine.Tweening;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Tweens of widget values. Alpha and colour need none of their own: graphics and transparency groups are alpha
/// and colour targets, so <see cref="Tweens.TweenAlpha{T}"/> and <see cref="Tweens.TweenColor{T}"/> fade and tint them.
/// </summary>
public static class WidgetTweens
{
    /// <summary>Tweens the filled part of an image (a timer ring, a progress bar).</summary>
    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tweens.RunnerFor(image).To(() => image.FillAmount, v => image.FillAmount = v, to, seconds, image, "fill");

    /// <summary>Tweens a slider's value; its value-changed callbacks run as it moves.</summary>
    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        Tweens.RunnerFor(slider).To(() => slider.Value, v => slider.Value = v, to, seconds, slider, "value");
}
