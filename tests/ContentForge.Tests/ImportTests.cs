/*
 * Imports a pair of pictures with known changes and checks that the package declares those changes
 * and passes the package check. Both pictures are drawn by one helper from the same fixed shapes;
 * the second also gets the planted changes. A pair without a difference must be refused. Pictures
 * and packages live in a temporary folder that is deleted after each test.
 */
using ContentForge.Art;
using ContentForge.Import;
using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Tests;

public sealed class ImportTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("forge-import-").FullName;

    /// <summary>The planted changes of the second picture and the centre each must be declared at.</summary>
    private static readonly (SKPoint Centre, Action<Sketch> Paint)[] Planted =
    [
        (new(120, 110), s => s.Shape(Shapes.Circle(120, 110, 30), SKColors.Navy)),
        (new(425, 115), s => s.Flat(Shapes.Rect(400, 90, 50, 50), Background)),
        (new(300, 300), s => s.Shape(Shapes.Rect(240, 285, 120, 30, 6), SKColors.Orange)),
        // Three spots a few pixels apart are one difference, not three.
        (new(500, 300), s =>
        {
            // The circles span 457–483, 487–513 and 517–543, leaving gaps of 4 pixels; together
            // they are centred on x = 500.
            foreach (var x in new[] { 470f, 500f, 530f })
            {
                s.Flat(Shapes.Circle(x, 300, 13), SKColors.White);
            }
        }),
        (new(90, 330), s => s.Shape(Shapes.Star(90, 330, 32, 14), SKColors.Gold)),
    ];

    /// <summary>
    /// Used by Planted above it, but only inside a lambda that runs after the static fields are
    /// set. Reading it directly in that initialiser would give the default colour.
    /// </summary>
    private static readonly SKColor Background = new(120, 190, 150);

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void Import_declares_each_planted_difference_at_its_centre_and_the_package_passes_check()
    {
        var base1 = Picture("a.png", _ => { });
        var base2 = Picture("b.png", s =>
        {
            foreach (var (_, paint) in Planted)
            {
                paint(s);
            }
        });
        var package = Path.Combine(m_folder, "package");

        var description = PackageImporter.Import(base1, base2, package, PackageFixture.Cipher);

        // With the distance check below, this rules out extra or split differences: the planted
        // centres lie far more than 10 pixels apart, so one declared area cannot match two of
        // them.
        Assert.Equal(Planted.Length, description.Data.Count);
        foreach (var (centre, _) in Planted)
        {
            Assert.Contains(description.Data, a => SKPoint.Distance(new SKPoint(a.X, a.Y), centre) <= 5);
        }

        Assert.Equal("base1.png", description.Base1);
        // Checked with the cipher the import was given, so the package must also be readable
        // again.
        var (problems, _) = PackageCheck.Run(package, PackageFixture.Cipher);
        Assert.Empty(problems);
    }

    [Fact]
    public void Import_refuses_a_pair_without_a_difference()
    {
        var base1 = Picture("a.png", _ => { });

        // The same file serves as both pictures, so not a single pixel can differ.
        var error = Assert.Throws<InvalidDataException>(() => PackageImporter.Import(base1, base1, Path.Combine(m_folder, "package"), PackageFixture.Cipher));

        Assert.Contains("no difference", error.Message, StringComparison.Ordinal);
    }

    /// <summary>A 600 × 400 picture with a few fixed shapes, and whatever the test paints on top.</summary>
    private string Picture(string name, Action<Sketch> paint)
    {
        using var bitmap = Raster.Render(600, 400, s =>
        {
            s.Canvas.Clear(Background);
            s.Shape(Shapes.Circle(120, 110, 30), SKColors.Tomato);
            s.Shape(Shapes.Rect(400, 90, 50, 50, 4), SKColors.SteelBlue);
            s.Shape(Shapes.Rect(200, 40, 120, 80, 10), SKColors.Beige);
            // Painted last, so a change can recolour or erase a fixed shape: the second planted
            // one hides the blue square under the background colour.
            paint(s);
        }, opaque: true);
        var path = Path.Combine(m_folder, name);
        // PNG is lossless, so saving adds no differences of its own to the pair.
        File.WriteAllBytes(path, Raster.Png(bitmap));
        return path;
    }
}
