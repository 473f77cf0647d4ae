using BenchmarkDotNet.Attributes;
using ContentForge.Art;
using ContentForge.Fairness;
using ContentForge.Levels;
using ContentForge.Scenes;

namespace DoubleTake.Benchmarks.ContentForge;

/// <summary>
/// The fairness check of one level of 15 differences as "check" runs it (both JPEGs decoded, the CIELAB
/// difference, every rule), and the making of such a level from its seed, which the full build repeats 360 times.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFairnessBenchmark
{
    private GeneratedLevel _level = null!;

    [Params("garden", "kitchen", "festival")]
    public string Theme { get; set; } = "";

    [GlobalSetup]
    public void Setup() => _level = LevelGenerator.Generate(Themes.ByName(Theme), 15, 7);

    [Benchmark]
    public bool CheckLevel()
    {
        using var first = Raster.Decode(_level.Base1);
        using var second = Raster.Decode(_level.Base2);
        return FairnessCheck.Run(first, second, _level.Description.Data).Passed;
    }

    [Benchmark]
    public int GenerateLevel() => LevelGenerator.Generate(Themes.ByName(Theme), 15, 7).Description.Data.Count;
}
