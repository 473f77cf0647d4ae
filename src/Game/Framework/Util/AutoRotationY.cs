using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>
/// Turns its object about its own vertical axis at <see cref="speed"/> degrees per second of unscaled time. The
/// engine draws a flat front view, so the turn shows as the horizontal scale following the cosine of the angle.
/// </summary>
public class AutoRotationY : Component
{
    public float speed = -10f;

    private float m_angle;
    private float m_frontScaleX;

    /// <summary>The turn so far, in degrees.</summary>
    public float angle => m_angle;

    protected override void Awake() => m_frontScaleX = Rect.LocalScale.X;

    protected override void Update()
    {
        m_angle = (m_angle + (speed * Time.UnscaledDeltaTime)) % 360f;
        var scale = Rect.LocalScale;
        Rect.LocalScale = scale with { X = m_frontScaleX * MathF.Cos(m_angle * (MathF.PI / 180f)) };
    }
}
