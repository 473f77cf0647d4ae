using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Content;

public sealed class SpriteLibraryTests : IDisposable
{
    private readonly TempFolder _content = new();

    public SpriteLibraryTests()
    {
        Directory.CreateDirectory(_content.File("Sprites"));
        File.WriteAllBytes(_content.File("Sprites/panel.png"), TestPictures.Png(100, 60));
        File.WriteAllBytes(_content.File("Sprites/coin.png"), TestPictures.Png(20, 20));
    }

    [Fact]
    public void BordersAndPivotComeFromTheSidecar()
    {
        // The content tool writes borders as left/top/right/bottom and the pivot from the top-left corner.
        File.WriteAllText(_content.File("Sprites/sprites.json"), """
            {
              "sprites": {
                "panel": { "width": 100, "height": 60, "border": { "left": 10, "top": 12, "right": 14, "bottom": 16 }, "pivot": { "x": 0.25, "y": 0.1 } },
                "coin": { "width": 20, "height": 20, "border": { "left": 50, "top": 0, "right": 0, "bottom": 0 } }
              }
            }
            """);
        var sprites = new SpriteLibrary(_content.Path);

        var panel = sprites.Get("panel")!;
        Assert.Equal(new Vector4(10, 16, 14, 12), panel.Border);
        Assert.Equal(0.25f, panel.Pivot.X);
        Assert.Equal(0.9f, panel.Pivot.Y, 5);
        Assert.Equal(new Vector2(100, 60), panel.Size);
        Assert.Same(panel, sprites.Get("panel"));
        // A border wider than half the picture is cut down to half.
        Assert.Equal(new Vector4(10, 0, 0, 0), sprites.Get("coin")!.Border);
    }

    [Fact]
    public void WithoutASidecarSpritesStillLoadPlain()
    {
        using var log = new LogCapture();
        var sprites = new SpriteLibrary(_content.Path);

        var coin = sprites.Get("coin")!;
        Assert.False(coin.HasBorder);
        Assert.Equal(new Vector2(0.5f, 0.5f), coin.Pivot);
        Assert.Null(sprites.Get("missing"));
        Assert.Null(sprites.Get("../coin"));
        Assert.True(log.Has(LogLevel.Warning, "\"missing\" cannot be loaded"));
    }

    [Fact]
    public void ABrokenSidecarIsAnErrorButSpritesStillLoad()
    {
        File.WriteAllText(_content.File("Sprites/sprites.json"), "{ \"sprites\": [1, 2");
        using var log = new LogCapture();

        Assert.NotNull(new SpriteLibrary(_content.Path).Get("panel"));
        Assert.True(log.Has(LogLevel.Error, "sprites.json is unreadable"));
    }

    public void Dispose() => _content.Dispose();
}
