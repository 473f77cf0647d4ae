using System.Numerics;
using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>
/// Moves its object around the line through <see cref="target"/>'s position along <see cref="target"/>'s up direction,
/// at <see cref="speed"/> degrees per second of unscaled time. The part of the orbit towards or away from the viewer
/// goes into the object's depth.
/// </summary>
public class AutoRotationAxis : Component
{
    public SceneObject? target;
    public float speed = -10f;

    protected override void Update()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var centre = target.Rect.WorldPosition;
        var up = Vector2.TransformNormal(Vector2.UnitY, target.Rect.WorldMatrix);
        if (up.LengthSquared() < 1e-12f)
        {
            return;
        }
        var axis = Vector3.Normalize(new Vector3(up, 0f));
        var turn = Quaternion.CreateFromAxisAngle(axis, speed * Time.UnscaledDeltaTime * (MathF.PI / 180f));
        var moved = centre + Vector3.Transform(Rect.WorldPosition - centre, turn);
        var depthBefore = Rect.WorldPosition.Z;
        Rect.WorldPosition = moved;
        Rect.LocalZ += moved.Z - depthBefore;
    }
}
