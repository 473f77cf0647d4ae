using ContentForge.Art;
using SkiaSharp;

namespace ContentForge.Levels;

/// <summary>An opened level package: its folder, its description when it could be read, and what is wrong with it.</summary>
internal sealed record LevelPackage(string Folder, LevelDescription? Description, IReadOnlyList<string> Problems)
{
    public bool Readable => Description is not null && Problems.Count == 0;

    /// <summary>The two board pictures; the first serves both boards when base2 is empty, as in the game.</summary>
    public (SKBitmap First, SKBitmap Second) LoadBoards()
    {
        var d = Description ?? throw new InvalidOperationException("The package has no description.");
        var first = Raster.Decode(File.ReadAllBytes(Path.Combine(Folder, d.Base1)));
        var second = string.IsNullOrEmpty(d.Base2) ? first.Copy() : Raster.Decode(File.ReadAllBytes(Path.Combine(Folder, d.Base2)));
        return (first, second);
    }
}
