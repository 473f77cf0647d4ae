/*
 * Drives scene loads and unloads through a headless host, whose steps advance the world frame by
 * frame. The constructor registers two builders: one makes a root object with a Marker, the other
 * a canvas whose child carries a LifecycleProbe. Tests then look for those two components to tell
 * which scene's objects are alive. An operation makes progress only while the host is stepped, so
 * a test has to step it before reading the outcome.
 */
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

public class SceneLoadingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no world is shared between
    /// them.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public SceneLoadingTests()
    {
        _host.World.RegisterScene("Start", scene => scene.CreateObject("CoreMain").AddComponent<Marker>());
        _host.World.RegisterScene("Main", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            var probe = new SceneObject("Panel", canvas).AddComponent<LifecycleProbe>();
            probe.Label = "panel";
        });
    }

    [Fact]
    public void ProgressRisesOverFramesAndTheSceneWakesWhenItCompletes()
    {
        var operation = _host.World.LoadSceneAsync("Main");
        // The first reading is taken before any step, so the list holds one entry more than the
        // frames taken.
        var seen = new List<float> { operation.Progress };
        var completions = 0;
        operation.Completed += _ => completions++;
        while (!operation.IsDone)
        {
            _host.Step();
            seen.Add(operation.Progress);
        }

        Assert.True(seen.Count >= 4, $"the load took {seen.Count - 1} frames");
        // A sorted copy equal to the list means that progress never fell; equal neighbours are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f, seen[^1]);
        Assert.True(operation.Succeeded);
        Assert.Equal(1, completions);
        var probe = _host.World.FindObjectOfType<LifecycleProbe>()!;
        // The builder set the label before anything woke; the scene's first frame runs at once.
        Assert.Equal(["panel.Awake", "panel.OnEnable", "panel.Start", "panel.FixedUpdate", "panel.Update"], probe.Journal.Take(5));
        Assert.Equal("Main", _host.World.ActiveScene.Name);
    }

    [Fact]
    public void ASingleLoadReplacesTheScenesButKeepsSurvivorsAndRestartsTheLevelClock()
    {
        _host.LoadScene("Start");
        var core = _host.World.ActiveScene.RootObjects[0];
        // Only this object is marked to survive; the one created next stays in the scene and must
        // go with it.
        core.DontDestroyOnLoad();
        var doomed = _host.World.CreateObject("Doomed");
        _host.Step(30);

        _host.LoadScene("Main");
        Assert.False(core.IsDestroyed);
        Assert.True(doomed.IsDestroyed);
        // The survivor lives on although its scene is no longer listed, and the search by type
        // below still finds it.
        Assert.Equal(["Main"], _host.World.Scenes.Select(s => s.Name));
        // The steps before the load ran the level clock on, so a value this small shows that the
        // load restarted it.
        Assert.True(_host.World.Clock.TimeSinceLevelLoad < 0.01);
        Assert.NotNull(_host.World.FindObjectOfType<Marker>());
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheLoadedScenesAndAnUnloadDestroysOnlyItsOwn()
    {
        _host.LoadScene("Start");
        _host.LoadScene("Main", additive: true);
        Assert.Equal(["Start", "Main"], _host.World.Scenes.Select(s => s.Name));

        var unload = _host.World.UnloadSceneAsync("Main");
        _host.StepUntil(() => unload.IsDone);
        Assert.True(unload.Succeeded);
        Assert.Null(_host.World.FindObjectOfType<LifecycleProbe>());
        Assert.NotNull(_host.World.FindObjectOfType<Marker>());
    }

    /// <summary>
    /// The cases are loading a name nobody registered, unloading a scene that is not loaded, and
    /// loading a scene whose builder throws.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", true)]
    [InlineData("Nowhere", false)]
    [InlineData("Broken", true)]
    public void AFailedOperationReportsItsErrorAndLeavesTheLoadedScenesAlone(string name, bool load)
    {
        _host.World.RegisterScene("Broken", _ => throw new InvalidOperationException("bad builder"));
        _host.LoadScene("Start");

        var operation = load ? _host.World.LoadSceneAsync(name) : _host.World.UnloadSceneAsync(name);
        // The frame limit keeps an operation that never ends from hanging the test; the next
        // assertion then reports it.
        _host.StepUntil(() => operation.IsDone, maxFrames: 10);
        Assert.True(operation.IsDone);
        Assert.False(operation.Succeeded);
        Assert.NotNull(operation.Error);
        Assert.Equal(["Start"], _host.World.Scenes.Select(s => s.Name));
    }

    [Fact]
    public void TheOnlyLoadedSceneCannotBeUnloaded()
    {
        _host.LoadScene("Start");
        var operation = _host.World.UnloadSceneAsync("Start");
        _host.Step();
        Assert.False(operation.Succeeded);
        Assert.NotNull(_host.World.FindObjectOfType<Marker>());
    }
}
