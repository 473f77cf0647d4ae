using BenchmarkDotNet.Attributes;
using ContentForge.Art;
using ContentForge.Levels;
using ContentForge.Scenes;

namespace DoubleTake.Benchmarks.ContentForge;

/// <summary>One board picture of a level: composing the scene, drawing it and encoding it as JPEG (goal: at most 150 ms).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardPictureBenchmark
{
    private Theme _theme = null!;

    [Params("garden", "kitchen", "farm", "festival")]
    public string Theme { get; set; } = "";

    [GlobalSetup]
    public void Setup() => _theme = Themes.ByName(Theme);

    [Benchmark]
    public int ComposeDrawAndEncode()
    {
        var scene = SceneComposer.Compose(_theme, BoardFormat.Width, BoardFormat.Height, new Rng(42), variation: 0, minimumProps: 25);
        return LevelGenerator.Encode(scene).Length;
    }
}
