using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.UI;

namespace Korrin.Core.UGUI;

/// <summary>
/// A scroll view that can also scroll itself to a position: it cruises at a constant speed, then slows down evenly over
/// the last <see cref="speedDown"/> share of the way and stops on the target at the time asked for. A drag ends such a
/// scroll without its callback; <see cref="Stop"/> ends it with the callback.
/// </summary>
public class UGUIScrollRectEx : ScrollView
{
    private const float SAME_POSITION = 9.99999944e-11f;

    private float m_minScrollSpeed = 100f;
    private float m_speedDown = 0.5f;

    private bool m_running;
    private Action? m_callback;
    private Vector2 m_startPos;
    private Vector2 m_endPos;
    private Vector2 m_dir;
    private float m_duringTime;
    private float m_passTime;
    private float m_speedDownStartTime;
    private float m_speed;
    private float m_acc;

    /// <summary>The lowest cruising speed, in UI units per second.</summary>
    public float minScrollSpeed
    {
        get => m_minScrollSpeed;
        set => m_minScrollSpeed = value;
    }

    /// <summary>The share of the way covered while slowing down, 0 to 1.</summary>
    public float speedDown
    {
        get => m_speedDown;
        set => m_speedDown = Math.Clamp(value, 0f, 1f);
    }

    public bool isRunning => m_running;

    public Vector2 startPos => m_startPos;

    public Vector2 endPos => m_endPos;

    /// <summary>
    /// Scrolls over <paramref name="time"/> seconds of real time so that the view shows <paramref name="pos"/>, a point
    /// of the content from its upper-left corner (x to the right, y downwards negative), as far as the content reaches.
    /// Already there, it does nothing and <paramref name="callback"/> is not called.
    /// </summary>
    public void ScrollTo(Vector2 pos, float time, Action? callback)
    {
        m_callback = callback;
        if (Content is not { } content)
        {
            m_running = false;
            return;
        }
        var view = (Viewport ?? Rect).LocalRect.Size;
        var size = content.LocalRect.Size;
        // Content that fits the view on an axis has nowhere to go on it.
        var target = new Vector2(
            Math.Clamp(-pos.X, Math.Min(view.X - size.X, 0f), 0f),
            Math.Clamp(-pos.Y, 0f, Math.Max(size.Y - view.Y, 0f)));
        var start = content.AnchoredPosition;
        if (Vector2.DistanceSquared(start, target) < SAME_POSITION)
        {
            m_running = false;
            return;
        }

        // A glide left over from a fling would push the content off the path.
        StopMovement();
        m_running = true;
        m_startPos = start;
        m_endPos = target;
        var length = Vector2.Distance(start, target);
        m_dir = length > 1e-5f ? (target - start) / length : Vector2.Zero;
        m_duringTime = time;
        m_passTime = 0f;
        PlanSpeeds(length, time);
    }

    /// <summary>Scrolls the content by <paramref name="delta"/> more, from the target of a scroll under way or else from where it is.</summary>
    public void Scroll(Vector2 delta, float time, Action? callback) =>
        ScrollTo(delta - (m_running ? m_endPos : Content?.AnchoredPosition ?? Vector2.Zero), time, callback);

    /// <summary>Ends a scroll under way where it is, with its callback.</summary>
    public void Stop()
    {
        if (m_running)
        {
            m_running = false;
            m_callback?.Invoke();
        }
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        m_running = false;
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        m_running = false;
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        m_running = false;
        base.OnEndDrag(eventData);
    }

    protected override void LateUpdate()
    {
        if (m_running && Content is { } content)
        {
            m_passTime += Time.UnscaledDeltaTime;
            if (m_passTime >= m_duringTime)
            {
                content.AnchoredPosition = m_endPos;
                m_running = false;
                m_callback?.Invoke();
                return;
            }
            content.AnchoredPosition = m_startPos + (m_dir * Travelled(m_passTime));
        }
        base.LateUpdate();
    }

    // Cruise at m_speed until m_speedDownStartTime, then slow down at m_acc to a stop at `time`, covering `length`.
    private void PlanSpeeds(float length, float time)
    {
        if (time <= 0f)
        {
            // Nothing to plan: the next late step puts the content on the target.
            (m_speed, m_speedDownStartTime, m_acc) = (0f, 0f, 0f);
            return;
        }
        var cruise = length * (1f + m_speedDown) / time;
        if (cruise >= m_minScrollSpeed)
        {
            m_speed = cruise;
            m_speedDownStartTime = length * (1f - m_speedDown) / cruise;
        }
        else if (2f * length / m_minScrollSpeed < time)
        {
            // Too short a way to cruise at the lowest speed: slow down evenly all the way.
            m_speed = 2f * length / time;
            m_speedDownStartTime = 0f;
        }
        else
        {
            // The lowest speed for as long as still lands on the target at `time` once it slows down evenly.
            m_speed = m_minScrollSpeed;
            m_speedDownStartTime = (2f * length / m_minScrollSpeed) - time;
        }
        var slowing = time - m_speedDownStartTime;
        m_acc = slowing > 0f ? -m_speed / slowing : 0f;
    }

    private float Travelled(float t)
    {
        if (t <= m_speedDownStartTime)
        {
            return m_speed * t;
        }
        var slowing = t - m_speedDownStartTime;
        return (m_speed * m_speedDownStartTime) + (m_speed * slowing) + (0.5f * m_acc * slowing * slowing);
    }
}
