/*
 * Checks that MonoSingleton gives one instance for each world. Reading Instance takes a component
 * already in the world, makes an object when there is none, and replaces an instance that was
 * destroyed. Making a HeadlessHost also makes its world the current one for Instance, so each test
 * starts by making a host.
 */
using DoubleTake.Engine.Hosting;
using Korrin;

namespace DoubleTake.Game.Tests.Framework;

public class MonoSingletonTests
{
    public sealed class Probe : MonoSingleton<Probe>
    {
        public int Value;
    }

    public sealed class Racer : MonoSingleton<Racer>
    {
    }

    [Fact]
    public void Instance_creates_an_object_named_after_the_type_that_survives_scene_loads()
    {
        var host = new HeadlessHost();
        host.World.RegisterScene("Main", _ => { });

        var probe = Probe.Instance;
        // Marks this instance, so the check after the scene load shows that its state survived as
        // well.
        probe.Value = 7;
        host.LoadScene("Main");

        Assert.Equal("Probe", probe.Owner.Name);
        Assert.Same(host.World.PersistentScene, probe.Owner.Scene);
        Assert.Same(probe, Probe.Instance);
        Assert.Equal(7, Probe.Instance.Value);
    }

    [Fact]
    public void Instance_takes_the_component_already_in_the_scene_and_leaves_it_where_it_is()
    {
        var host = new HeadlessHost();
        var placed = host.World.CreateObject("Managers").AddComponent<Probe>();

        Assert.Same(placed, Probe.Instance);
        // A component found in the scene is not moved to the persistent scene, unlike one that
        // Instance makes itself.
        Assert.Same(host.World.ActiveScene, placed.Owner.Scene);
    }

    [Fact]
    public void A_destroyed_instance_is_replaced_by_a_new_one()
    {
        var host = new HeadlessHost();
        var first = Probe.Instance;

        first.Owner.DestroyImmediate();
        var second = Probe.Instance;

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Each_world_has_its_own_instance()
    {
        var one = new HeadlessHost();
        var first = Probe.Instance;
        var two = new HeadlessHost();
        var second = Probe.Instance;

        Assert.NotSame(first, second);
        Assert.Same(two.World, second.World);
        // Making the second host switched the current world; binding the first loop switches back,
        // and the first instance is still there.
        one.Loop.Bind();
        Assert.Same(first, Probe.Instance);
    }

    [Fact]
    public void Hosts_on_parallel_threads_each_get_the_instance_of_their_own_world()
    {
        // Parallel tests do this: each made its own instance, and another thread's could slip into its hands.
        var strays = 0;
        Parallel.For(0, 10_000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
        {
            var host = new HeadlessHost();
            if (Racer.Instance.World != host.World)
            {
                // The loop bodies run on up to 8 threads at once, where a plain increment could
                // lose counts.
                Interlocked.Increment(ref strays);
            }
        });

        Assert.Equal(0, strays);
    }
}
