/*
 * Builds a level package that tests can bend before it is checked, and deletes its folder on
 * disposal. The constructor writes the two pictures but no info.json: a test must call WriteInfo,
 * and call it again after later changes to Description, for them to reach the disk.
 */
using System.Text.Json;
using ContentForge.Art;
using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Tests;

/// <summary>A small level package in a temporary folder: a plain picture and a copy with one red square added.</summary>
internal sealed class PackageFixture : IDisposable
{
    public static readonly LevelCipher Cipher = new("TestKey-16-bytes");

    public PackageFixture()
    {
        Folder = Directory.CreateTempSubdirectory("forge-test-").FullName;
        WritePicture("base1.jpg", _ => { });
        WritePicture("base2.jpg", s => s.Flat(Shapes.Rect(80, 80, 40, 40), SKColors.Red));
        Description = new LevelDescription
        {
            Mode = 1,
            AspectRatio = 1,
            Base1 = "base1.jpg",
            Base2 = "base2.jpg",
            Data = [DiffArea.CircleAt(100, 100, 32)],
        };
    }

    public string Folder { get; }

    public LevelDescription Description { get; }

    public void WritePicture(string name, Action<Sketch> draw)
    {
        using var bitmap = Raster.Render(200, 200, s =>
        {
            // The same green ground comes before each drawing, so two pictures differ by what draw
            // adds.
            s.Canvas.Clear(new SKColor(120, 190, 120));
            draw(s);
        }, opaque: true);
        File.WriteAllBytes(Path.Combine(Folder, name), Raster.Jpeg(bitmap));
    }

    public void WriteInfo(bool encipher = true, LevelCipher? cipher = null)
    {
        // The cipher argument counts only when encipher is true; null falls back to the shared
        // Cipher.
        var json = JsonSerializer.Serialize(Description);
        File.WriteAllText(Path.Combine(Folder, "info.json"), encipher ? (cipher ?? Cipher).Encrypt(json) : json);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
