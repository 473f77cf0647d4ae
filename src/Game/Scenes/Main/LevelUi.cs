using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The small pieces the level's screens are built from: sprites by name, translated labels, sparkles, pops.</summary>
internal static class LevelUi
{
    public static readonly Color White = Color.White;
    public static readonly Color Wrong = Color.FromHex("#E5484D");
    public static readonly Color Veil = Color.FromHex("#0B0E1E").WithAlpha(0.6f);

    /// <summary>An image of the content's sprite <paramref name="sprite"/> in a child placed by its centre.</summary>
    public static Image Picture(SceneObject parent, string name, GamePlatform platform, string sprite, Vector2 position, Vector2 size, Color? tint = null)
    {
        var target = Place(parent, name, position, size);
        return AddImage(target, platform.GetSprite(sprite), tint ?? White);
    }

    /// <summary>A burst of <paramref name="count"/> sprites flying out and fading, each time the object is switched on.</summary>
    public static ParticleEmitter Burst(SceneObject target, GamePlatform platform, string sprite, int count, float speed, float size, Color color)
    {
        var emitter = target.AddComponent<ParticleEmitter>();
        emitter.RatePerSecond = 0;
        emitter.Looping = false;
        emitter.Duration = 0.1f;
        emitter.Bursts = [new ParticleBurst(0f, count)];
        emitter.StartLifetime = new FloatRange(0.35f, 0.6f);
        emitter.StartSpeed = new FloatRange(speed * 0.5f, speed);
        emitter.StartSize = new FloatRange(size * 0.6f, size);
        emitter.StartRotation = new FloatRange(0f, 360f);
        emitter.Spread = 360f;
        emitter.EndSizeFactor = 0.3f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        target.AddComponent<ParticleImage>().sprite = platform.GetSprite(sprite);
        return emitter;
    }

    /// <summary>A state that pops the object in from <paramref name="from"/> to a little past full size and back.</summary>
    public static AnimationClip Pop(string name, float from = 0.2f, float seconds = 0.3f) =>
        new AnimationClip(name).Scale("", Keyframe.At(0f, from), Keyframe.At(seconds * 0.55f, 1.2f, Ease.OutQuad), Keyframe.At(seconds, 1f, Ease.InOutQuad));

    /// <summary>Makes <paramref name="target"/> replay <paramref name="clip"/> every time it is switched on.</summary>
    public static AnimationController PlayOnShow(SceneObject target, AnimationClip clip)
    {
        var animator = target.AddComponent<AnimationController>().AddState(clip);
        animator.DefaultState = clip.Name;
        return animator;
    }

    /// <summary>A sprite of a soft glowing border with a clear middle, sliced so that it frames any size.</summary>
    public static Sprite GlowFrame(Color color)
    {
        const int n = 96, edge = 40;
        var pixels = new byte[n * n * 4];
        var c = color.ToColor32();
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Distance inwards from the nearest edge, in pixels.
                var d = Math.Min(Math.Min(x, n - 1 - x), Math.Min(y, n - 1 - y));
                var glow = d < 10 ? d / 10f : Math.Max(0f, 1f - ((d - 10) / (float)(edge - 10)));
                var i = ((y * n) + x) * 4;
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                pixels[i + 3] = (byte)(c.A * glow * glow);
            }
        }
        var texture = new PixelTexture(n, n, pixels);
        return new Sprite("glow_frame", texture, new Rectangle(0, 0, n, n), new Vector4(edge, edge, edge, edge), new Vector2(0.5f, 0.5f));
    }
}
