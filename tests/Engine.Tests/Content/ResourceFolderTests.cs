using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Content;

public sealed class ResourceFolderTests : IDisposable
{
    private readonly TempFolder _content = new();

    [Fact]
    public void ResourcesAreFoundByNameWithoutExtension()
    {
        Write("Resources/Tables/StaticValue.json", "\uFEFF[{\"key\":\"free_gold\"}]"u8.ToArray());
        Write("Resources/remoteconfig/defaults.txt", "ad_policy=delay"u8.ToArray());
        Write("Resources/Levels/SpecialLevels/s001/base1.jpg", TestPictures.Jpeg(30, 20));
        var resources = new ResourceFolder(_content.Path);

        Assert.Equal("[{\"key\":\"free_gold\"}]", resources.LoadText("Tables/StaticValue"));
        Assert.Equal("ad_policy=delay", resources.LoadText("remoteconfig/defaults"));
        Assert.Equal(30, resources.LoadTexture("Levels/SpecialLevels/s001/base1")!.Width);
        Assert.True(resources.Exists("Levels/SpecialLevels/s001/base1"));
        Assert.False(resources.Exists("Tables/Nothing"));
    }

    [Theory]
    [InlineData("Tables/Missing", "does not exist")]
    [InlineData("../Resources/Tables/StaticValue", "refused")]
    [InlineData("Tables/Latin1", "not UTF-8")]
    public void AMissingRefusedOrBrokenResourceIsLoggedAndGivesNull(string name, string reason)
    {
        Write("Resources/Tables/StaticValue.json", "[]"u8.ToArray());
        Write("Resources/Tables/Latin1.json", [0x5B, 0x22, 0xE9, 0x22, 0x5D]);
        using var log = new LogCapture();

        Assert.Null(new ResourceFolder(_content.Path).LoadText(name));
        Assert.True(log.Has(LogLevel.Warning, reason));
    }

    public void Dispose() => _content.Dispose();

    private void Write(string relative, byte[] data)
    {
        var file = _content.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }
}
