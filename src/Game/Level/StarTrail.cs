using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// The trail of a flying star: fading, shrinking copies of a sprite where the star was during the last
/// <see cref="lifetime"/> seconds. Drawn behind the star's own picture when it sits on a child of the star.
/// </summary>
public sealed class StarTrail : Graphic
{
    private const int MaxPoints = 48;
    private readonly Queue<(double Time, Vector2 World)> m_points = new();

    public Sprite? sprite;

    /// <summary>How long a point of the trail stays, in seconds.</summary>
    public float lifetime = 0.3f;

    /// <summary>Size of the newest copy.</summary>
    public float size = 64f;

    public StarTrail() => RaycastTarget = false;

    protected override void OnEnable() => m_points.Clear();

    protected override void LateUpdate()
    {
        var now = Time.Time;
        m_points.Enqueue((now, Rect.WorldCenter));
        while (m_points.Count > MaxPoints || (m_points.Count > 0 && now - m_points.Peek().Time > lifetime))
        {
            m_points.Dequeue();
        }
    }

    protected override void Populate(in UiDrawContext context)
    {
        if (m_points.Count == 0 || lifetime <= 0f || !Matrix3x2.Invert(Rect.WorldMatrix, out var toLocal))
        {
            return;
        }
        var now = Time.Time;
        var texture = sprite?.Texture;
        var uv = sprite?.Uv ?? UvRect.Full;
        var tint = DrawColor(context.Alpha);
        foreach (var (time, world) in m_points)
        {
            var left = 1f - (float)((now - time) / lifetime);
            if (left <= 0f)
            {
                continue;
            }
            var at = Vector2.Transform(world, toLocal);
            var s = size * (0.35f + (0.65f * left));
            var color = tint.WithAlpha(tint.A * left * 0.6f).ToColor32();
            context.DrawList.AddQuad(texture, context.ToScreen, new Rectangle(at.X - (s / 2), at.Y - (s / 2), s, s), uv, color);
        }
    }

    protected override bool HitTest(Vector2 localPoint) => false;
}
