/*
 * Runs the game's start-up without a window: it registers the scenes on a headless host, loads the
 * start scene and steps frames until the first level is entered. The platform gets a temporary
 * data folder, preferences held in memory and the content folder beside the test binaries. The
 * game keeps its state in singletons, so they are reset before and after the test, and the shared
 * collection keeps its tests from running in parallel with one another.
 */
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;
using DoubleTake.Game.Tests.Analytics;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Framework;

[Collection(SingletonState.Name)]
public sealed class StartSceneTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("dt-start-");
    private readonly HeadlessHost _host = new();
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly GamePlatform _platform;

    public StartSceneTests()
    {
        SingletonState.Reset();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        _platform = new GamePlatform(_data.FullName, content, _preferences, TimeProvider.System, new AddressableLoader(new LocalContentRoot(content)));
        GameScenes.Register(_host.World, _platform);
    }

    public void Dispose()
    {
        SingletonState.Reset();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void The_start_scene_loads_Main_behind_the_loading_bar_then_the_game_enters_its_first_level()
    {
        Assert.True(_host.LoadScene(GameScenes.START).Succeeded);
        var loading = _host.World.FindObjectOfType<InitLoad>()!;
        var bar = loading.Owner.Find("Slider")!.GetComponent<Slider>()!;
        var seen = new List<float>();

        Assert.True(_host.StepUntil(() =>
        {
            // The bar is read only while the loading object lives, so the last value in the list
            // is the one shown just before it went.
            if (!loading.IsDestroyed)
            {
                seen.Add(bar.Value);
            }
            return _host.World.ActiveScene.Name == GameScenes.MAIN && loading.IsDestroyed;
        }));
        // The level's pictures load on worker threads: let real time pass between the frames.
        _host.StepUntil(() =>
        {
            Thread.Sleep(1);
            return !GameController.Instance.enteringLevel;
        }, maxFrames: 5000);

        Assert.Equal(1f, seen[^1]);
        // A value strictly between 0 and 1 shows that the bar moved through the load and did not
        // jump from empty to full.
        Assert.Contains(seen, v => v is > 0f and < 1f);
        var board = GameController.Instance.m_levelPanel;
        Assert.True(board.isShown); // a first launch goes straight into level 1
        Assert.Equal("120", board.m_goldCountText!.Text); // a new player's gold
        Assert.Equal("delay", FirebaseManager.GetRemoteConfigValue("ad_policy"));
        Assert.False(_preferences.HasKey("RemoteConfig_ad_policy")); // the installed default, which no install keeps
        Assert.Same(_platform.audio.Backend, SoundPlayer.Instance.backend); // one device for the mixer and the sound player
    }
}
