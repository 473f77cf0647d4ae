using BenchmarkDotNet.Attributes;
using DoubleTake.Boot;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Benchmarks.Desktop;

/// <summary>
/// One uncapped frame in a real 540 × 960 window: the boot screen against a frame that draws nothing (goal: a ratio of
/// at most 1.5). Each runs in a process and window of its own; it needs a display (Xvfb will do).
/// </summary>
[MedianColumn]
public class FrameTimeBenchmark
{
    private DesktopHost _host = null!;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void OpenEmpty() => _host = Open();

    [GlobalSetup(Target = nameof(BootScreenFrame))]
    public void OpenBootScreen()
    {
        _host = Open();
        BootScreen.Build(_host.Loop.World, _host.Loop.Input, () => { });
        // Past the progress bar's second of filling, so every measured frame shows the finished screen.
        _host.Run(frames: 120);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _host.RunFrame();

    [Benchmark]
    public void BootScreenFrame() => _host.RunFrame();

    [GlobalCleanup]
    public void Close() => _host.Dispose();

    private static DesktopHost Open()
    {
        var fonts = Path.Combine(RepositoryFolder.GeneratedContent, "Fonts");
        return new DesktopHost(new WindowOptions(540, 960, VSync: false), new UiResources(new FontLibrary(fonts)));
    }
}
