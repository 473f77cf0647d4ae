using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;

namespace DoubleTake.Benchmarks.Level;

/// <summary>
/// One frame of a level in play on the headless host: two differences found, a hint pulsing, the idle hand's
/// routine, the stars' trails (goal: at most 0.5 ms).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFrameBenchmark
{
    private HeadlessHost _host = null!;
    private AddressableLoader _addressables = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_host, var game, _addressables) = LevelGame.StartHeadless();
        game.EnterLevel();
        _host.StepUntil(() => LevelGame.InPlay(game), maxFrames: 1_000_000);
        var panel = game.m_levelPanel;
        _host.Tap(panel.allDiffInfo[0].m_point1.obj);
        _host.Tap(panel.allDiffInfo[1].m_point2.obj);
        panel.ShowHint(log: false);
        _host.StepSeconds(1);
    }

    [Benchmark]
    public void Frame()
    {
        _host.Loop.Bind();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _addressables.Dispose();
}
