using BenchmarkDotNet.Attributes;
using DoubleTake.Benchmarks.Level;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.UI;

namespace DoubleTake.Benchmarks.Desktop;

/// <summary>
/// One uncapped frame in a real 540 × 960 window: the home screen against a frame that draws nothing (goal: a ratio of
/// at most 1.5). Each runs in a process and window of its own; it needs a display (Xvfb will do).
/// </summary>
[MedianColumn]
public class FrameTimeBenchmark
{
    private DesktopHost _host = null!;
    private UiResources _resources = null!;
    private AddressableLoader? _addressables;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void OpenEmpty() => Open();

    [GlobalSetup(Target = nameof(HomeScreenFrame))]
    public void OpenHomeScreen()
    {
        Open();
        _addressables = LevelGame.Start(_host.Loop.World, _host.Loop.Input, _host.Audio, attachEvents: false);
        while (LevelGame.Ready(_host.Loop.World) is null)
        {
            _host.RunFrame();
        }
        // Past the panel's opening animation, so every measured frame shows the settled screen.
        _host.Run(frames: 120);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _host.RunFrame();

    [Benchmark]
    public void HomeScreenFrame() => _host.RunFrame();

    [GlobalCleanup]
    public void Close()
    {
        _host.Dispose();
        _addressables?.Dispose();
        _resources.Dispose();
    }

    private void Open() => (_host, _resources) = LevelGame.OpenWindow();
}
