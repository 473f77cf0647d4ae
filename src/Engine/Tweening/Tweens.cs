using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tweening;

/// <summary>
/// Making tweens: of rectangles, of anything with an alpha or a colour, and of any value through a getter and a setter.
/// Widgets add their own on top of <see cref="TweenRunner.To(Func{float}, Action{float}, float, float, object?, string?)"/>,
/// through <see cref="RunnerFor(Component)"/>, with themselves as the target and a property name.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a number on the running host's tween runner.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float seconds) =>
        TweenRunner.Current.To(getter, setter, to, seconds);

    /// <summary>Tweens the scale to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this RectTransform rect, Vector3 to, float seconds) =>
        RunnerFor(rect.Owner).To(() => rect.LocalScale, v => rect.LocalScale = v, to, seconds, rect, "scale");

    /// <summary>Tweens the scale to <paramref name="to"/> on x and y, keeping z.</summary>
    public static Tween TweenScale(this RectTransform rect, float to, float seconds) =>
        rect.TweenScale(new Vector3(to, to, rect.LocalScale.Z), seconds);

    /// <summary>Tweens the size delta (the size, when the anchors are together).</summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 to, float seconds) =>
        RunnerFor(rect.Owner).To(() => rect.SizeDelta, v => rect.SizeDelta = v, to, seconds, rect, "size");

    /// <summary>Tweens the local position.</summary>
    public static Tween TweenLocalPosition(this RectTransform rect, Vector3 to, float seconds) =>
        RunnerFor(rect.Owner).To(() => rect.LocalPosition, v => rect.LocalPosition = v, to, seconds, rect, "position");

    /// <summary>Tweens the anchored position.</summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float seconds) =>
        RunnerFor(rect.Owner).To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, seconds, rect, "position");

    /// <summary>Tweens the rotation about z, in degrees.</summary>
    public static Tween TweenRotation(this RectTransform rect, float to, float seconds) =>
        RunnerFor(rect.Owner).To(() => rect.LocalRotation, v => rect.LocalRotation = v, to, seconds, rect, "rotation");

    /// <summary>Tweens the alpha of an image, a transparency group or any component with one.</summary>
    public static Tween TweenAlpha<T>(this T target, float to, float seconds) where T : Component, IAlphaTarget =>
        RunnerFor(target).To(() => target.Alpha, v => target.Alpha = v, to, seconds, target, "alpha");

    /// <summary>Tweens the colour of any component with one.</summary>
    public static Tween TweenColor<T>(this T target, Color to, float seconds) where T : Component, IColorTarget =>
        RunnerFor(target).To(() => target.Color, v => target.Color = v, to, seconds, target, "color");

    /// <summary>Kills every tween of the rectangle; returns how many.</summary>
    public static int KillTweens(this RectTransform rect, bool complete = false) =>
        rect.Owner.World is { } world ? TweenRunner.Of(world).KillAll(rect, complete) : 0;

    /// <summary>The tween runner of the component's world.</summary>
    public static TweenRunner RunnerFor(Component component) => RunnerFor(component.Owner);

    /// <summary>The tween runner of the object's world; throws for an object outside every world.</summary>
    public static TweenRunner RunnerFor(SceneObject obj)
    {
        if (obj.World is { } world)
        {
            return TweenRunner.Of(world);
        }
        throw new InvalidOperationException($"\"{obj.Path}\" is in no world; a tween needs one to run in.");
    }
}
