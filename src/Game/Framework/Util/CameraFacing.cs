using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>
/// Turns its object to face the viewer after each frame's update, once or every frame. The game is one flat view seen
/// straight on, so there is no camera to choose, and each way of facing it comes to the same: the object stands upright
/// in the view, whatever its parents' rotation (its own x axis level on the screen).
/// </summary>
public class CameraFacing : Component
{
    /// <summary>How the object turns towards a camera that looks at the scene from an angle; in the flat view all three stand it upright.</summary>
    public enum CF_TYPE
    {
        faceToViewPoint = 0,
        faceToViewPlane = 1,
        axial = 2,
    }

    public CF_TYPE type = CF_TYPE.faceToViewPlane;
    public bool runOnlyOnce = true;

    protected override void LateUpdate()
    {
        var world = Rect.WorldMatrix;
        var turned = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        Rect.LocalRotation -= turned;
        if (runOnlyOnce)
        {
            Destroy();
        }
    }
}
