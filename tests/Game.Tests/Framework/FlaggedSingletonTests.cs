/*
 * Checks the FlaggedSingleton base class: making the instance on demand, dropping a second
 * component, running the set-up and tear-down hooks with their flags, and writing trace lines. The
 * test framework makes a new instance of this class, and so a new host, for each test. The nested
 * types either count hook calls or stay empty.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Game.Tests.Framework;

// The flags are static per type, so each test has a type of its own and the tests stay independent.
public sealed class FlaggedSingletonTests
{
    private readonly HeadlessHost _host = new();

    public sealed class Destroyed : FlaggedSingleton<Destroyed>
    {
    }

    public sealed class Repeated : FlaggedSingleton<Repeated>
    {
        public int Repeats;

        protected override void NotifyInstanceRepeated()
        {
            Repeats++;
            // The base method is still called, so the override adds a count without replacing the
            // base class's own handling.
            base.NotifyInstanceRepeated();
        }
    }

    public sealed class Flagged : FlaggedSingleton<Flagged>
    {
        public List<string> Calls { get; } = [];

        protected override void SingletonAwakened() => Calls.Add("awakened");

        protected override void SingletonStarted() => Calls.Add("started");

        protected override void SingletonDestroyed() => Calls.Add("destroyed");
    }

    public sealed class Traced : FlaggedSingleton<Traced>
    {
    }

    [Fact]
    public void After_its_object_is_destroyed_Instance_gives_none_and_makes_nothing()
    {
        var first = Destroyed.Instance!;
        Assert.Equal("__Destroyed (Singleton)", first.Owner.Name);
        Assert.Same(first, Destroyed.Instance);

        first.Owner.DestroyImmediate();

        Assert.True(Destroyed.IsDestroyed);
        // Reading Instance after the destruction gives null, where MonoSingleton would make a new
        // object. The search below includes inactive objects, so a hidden replacement would be
        // found too.
        Assert.Null(Destroyed.Instance);
        Assert.Empty(_host.World.FindObjectsOfType<Destroyed>(includeInactive: true));
    }

    [Fact]
    public void A_second_object_of_the_type_loses_its_component_and_the_first_stays_the_instance()
    {
        var first = _host.World.CreateObject("First").AddComponent<Repeated>();
        var secondObject = _host.World.CreateObject("Second");
        var second = secondObject.AddComponent<Repeated>();

        Assert.Same(first, Repeated.Instance);
        // The cast reaches the component's own IsDestroyed; on FlaggedSingleton that name is a
        // static flag for the whole type. Only the component goes, and its object stays.
        Assert.True(((Component)second).IsDestroyed);
        Assert.False(secondObject.IsDestroyed);
        // The notice goes to the newcomer, not to the instance that is kept.
        Assert.Equal(1, second.Repeats);
        Assert.Equal(0, first.Repeats);
    }

    [Fact]
    public void The_set_up_hooks_run_once_each_and_the_flags_follow_them()
    {
        var single = _host.World.CreateObject("Single").AddComponent<Flagged>();
        // Adding the component awakens it at once, while the start waits for the first step.
        Assert.True(Flagged.IsAwakened);
        Assert.False(Flagged.IsStarted);

        _host.Step(3);
        Assert.True(Flagged.IsStarted);
        single.Owner.DestroyImmediate();

        Assert.Equal(["awakened", "started", "destroyed"], single.Calls);
        Assert.True(Flagged.IsDestroyed);
    }

    [Fact]
    public void Trace_lines_are_written_only_when_switched_on()
    {
        using var log = new LogCapture();
        var traced = _host.World.CreateObject("Traced").AddComponent<Traced>();
        _host.Step(2);

        traced.PrintWarn("{0} coins", 5);
        Assert.Empty(log.Lines);
        traced.PrintTrace = true;
        traced.PrintError("{0} coins", 6);

        // Even PrintError writes at Information level, with the frame count and the type name in
        // capitals. The line with 5 coins stays lost, as it came before the switch.
        Assert.Equal([(LogLevel.Information, $"<b>[{_host.World.Clock.FrameCount}][TRACED] 6 coins </b>")], log.Lines);
    }
}
