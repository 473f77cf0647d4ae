using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Scenes;

namespace DoubleTake.Benchmarks.Game;

/// <summary>
/// A returning player's start, on the headless host as the app does it: the start scene, the scene "Main" with every
/// panel built, the data center loaded, every panel initialised, until the home screen shows. Sprites are decoded
/// afresh each time, as in a new process; the frames are stepped without waiting.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameStartBenchmark
{
    private readonly MemoryPreferenceStore _store = new();
    private string _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("dt-bench-start-").FullName;
        _store.SetInt(GameController.FIRST_OPEN_KEY, 1);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_data, recursive: true);

    [Benchmark]
    public int StartToHomeScreen()
    {
        var host = new HeadlessHost();
        using var addressables = new AddressableLoader(new LocalContentRoot(RepositoryFolder.GeneratedContent));
        GameScenes.Register(host.World, new GamePlatform(_data, RepositoryFolder.GeneratedContent, _store, TimeProvider.System, addressables));
        host.LoadScene(GameScenes.START);
        var frames = 0;
        while (host.World.FindObjectOfType<GameController>() is not { m_mainPanel.isShown: true })
        {
            host.Step();
            if (++frames > 600)
            {
                throw new InvalidOperationException("The home screen did not show.");
            }
        }
        return frames;
    }
}
