/*
 * Exercises small scene helpers on a headless host: the object pool, timed destroying and hiding,
 * survival over a scene load, rotation, particle hiding and camera facing. Each test builds its
 * objects in the host's world and moves time on with Step, one frame being 0.1 s, so delays and
 * angles can be counted in frames.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Scene;
using Korrin;
using Korrin.Util;

namespace DoubleTake.Game.Tests.Framework;

public sealed class SceneUtilityTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so objects and clock settings do not
    /// carry over from one to the next.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1 };

    [Fact]
    public void The_pool_reuses_the_first_inactive_copy_and_makes_more_only_when_all_are_busy()
    {
        var template = _host.World.CreateObject("Item");
        // The template is moved off the origin and switched off, so the checks below show that a
        // new copy starts at zero and active instead of taking over either state.
        template.Rect.LocalPosition = new(50, 60, 0);
        template.SetActive(false);
        var list = _host.World.CreateObject("List");
        var pool = new ObjectPool(template, list);

        var first = pool.Get();
        var second = pool.Get();
        Assert.NotSame(first, second);
        Assert.Equal(System.Numerics.Vector3.Zero, first.Rect.LocalPosition);
        Assert.Same(list, first.Parent);
        Assert.True(first.ActiveSelf && second.ActiveSelf);

        first.Rect.LocalPosition = new(7, 8, 0);
        first.SetActive(false);
        var again = pool.Get();
        Assert.Same(first, again);
        Assert.Equal(new(7, 8, 0), again.Rect.LocalPosition); // left as its last user left it

        pool.Clear();
        _host.Step();
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        var fresh = pool.Get();
        Assert.NotSame(first, fresh);
        // Only the fresh copy is left under the list, so the two destroyed ones have also gone
        // from its children.
        Assert.Single(list.Children);
    }

    [Fact]
    public void A_pool_whose_copies_were_destroyed_elsewhere_makes_new_ones()
    {
        var template = _host.World.CreateObject("Item");
        var list = _host.World.CreateObject("List");
        var pool = new ObjectPool(template, list);
        var copy = pool.Get();
        // An inactive copy is the one the pool would hand out next, so Get has to notice that it
        // was destroyed and pass it over.
        copy.SetActive(false);
        copy.DestroyImmediate();

        Assert.False(pool.Get().IsDestroyed);
    }

    [Fact]
    public void AutoDestroy_removes_its_object_once_its_time_has_passed()
    {
        var effect = _host.World.CreateObject("Effect");
        // 0.35 s lies between the third frame (0.3 s) and the fourth (0.4 s), so rounding in the
        // summed frame times cannot change the result.
        effect.AddComponent<AutoDestroy>().time = 0.35f;

        _host.Step(3);
        Assert.False(effect.IsDestroyed);
        _host.Step();
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void AutoHide_shown_again_stays_for_a_full_time_from_the_new_showing()
    {
        var tip = _host.World.CreateObject("Tip");
        var hide = tip.AddComponent<AutoHide>();
        hide.time = 0.55f;

        _host.Step(4); // 0.4 s
        // Without this call the tip would hide at 0.55 s, within the next five frames. Being
        // active at 0.9 s in all shows that Show restarts the timer.
        hide.Show();
        _host.Step(5); // 0.5 s after the new showing
        Assert.True(tip.ActiveSelf);
        _host.Step();
        Assert.False(tip.ActiveSelf);

        _host.Step(10); // an inactive object's timer stands still
        hide.Show();
        _host.Step();
        Assert.True(tip.ActiveSelf);
    }

    [Fact]
    public void DoNotDestroyOnLoad_takes_its_object_through_a_scene_load()
    {
        _host.World.RegisterScene("Next", _ => { });
        var keeper = _host.World.CreateObject("Keeper");
        // The test steps no frame between adding the component and loading the scene, so the
        // protection cannot depend on an earlier frame.
        keeper.AddComponent<DoNotDestroyOnLoad>();
        var other = _host.World.CreateObject("Other");

        Assert.True(_host.LoadScene("Next").Succeeded);

        Assert.False(keeper.IsDestroyed);
        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void AutoRotationY_turns_on_unscaled_time_shown_as_the_cosine_of_the_turn()
    {
        var card = _host.World.CreateObject("Card");
        card.Rect.LocalScale = new(2, 1, 1);
        var turn = card.AddComponent<AutoRotationY>();
        turn.speed = 300f;
        // Scaled time stands still, so a turn can only come from the unscaled clock.
        _host.World.Clock.TimeScale = 0f;

        _host.Step(3); // 0.3 s of unscaled time: 90 degrees

        Assert.Equal(90f, MathF.Abs(turn.angle), 3);
        // The X scale is the starting 2 times the cosine of the angle: 0 at 90 degrees, then -2 at
        // 180 degrees after three more frames.
        Assert.Equal(0f, card.Rect.LocalScale.X, 3);
        _host.Step(3);
        Assert.Equal(-2f, card.Rect.LocalScale.X, 3);
    }

    [Fact]
    public void AutoRotationAxis_orbits_its_target_vertical_line_keeping_the_distance()
    {
        var centre = _host.World.CreateObject("Centre");
        var moon = _host.World.CreateObject("Moon");
        moon.Rect.LocalPosition = new(100, 40, 0);
        var orbit = moon.AddComponent<AutoRotationAxis>();
        orbit.target = centre;
        orbit.speed = 900f; // 90 degrees a frame

        _host.Step();
        // A quarter turn moves the radius of 100 from X to Z while the height stays 40; the
        // absolute value accepts either direction. The second quarter brings X to -100.
        Assert.Equal(0f, moon.Rect.WorldPosition.X, 2);
        Assert.Equal(40f, moon.Rect.WorldPosition.Y, 2);
        Assert.Equal(100f, MathF.Abs(moon.Rect.WorldPosition.Z), 2);
        _host.Step();
        Assert.Equal(-100f, moon.Rect.WorldPosition.X, 2);
        Assert.Equal(0f, moon.Rect.WorldPosition.Z, 2);
    }

    [Fact]
    public void ParticleSystemHider_stops_emitting_lets_the_longest_lived_particles_die_then_hides_ready_to_emit_again()
    {
        var effect = _host.World.CreateObject("Sparkle");
        var outer = effect.AddComponent<ParticleEmitter>();
        outer.RatePerSecond = 50;
        outer.StartLifetime = new FloatRange(0.2f, 0.5f); // may live up to 0.5 s
        var inner = new SceneObject("Trail", effect).AddComponent<ParticleEmitter>();
        inner.RatePerSecond = 50;
        inner.StartLifetime = 0.3f;
        var hider = effect.AddComponent<ParticleSystemHider>();
        _host.Step(3);
        Assert.True(outer.ParticleCount > 0 && inner.ParticleCount > 0);

        hider.Hide();
        _host.Step();
        Assert.False(outer.Emitting || inner.Emitting);
        _host.Step(4); // 0.4 s into the wait: the longest lives may still be going
        Assert.True(effect.ActiveSelf);
        // The inner particles live 0.3 s, so they are gone by now, while the object still waits
        // out the outer emitter's 0.5 s.
        Assert.Equal(0, inner.ParticleCount);
        _host.Step(2);

        Assert.False(effect.ActiveSelf);
        // Emission is switched back on while the object is hidden, so activating it again is
        // enough to get particles.
        Assert.True(outer.Emitting && inner.Emitting);
        effect.SetActive(true);
        _host.Step(2);
        Assert.True(outer.ParticleCount > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CameraFacing_stands_its_object_upright_in_the_flat_view_once_or_every_frame(bool runOnlyOnce)
    {
        var arm = _host.World.CreateObject("Arm");
        arm.Rect.LocalRotation = 30f;
        var badge = new SceneObject("Badge", arm);
        badge.Rect.LocalRotation = 10f;
        var facing = badge.AddComponent<CameraFacing>();
        facing.runOnlyOnce = runOnlyOnce;

        _host.Step();
        // The arm's 30 degrees and the badge's -30 add up to zero, so the badge's own 10 degrees
        // were overwritten, not added to.
        Assert.Equal(-30f, badge.Rect.LocalRotation, 3);
        Assert.Equal(runOnlyOnce, facing.IsDestroyed);

        // With runOnlyOnce the component is gone by now, so the badge keeps -30 and tilts with the
        // arm; otherwise the next frame corrects it to -75.
        arm.Rect.LocalRotation = 75f;
        _host.Step();
        Assert.Equal(runOnlyOnce ? -30f : -75f, badge.Rect.LocalRotation, 3);
    }
}
