/*
 * Pins down when components receive their life-cycle calls and what happens to routines when their
 * owner is switched off or destroyed. Most tests attach a LifecycleProbe, clear its journal once
 * the setup calls are in it, act, and compare the exact sequence. Some calls come at once, as with
 * SetActive, Enabled and DestroyImmediate, while Start, the updates and a plain Destroy wait for
 * the next Step. Routine tests use Forever, so a finished handle can only mean that the routine
 * was stopped or refused.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// At this frame length each Step brings exactly one FixedUpdate, which the expected sequences
    /// count on.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.02 };

    [Fact]
    public void CallsArriveInTheDocumentedOrder()
    {
        var obj = _host.World.CreateObject("A");
        // Keeps the probe's own list, so clearing it below empties the list the probe goes on
        // writing to.
        var journal = obj.AddComponent<LifecycleProbe>().Journal;
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);

        journal.Clear();
        _host.Step();
        Assert.Equal(["probe.Start", "probe.FixedUpdate", "probe.Update", "probe.LateUpdate"], journal);

        journal.Clear();
        obj.SetActive(false);
        _host.Step();
        obj.SetActive(true);
        // The frame in between adds nothing, and switching back on does not repeat Awake.
        Assert.Equal(["probe.OnDisable", "probe.OnEnable"], journal);

        journal.Clear();
        obj.Destroy();
        // Destroy only marks the object. It still gets a full round of updates in the next frame
        // and is torn down at the end of it. Start is missing there because it ran once before.
        Assert.Empty(journal);
        _host.Step();
        Assert.Equal(["probe.FixedUpdate", "probe.Update", "probe.LateUpdate", "probe.OnDisable", "probe.OnDestroy"], journal);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectWakesWhenTheObjectFirstBecomesActiveEvenIfDisabled()
    {
        var journal = new List<string>();
        var parent = _host.World.CreateObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child", parent);
        var probe = child.AddComponent<LifecycleProbe>();
        // The probe is still asleep under its inactive parent, so the list can be swapped before
        // the first call arrives.
        probe.Journal = journal;
        probe.Enabled = false;
        _host.Step();
        Assert.Empty(journal);

        parent.SetActive(true);
        // Awake depends on the object being active, OnEnable also on the component being enabled,
        // so only the first one comes here.
        Assert.Equal(["probe.Awake"], journal);
        _host.Step();
        probe.Enabled = true;
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void AComponentAddedDuringAFrameStartsAndUpdatesFromTheNextFrame()
    {
        var journal = new List<string>();
        var obj = _host.World.CreateObject("A");
        var spawner = obj.AddComponent<Spawner>();
        spawner.OnUpdate = () => journal = obj.AddComponent<LifecycleProbe>().Journal;
        _host.Step();
        // The probe was added in the middle of Update, yet gets neither Update nor LateUpdate in
        // that frame.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);
        // Otherwise the next frame would add a second probe and point journal at its list.
        spawner.OnUpdate = null;

        journal.Clear();
        _host.Step();
        Assert.Equal(["probe.Start", "probe.FixedUpdate", "probe.Update", "probe.LateUpdate"], journal);
    }

    [Fact]
    public void OnlyComponentsThatOverrideUpdateAreWalked()
    {
        _host.World.CreateObject("Plain").AddComponent<Marker>();
        _host.World.CreateObject("Probe").AddComponent<LifecycleProbe>();
        _host.Step();
        // Two components are live, but only the probe overrides Update.
        Assert.Equal(1, _host.World.UpdateCount);
    }

    [Fact]
    public void DestroyingAParentDisablesAndDestroysTheWholeSubtreeAndFindNoLongerSeesIt()
    {
        var journal = new List<string>();
        var root = _host.World.CreateObject("Root");
        var panel = new SceneObject("Panel", root);
        var button = new SceneObject("Button", panel);
        panel.AddComponent<LifecycleProbe>().Set(journal, "panel");
        button.AddComponent<LifecycleProbe>().Set(journal, "button");
        _host.Step();
        journal.Clear();

        panel.DestroyImmediate();
        // The whole subtree is disabled before anything in it is destroyed, parent before child in
        // both passes. All of it happens inside the call, without a Step.
        Assert.Equal(["panel.OnDisable", "button.OnDisable", "panel.OnDestroy", "button.OnDestroy"], journal);
        Assert.Null(root.Find("Panel"));
        Assert.True(button.IsDestroyed);
    }

    [Fact]
    public void DeactivationStopsTheObjectsRoutinesWhileRootAndHostRoutinesGoOn()
    {
        var rootObject = _host.World.CreateObject("CoreMain");
        var panel = _host.World.CreateObject("Panel");
        // A routine started through a component is tied to that component's object; one started
        // through the world has no such owner.
        var onPanel = panel.AddComponent<Marker>().StartRoutine(Forever());
        var onRoot = rootObject.AddComponent<Marker>().StartRoutine(Forever());
        var onHost = _host.World.StartRoutine(Forever());
        _host.Step(2);

        panel.SetActive(false);
        _host.Step(2);
        Assert.True(onPanel.IsDone);
        Assert.True(onRoot.IsRunning);
        Assert.True(onHost.IsRunning);

        rootObject.DestroyImmediate();
        // Destroying the owner stops its routine within the call, so no further Step is needed.
        Assert.True(onRoot.IsDone);
        Assert.True(onHost.IsRunning);
    }

    [Fact]
    public void ARoutineStoppedByDeactivationMayStartAnotherInItsFinallyBlock()
    {
        var panel = _host.World.CreateObject("Panel");
        var marker = panel.AddComponent<Marker>();
        RoutineHandle? followUp = null;
        IEnumerator<Wait> Body()
        {
            try
            {
                yield return Wait.Seconds(10);
            }
            finally
            {
                // Started through the world and not the marker, so the panel being inactive does
                // not refuse it.
                followUp = _host.World.StartRoutine(Forever());
            }
        }
        marker.StartRoutine(Body());
        // The second routine makes the stop go on after the first one's finally block has started
        // a new routine. Stopping must cope with routines being added while it is under way.
        marker.StartRoutine(Forever());
        // The body has to reach its yield inside the try first; an iterator that has not begun has
        // no finally block to run.
        _host.Step();

        panel.SetActive(false);
        _host.Step();
        Assert.True(followUp!.IsRunning);
    }

    [Fact]
    public void DisablingOnlyTheComponentKeepsItsRoutines()
    {
        var marker = _host.World.CreateObject("A").AddComponent<Marker>();
        var routine = marker.StartRoutine(Forever());
        marker.Enabled = false;
        _host.Step(3);
        // Activity of the object decides over routines, not the Enabled flag of the component that
        // started them.
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectIsRefused()
    {
        var obj = _host.World.CreateObject("A");
        var marker = obj.AddComponent<Marker>();
        obj.SetActive(false);
        // Refusal shows as a handle that is already done, so callers need no null check or catch.
        Assert.True(marker.StartRoutine(Forever()).IsDone);
    }

    [Fact]
    public void PauseAndFocusReachEnabledComponentsOncePerChange()
    {
        var journal = new List<string>();
        _host.World.CreateObject("On").AddComponent<LifecycleProbe>().Set(journal, "on");
        _host.World.CreateObject("Off").AddComponent<LifecycleProbe>().Set(journal, "off").Enabled = false;
        // Disabling the second probe has written its OnDisable into the shared list, so that has
        // to go before the real checks.
        journal.Clear();

        _host.Loop.SetPaused(true);
        // Repeating the current state sends nothing; only a change does.
        _host.Loop.SetPaused(true);
        _host.Loop.SetFocus(false);
        _host.Loop.SetPaused(false);
        Assert.Equal(["on.Pause True", "on.Focus False", "on.Pause False"], journal);
    }

    [Fact]
    public void QuitReachesEnabledComponentsOnce()
    {
        var journal = new List<string>();
        _host.World.CreateObject("On").AddComponent<LifecycleProbe>().Set(journal, "on");
        _host.World.CreateObject("Off").AddComponent<LifecycleProbe>().Set(journal, "off").Enabled = false;
        journal.Clear();

        _host.Loop.Quit();
        _host.Loop.Quit();
        // The second Quit is ignored, and the disabled probe hears of neither.
        Assert.Equal(["on.Quit"], journal);
    }

    [Fact]
    public void AnErrorInOneComponentIsLoggedAndTheOthersStillRun()
    {
        _host.World.RethrowErrors = false;
        var journal = new List<string>();
        // Throws from within Update, on an object created before the good one, so the frame has to
        // carry on past the error.
        _host.World.CreateObject("Bad").AddComponent<Spawner>().OnUpdate = () => throw new InvalidOperationException("boom");
        _host.World.CreateObject("Good").AddComponent<LifecycleProbe>().Journal = journal;
        _host.Step();
        Assert.Contains("probe.Update", journal);
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }
}
