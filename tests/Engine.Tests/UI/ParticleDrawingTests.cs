/*
 * Checks what a particle emitter hands to the renderer: the number of quads, their bounds, fading,
 * texture and clipping. The tests place emitters under canvas objects, step the host and read the
 * elements or batches recorded for the last frame. The shared helper makes the particle count
 * exact, with a single burst of 12, no steady rate and a lifetime far longer than a test runs.
 */
using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Randomness;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tests.Content;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.Tests.UI;

public sealed class ParticleDrawingTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly TempFolder _content = new();

    [Fact]
    public void EachLiveParticleIsAQuadWhereTheEmitterSitsFadedByTheGroupsAbove()
    {
        var panel = _ui.Box("Panel", new Vector2(540, 960), new Vector2(400, 400));
        panel.AddComponent<TransparencyGroup>().Alpha = 0.5f;
        var emitter = Emitter(panel, sprite: null);

        // Three frames are far shorter than the five-second lifetime, so the whole burst is still
        // alive.
        _ui.Host.Step(3);

        var drawn = Assert.Single(_ui.Renderer.LastElements, e => e.Source == emitter);
        Assert.Equal(emitter.ParticleCount, drawn.QuadCount);
        Assert.Equal(12, drawn.QuadCount);
        // The particle colour is opaque from start to end, so the half alpha can only come from
        // the panel's group.
        Assert.Equal(0.5f, drawn.Alpha);
        // A turned 20-unit square reaches 14.2 units from its centre; three frames at 100 units a second add 5 more.
        var around = new Rectangle(540 - 20, 960 - 20, 40, 40);
        Assert.True(drawn.Bounds.XMin >= around.XMin && drawn.Bounds.XMax <= around.XMax, $"{drawn.Bounds}");
        Assert.True(drawn.Bounds.YMin >= around.YMin && drawn.Bounds.YMax <= around.YMax, $"{drawn.Bounds}");
    }

    [Fact]
    public void TheEmittersSpriteComesFromTheContentAndAMissingOneFallsBackToADot()
    {
        Directory.CreateDirectory(_content.File("Sprites"));
        // The picture is 8 pixels wide, which tells its texture apart from the 32-pixel dot used
        // as the fallback.
        File.WriteAllBytes(_content.File("Sprites/spark.png"), TestPictures.Png(8, 8));
        var sprites = new SpriteLibrary(_content.Path);
        // No font folder is given, since nothing in this test draws text.
        UiWorld.Of(_ui.Host.World).Resources = new UiResources(new FontLibrary(null)) { Sprites = sprites };
        var spark = Emitter(_ui.CanvasObject, "spark");
        var missing = Emitter(_ui.CanvasObject, "no-such-sprite");

        _ui.Host.Step();

        var batches = _ui.Renderer.LastBatches;
        Assert.Contains(batches, b => b.Texture == sprites.Get("spark")!.Texture && b.QuadCount == spark.ParticleCount);
        // An unknown sprite name must still draw its full burst and not drop the emitter or throw.
        Assert.Contains(batches, b => b.Texture is { Width: 32 } && b.QuadCount == missing.ParticleCount);
    }

    [Fact]
    public void ParticlesInsideAMaskAreClippedToIt()
    {
        var window = _ui.Box("Window", new Vector2(300, 300), new Vector2(100, 100));
        window.AddComponent<Mask>();
        Emitter(window, sprite: null);

        _ui.Host.Step();

        // The window is 100 wide and centred on 300, so its lower-left corner is 300 - 50 = 250
        // both ways. The clip is the mask's rectangle and not the bounds of the particles.
        Assert.Contains(_ui.Renderer.LastBatches, b => b.Clip == new Rectangle(250, 250, 100, 100) && b.QuadCount == 12);
    }

    public void Dispose() => _content.Dispose();

    private static ParticleEmitter Emitter(SceneObject parent, string? sprite)
    {
        var obj = new SceneObject("Effect", parent);
        // Kept inactive while it is set up, so the burst at time 0 happens with the finished
        // settings.
        obj.SetActive(false);
        var emitter = obj.AddComponent<ParticleEmitter>();
        // A fixed seed gives the same particles on each run, which keeps the bounds check
        // repeatable.
        emitter.Random = new RandomGenerator(7);
        emitter.RatePerSecond = 0;
        emitter.Bursts = [new ParticleBurst(0f, 12)];
        emitter.StartLifetime = 5f;
        emitter.StartSize = 20f;
        emitter.StartRotation = new FloatRange(0, 90);
        emitter.StartColor = Color.FromHex("#FFC83D");
        emitter.EndColor = Color.FromHex("#FFC83D");
        emitter.Sprite = sprite;
        obj.SetActive(true);
        return emitter;
    }
}
