/*
 * Generates one garden level twice from the same arguments and compares pictures and description,
 * then checks the first build's fairness report, its count of differences and their order.
 */
using ContentForge.Fairness;
using ContentForge.Levels;
using ContentForge.Scenes;

namespace ContentForge.Tests;

public class LevelGeneratorTests
{
    [Fact]
    public void Two_builds_of_one_level_are_byte_identical_and_fair()
    {
        var first = LevelGenerator.Generate(Themes.Garden, 6, 42);
        var second = LevelGenerator.Generate(Themes.Garden, 6, 42);

        Assert.Equal(first.Base1, second.Base1);
        Assert.Equal(first.Base2, second.Base2);
        // Compared as JSON text, so the serialized values count and not object identity.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(first.Description), System.Text.Json.JsonSerializer.Serialize(second.Description));
        Assert.True(first.Report.Passed);
        Assert.Equal(6, first.Description.Data.Count);
        var sizes = first.Description.Data.Select(a => a.Size.Width * a.Size.Height).ToList();
        // Equal areas pass; a smaller one listed ahead of a larger one fails.
        Assert.Equal(sizes.OrderDescending(), sizes);
        Assert.True(ClickCover.AllExposed(first.Description.Data));
    }
}
