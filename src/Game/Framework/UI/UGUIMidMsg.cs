using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;

namespace Korrin.Core.UGUI;

/// <summary>
/// Short floating messages in the middle of the screen: each pops in, stays, and floats away; a newer one pushes the
/// older ones up. At most <see cref="MSG_LIMIT"/> show at once (a new one takes the oldest off early), and texts that
/// come while one is popping in wait their turn. Messages are copies of <see cref="MsgTemplate"/>, reused.
/// </summary>
public class UGUIMidMsg : Component
{
    public int MSG_LIMIT = 3;
    public float MSG_TIME = 1.5f;
    public float FADE_TIME = 0.4f;
    public float MSG_HEIGHT = 100f;
    public SceneObject? MsgTemplate;

    private readonly Stack<UGUIMidMsgAnimator> m_MsgTempllatePool = new();
    private readonly List<UGUIMidMsgAnimator> m_WaitingMsgList = [];
    private readonly Queue<string> m_addQueue = new();
    private bool m_moving;

    /// <summary>The messages on screen, oldest first (those floating away are no longer among them).</summary>
    public IReadOnlyList<UGUIMidMsgAnimator> onScreen => m_WaitingMsgList;

    /// <summary>Shows <paramref name="msgStr"/> now, or once the message popping in now has appeared.</summary>
    public void ShowMsg(string msgStr)
    {
        if (!Owner.ActiveSelf)
        {
            Owner.SetActive(true);
        }
        if (m_moving)
        {
            m_addQueue.Enqueue(msgStr);
            return;
        }
        m_moving = AddMsg(msgStr);
    }

    /// <summary>Drops the waiting texts and destroys every message, on screen and pooled.</summary>
    public void Clear()
    {
        m_addQueue.Clear();
        foreach (var msg in m_WaitingMsgList)
        {
            msg.StopAnimate();
            msg.Owner.Destroy();
        }
        m_WaitingMsgList.Clear();
        foreach (var msg in m_MsgTempllatePool)
        {
            msg.Owner.Destroy();
        }
        m_MsgTempllatePool.Clear();
        m_moving = false;
    }

    internal void OnShowed()
    {
        if (m_addQueue.TryDequeue(out var next))
        {
            m_moving = AddMsg(next);
        }
        else
        {
            m_moving = false;
        }
    }

    internal void OnFinished(UGUIMidMsgAnimator msg) => m_WaitingMsgList.Remove(msg);

    internal void OnCompleted(UGUIMidMsgAnimator msgInstance)
    {
        msgInstance.Owner.SetActive(false);
        m_MsgTempllatePool.Push(msgInstance);
    }

    // Switching the area off stops every message's routine; without this the area would wait for ever for a
    // message to finish popping in, and frozen half-faded messages would show when it comes back.
    protected override void OnDisable()
    {
        m_addQueue.Clear();
        m_WaitingMsgList.Clear();
        foreach (var msg in Owner.GetComponentsInChildren<UGUIMidMsgAnimator>(includeInactive: true))
        {
            msg.StopAnimate();
            if (msg.Owner.ActiveSelf && !msg.IsDestroyed)
            {
                msg.Owner.SetActive(false);
                m_MsgTempllatePool.Push(msg);
            }
        }
        m_moving = false;
    }

    // False when no message could be made, so that the area does not wait for one that never appears.
    private bool AddMsg(string msgStr)
    {
        if (m_WaitingMsgList.Count >= MSG_LIMIT && m_WaitingMsgList.Count > 0)
        {
            var oldest = m_WaitingMsgList[0];
            m_WaitingMsgList.RemoveAt(0);
            oldest.StopAnimate();
            oldest.StartRoutine(oldest.WaitMsgDelete());
        }
        foreach (var msg in m_WaitingMsgList)
        {
            msg.Rect.TweenLocalPosition(msg.Rect.LocalPosition + new Vector3(0f, MSG_HEIGHT, 0f), FADE_TIME);
        }
        if (PoolGet() is not { } animator)
        {
            return false;
        }
        m_WaitingMsgList.Add(animator);
        animator.StartAnimate(msgStr);
        return true;
    }

    private UGUIMidMsgAnimator? PoolGet()
    {
        UGUIMidMsgAnimator? animator = null;
        while (animator is null && m_MsgTempllatePool.TryPop(out var idle))
        {
            animator = idle.IsDestroyed ? null : idle;
        }
        if (animator is null)
        {
            if (MsgTemplate is null)
            {
                Log.Error($"UGUIMidMsg on {Owner.Path} has no message template; the message is dropped.");
                return null;
            }
            var copy = MsgTemplate.Copy(Owner);
            animator = copy.GetComponent<UGUIMidMsgAnimator>() ?? copy.AddComponent<UGUIMidMsgAnimator>();
            animator.UICtrler = this;
            animator.onShowed = OnShowed;
            animator.onFinished = OnFinished;
            animator.onCompleted = OnCompleted;
        }
        animator.Rect.LocalPosition = Vector3.Zero;
        animator.Rect.LocalScale = Vector3.One;
        animator.Owner.SetActive(true);
        return animator;
    }
}
