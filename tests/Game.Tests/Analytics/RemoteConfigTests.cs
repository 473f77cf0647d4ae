/*
 * Checks when the values of a JSON document, read from a file path or an HTTP address, come into
 * force in DesktopRemoteConfig, and which values stay after a bad document or a failed fetch.
 * Service builds a config that already has its defaults; the services of one test share a
 * preference store, so a second one on that store plays the next start of the game. Fetches and
 * activations answer through callbacks, so the helpers step the world until the answer is in.
 * xUnit makes a new instance for each test, which gives every test its own folder, store and
 * world.
 */
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;
using DoubleTake.Game.Platform;

namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// The type of each default decides what a document may hold under that key: a text for "pause"
    /// is refused because its default is 30L. Values are read back as text, so 30L gives "30" and
    /// true gives "true".
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new() { ["ad_policy"] = "none", ["pause"] = 30L, ["ratio"] = 0.5, ["on"] = true };

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("dt-remote-");
    /// <summary>
    /// Given to the world and to each service, so an activated document outlives the service that
    /// fetched it.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();
    private readonly AnalyticsWorld _world;

    public RemoteConfigTests() => _world = new AnalyticsWorld(store: _store);

    public void Dispose()
    {
        _world.Dispose();
        // The tests leave remote.json behind, and deleting a folder that isn't empty throws unless
        // it is recursive.
        _folder.Delete(recursive: true);
    }

    private string DocumentPath => Path.Combine(_folder.FullName, "remote.json");

    [Fact]
    public void A_document_from_a_file_is_in_force_once_activated_and_again_at_the_next_start_before_any_fetch()
    {
        // "extra" has no default, so this also shows that an unknown key doesn't stop the
        // activation.
        File.WriteAllText(DocumentPath, """{"ad_policy":"delay","pause":90,"extra":"x"}""");
        var remote = Service(DocumentPath);
        Assert.Equal(new RemoteValue("none", RemoteValueSource.Default), remote.GetValue("ad_policy"));

        Assert.True(FetchAndActivate(remote).Ok);
        Assert.Equal(new RemoteValue("delay", RemoteValueSource.Remote), remote.GetValue("ad_policy"));
        Assert.Equal(new RemoteValue("90", RemoteValueSource.Remote), remote.GetValue("pause"));
        Assert.Equal(new RemoteValue("true", RemoteValueSource.Default), remote.GetValue("on"));
        Assert.Equal(RemoteValue.None, remote.GetValue("missing"));

        // With the file gone, the new service can only get "delay" from the store.
        File.Delete(DocumentPath);
        var next = Service(DocumentPath);
        Assert.Equal(new RemoteValue("delay", RemoteValueSource.Remote), next.GetValue("ad_policy"));
    }

    [Theory]
    [InlineData("{not json", "not JSON")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("""{"ad_policy":["delay"]}""", "not a text, number or bool")]
    [InlineData("""{"pause":"ninety"}""", "\"pause\" should be a number")]
    [InlineData("""{"on":1}""", "\"on\" should be a bool")]
    [InlineData("""{"ad_policy":7}""", "\"ad_policy\" should be a text")]
    public void An_invalid_document_is_not_activated_and_the_last_good_values_stay(string document, string reason)
    {
        File.WriteAllText(DocumentPath, """{"ad_policy":"delay"}""");
        var remote = Service(DocumentPath);
        Assert.True(FetchAndActivate(remote).Ok);

        File.WriteAllText(DocumentPath, document);
        // A fetch soon after another is answered from the earlier one, so without moving the clock
        // the new document would not be read.
        _world.Clock.Advance(TimeSpan.FromMinutes(5));
        var result = FetchAndActivate(remote);

        Assert.False(result.Ok);
        Assert.Contains(reason, result.Error, StringComparison.Ordinal);
        Assert.Equal("delay", remote.GetValue("ad_policy").Text);
        Assert.Equal("delay", Service(DocumentPath).GetValue("ad_policy").Text); // and at the next start
    }

    [Fact]
    public void A_document_over_HTTP_is_fetched_off_the_main_thread_and_a_failed_fetch_changes_nothing()
    {
        using var server = new LoopbackServer { Body = """{"ad_policy":"delay","on":false}""" };
        var remote = Service(new Uri(server.Address, "config.json").AbsoluteUri);

        Assert.True(FetchAndActivate(remote).Ok);
        Assert.Equal(("delay", "false"), (remote.GetValue("ad_policy").Text, remote.GetValue("on").Text));
        Assert.Equal("/config.json", Assert.Single(server.Requests).Path);

        server.Handler = (c, _) => LoopbackServer.Reply(c, 404, "");
        _world.Clock.Advance(TimeSpan.FromMinutes(5));
        // Fetches without activating, so the error has to come from the fetch itself.
        var fetched = Fetch(remote);
        Assert.False(fetched.Ok);
        Assert.Contains("404", fetched.Error, StringComparison.Ordinal);
        Assert.Equal("delay", remote.GetValue("ad_policy").Text);
    }

    [Fact]
    public void Two_fetches_at_the_start_read_the_document_once()
    {
        using var server = new LoopbackServer { Body = """{"ad_policy":"delay"}""" };
        var remote = Service(server.Address.AbsoluteUri);

        var first = new List<bool>();
        remote.Fetch(r => first.Add(r.Ok));
        remote.Fetch(r => first.Add(r.Ok)); // joins the one under way
        Assert.True(_world.StepUntil(() => first.Count == 2));
        // The clock has not moved since the first two fetches, which is why the server still sees
        // a single request.
        Assert.True(Fetch(remote).Ok); // soon after: answered from the last fetch

        Assert.Equal([true, true], first);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Without_a_source_a_fetch_succeeds_and_the_defaults_and_kept_values_stay()
    {
        // Stored before the service is made, as an earlier run would have left it. "pause" is not
        // in it and falls back to the default of 30.
        _store.SetString(DesktopRemoteConfig.ACTIVE_PREFERENCE, """{"ad_policy":"delay"}""");
        var remote = Service("");

        Assert.True(FetchAndActivate(remote).Ok);

        Assert.Equal(("delay", "30"), (remote.GetValue("ad_policy").Text, remote.GetValue("pause").Text));
    }

    [Fact]
    public void The_game_gets_remote_values_through_the_manager_from_a_local_file()
    {
        File.WriteAllText(DocumentPath, """{"ad_policy":"delay"}""");
        FirebaseManager.Reset();
        FirebaseManager.InitRemoteConfigKeys(["ad_policy"]);
        var remote = Service(DocumentPath);
        FirebaseManager.Use(new FirebaseServices(_world.Analytics, remote, new DesktopDependencyCheck(), _store));
        Assert.Equal("none", FirebaseManager.GetRemoteConfigValue("ad_policy")); // the default, before the start

        FirebaseManager.Initialize();
        // The manager stores each value under "RemoteConfig_" and its key, so the appearance of
        // that key marks the end of the fetch and activation.
        Assert.True(_world.StepUntil(() => _store.HasKey("RemoteConfig_ad_policy")));

        Assert.Equal("delay", FirebaseManager.GetRemoteConfigValue("ad_policy"));
        StatisticsController.Instance.LogEvent("use_hint", new Dictionary<string, object> { ["level"] = 1 });
        // The registered remote key is appended after the event's own parameters, with the value
        // now in force.
        Assert.Equal("use_hint(level=1,ad_policy=delay)", _world.Analytics.Lines[^1]);
    }

    /// <summary>
    /// The source may be a file path, an HTTP address or empty. Returns only after the defaults
    /// have been taken in, since GetValue needs them to fall back on.
    /// </summary>
    private DesktopRemoteConfig Service(string source)
    {
        var remote = new DesktopRemoteConfig(source, _folder.FullName, _store, _world.Platform.mainThread, _world.Platform.http, _world.Clock);
        var set = false;
        remote.SetDefaults(Defaults, () => set = true);
        Assert.True(_world.StepUntil(() => set));
        return remote;
    }

    /// <summary>
    /// The result stays null until the callback runs during a step, so null means "no answer yet"
    /// and a silent fetch fails the test with a message.
    /// </summary>
    private RemoteConfigResult Fetch(DesktopRemoteConfig remote)
    {
        RemoteConfigResult? result = null;
        remote.Fetch(r => result = r);
        Assert.True(_world.StepUntil(() => result is not null), "the fetch did not answer");
        return result!;
    }

    /// <summary>
    /// A failed fetch is returned as it is and nothing is activated, so the caller gets the error
    /// of the first step that failed.
    /// </summary>
    private RemoteConfigResult FetchAndActivate(DesktopRemoteConfig remote)
    {
        var fetched = Fetch(remote);
        if (!fetched.Ok)
        {
            return fetched;
        }
        RemoteConfigResult? result = null;
        remote.Activate(r => result = r);
        Assert.True(_world.StepUntil(() => result is not null), "the activation did not answer");
        return result!;
    }
}
