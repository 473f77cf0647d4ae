using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using TemplateData;

namespace DoubleTake.Benchmarks.Level;

/// <summary>
/// A level's entry from the loading mask's callback to ready (description read and deciphered, both pictures
/// loaded, the boards laid out), against decoding that level's two pictures alone from memory (goal: a ratio of at
/// most 1.3, and at most 100 ms). The headless host steps frames as fast as it can meanwhile.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EnterLevelBenchmark
{
    private HeadlessHost _host = null!;
    private AddressableLoader _addressables = null!;
    private GameController _game = null!;
    private MainLevelData _level = null!;
    private byte[] _base1 = [];
    private byte[] _base2 = [];

    [GlobalSetup]
    public void Setup()
    {
        (_host, _game, _addressables) = LevelGame.StartHeadless();
        _level = DataCenter.Instance.GetMainLevelData(LevelGame.LEVEL)!;
        var folder = Path.Combine(RepositoryFolder.GeneratedContent, "Addressable", LevelPanel.MAIN_FOLDER, _level.gid);
        _base1 = File.ReadAllBytes(Path.Combine(folder, "base1.jpg"));
        _base2 = File.ReadAllBytes(Path.Combine(folder, "base2.jpg"));
        EnterLevel();
    }

    [Benchmark(Baseline = true)]
    public int DecodeTwoPictures()
    {
        using var first = ImageDecoder.Decode(_base1, "base1.jpg");
        using var second = ImageDecoder.Decode(_base2, "base2.jpg");
        return first.Width + second.Width;
    }

    [Benchmark]
    public int EnterLevel()
    {
        _host.Loop.Bind();
        var ready = false;
        var panel = _game.m_levelPanel;
        panel.Show(true);
        panel.UpdateLevel(_level, () => ready = true);
        var frames = 0;
        while (!ready)
        {
            _host.Step();
            frames++;
        }
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup() => _addressables.Dispose();
}
