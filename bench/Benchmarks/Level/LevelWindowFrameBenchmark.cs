using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.UI;

namespace DoubleTake.Benchmarks.Level;

/// <summary>
/// One uncapped frame of a level in play in a real 540 × 960 window, drawn: two differences found and a hint
/// pulsing. Frames per second are 1000 / the median in milliseconds (goal: at least 60). It needs a display (Xvfb will do).
/// </summary>
[MedianColumn]
public class LevelWindowFrameBenchmark
{
    private DesktopHost _host = null!;
    private UiResources _resources = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_host, _resources) = LevelGame.OpenWindow();
        LevelGame.Start(_host.Loop.World, _host.Loop.Input, _host.Audio, attachEvents: false);
        var world = _host.Loop.World;
        while (LevelGame.Ready(world) is null)
        {
            _host.RunFrame();
        }
        var game = LevelGame.Ready(world)!;
        game.EnterLevel();
        while (!LevelGame.InPlay(game))
        {
            _host.RunFrame();
        }
        var panel = game.m_levelPanel;
        panel.OnClickDiff(0, panel.allDiffInfo[0].m_point1.obj.Rect.WorldPosition);
        panel.OnClickDiff(1, panel.allDiffInfo[1].m_point1.obj.Rect.WorldPosition);
        panel.ShowHint(log: false);
        _host.Run(frames: 90);
    }

    [Benchmark]
    public void LevelFrame() => _host.RunFrame();

    [GlobalCleanup]
    public void Close()
    {
        _host.Dispose();
        _resources.Dispose();
    }
}
