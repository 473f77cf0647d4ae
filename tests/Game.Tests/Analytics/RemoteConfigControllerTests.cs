using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Tests.Framework;

namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class RemoteConfigControllerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dt-remote-controller-");
    private readonly AnalyticsWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Values_come_typed_from_the_installed_defaults_until_fetched_then_from_the_activated_document()
    {
        var document = Path.Combine(_folder.FullName, "remote.json");
        File.WriteAllText(document, """{"ad_policy":"none","count":5,"flag":true,"ratio":0.25}""");
        FirebaseManager.Reset();
        FirebaseManager.Use(new FirebaseServices(_world.Analytics,
            new DesktopRemoteConfig(document, _folder.FullName, _world.Store, _world.Platform.mainThread, _world.Platform.http, _world.Clock),
            new DesktopDependencyCheck(), _world.Store));
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var owner = _world.Host.World.CreateObject("RemoteConfig");
        owner.SetActive(false); // wakes once its platform is set, as the start scene's does
        var controller = owner.AddComponent<RemoteConfigController>();
        controller.platform = new GamePlatform(_folder.FullName, content, _world.Store, _world.Clock, new AddressableLoader(new LocalContentRoot(content)));
        owner.SetActive(true);
        var raised = new List<bool>();
        controller.RemoteConfigFetched += raised.Add;
        using (var log = new LogCapture())
        {
            _world.Host.World.CreateObject("Late").AddComponent<RemoteConfigController>(); // a second one gives way
            Assert.Equal("delay", controller.GetValue<string>("ad_policy")); // the installed default
            Assert.Equal(0L, controller.GetValue<long>("count"));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message == "Remote config not fetched yet");
        }
        Assert.Same(controller, RemoteConfigController.Instance);

        Assert.True(_world.StepUntil(controller.IsRemoteConfigFetched));

        Assert.Equal([true], raised);
        Assert.Equal(("none", 5L, 5, true), (controller.GetValue<string>("ad_policy"), controller.GetValue<long>("count"), controller.GetValue<int>("count"), controller.GetValue<bool>("flag")));
        Assert.Equal((0.25, 0.25f), (controller.GetValue<double>("ratio"), controller.GetValue<float>("ratio")));
        using var errors = new LogCapture();
        Assert.Equal(default, controller.GetValue<DateTime>("ratio"));
        Assert.Equal(0, controller.GetValue<int>("ad_policy"));
        Assert.Equal(["Type not supported", "remote config value of ad_policy is not a Int32"], errors.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_new_install_gets_variant_A_or_B_and_keeps_it()
    {
        var seen = new HashSet<ABTestUtils.Variant>();
        for (var install = 0; install < 64; install++)
        {
            var store = new MemoryPreferenceStore();
            var variant = ABTestUtils.Assign(store);
            Assert.Equal(variant, ABTestUtils.Assign(store)); // the next start
            Assert.Equal((int)variant, store.GetInt(ABTestUtils.variantName));
            seen.Add(variant);
        }

        Assert.Equal([ABTestUtils.Variant.A, ABTestUtils.Variant.B], seen.Order());
    }
}
