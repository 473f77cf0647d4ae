using System.Numerics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;

namespace Korrin.Core.UGUI;

/// <summary>
/// One floating message of a <see cref="UGUIMidMsg"/>: it pops in (widening from nothing, fading in when it has a
/// transparency group), stays, and floats up and away, telling its area at each stage.
/// </summary>
public class UGUIMidMsgAnimator : Component
{
    public UGUIMidMsg? UICtrler;
    public Action? onShowed;
    public Action<UGUIMidMsgAnimator>? onFinished;
    public Action<UGUIMidMsgAnimator>? onCompleted;
    public Label? msgLabel;

    private float FadeTime => UICtrler?.FADE_TIME ?? 0f;

    /// <summary>Shows <paramref name="msgStr"/> in the message's first label and runs the message through its stages.</summary>
    public void StartAnimate(string msgStr)
    {
        msgLabel ??= GetComponentInChildren<Label>(includeInactive: true);
        if (msgLabel is not null)
        {
            msgLabel.Text = msgStr;
        }
        // The pop-in starts now rather than with the routine's first step on the next frame, which would show the
        // message at its full width for one frame.
        var fade = FadeTime;
        GetComponent<TransparencyGroup>()?.TweenAlpha(1f, fade);
        Rect.LocalScale = new Vector3(0f, 1f, 0f);
        Rect.TweenScale(Vector3.One, fade).OnComplete(() => onShowed?.Invoke());
        StartRoutine(MessageRoutine(fade));
    }

    /// <summary>Stops the message's routines and its animations where they are.</summary>
    public void StopAnimate()
    {
        StopAllRoutines();
        Rect.KillTweens();
        if (Owner.World is { } world && GetComponent<TransparencyGroup>() is { } group)
        {
            TweenRunner.Of(world).KillAll(group);
        }
    }

    /// <summary>
    /// The message floats up by the area's height and fades, then goes back to its area. The float starts when this is
    /// called; the routine returned waits for its end.
    /// </summary>
    public IEnumerator<Wait> WaitMsgDelete()
    {
        var fade = FadeTime;
        GetComponent<TransparencyGroup>()?.TweenAlpha(0f, fade);
        Rect.TweenLocalPosition(Rect.LocalPosition + new Vector3(0f, UICtrler?.MSG_HEIGHT ?? 0f, 0f), fade);
        return Deleted(fade);
    }

    private IEnumerator<Wait> Deleted(float fade)
    {
        yield return Wait.Seconds(fade);
        StopAnimate();
        onCompleted?.Invoke(this);
    }

    private IEnumerator<Wait> MessageRoutine(float fade)
    {
        yield return Wait.Seconds(fade);
        yield return Wait.Seconds(UICtrler?.MSG_TIME ?? 0f);
        onFinished?.Invoke(this);
        yield return Wait.Run(WaitMsgDelete());
    }
}
