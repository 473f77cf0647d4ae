/*
 * Turns each live particle of the emitter beside it into one tinted quad in the UI draw list,
 * keeping no particle state of its own.
 */
using System.Numerics;
using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>Draws the live particles of the emitter on its object as copies of one sprite: sparkles, bursts, confetti.</summary>
public sealed class ParticleImage : Graphic
{
    public Sprite? sprite;

    public ParticleImage() => RaycastTarget = false;

    protected override void Populate(in UiDrawContext context)
    {
        if (GetComponent<ParticleEmitter>() is not { ParticleCount: > 0 } emitter)
        {
            return;
        }
        var texture = sprite?.Texture;
        var uv = sprite?.Uv ?? UvRect.Full;
        var tint = DrawColor(context.Alpha);
        foreach (ref readonly var p in emitter.Particles)
        {
            // Visibility is tested after conversion to a byte, so an alpha too faint for 8 bits is
            // skipped as well.
            var color = (p.Color * tint).ToColor32();
            if (color.A == 0 || p.Size <= 0f)
            {
                continue;
            }
            // Order matters: spin about the particle's own centre, then move, then map to screen.
            // Moving first would swing it round the origin.
            var toScreen = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * context.ToScreen;
            var half = p.Size / 2;
            context.DrawList.AddQuad(texture, toScreen, new Rectangle(-half, -half, p.Size, p.Size), uv, color);
        }
    }

    protected override bool HitTest(Vector2 localPoint) => false;
}
