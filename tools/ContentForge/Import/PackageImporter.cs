using ContentForge.Art;
using ContentForge.Fairness;
using ContentForge.Levels;

namespace ContentForge.Import;

/// <summary>
/// Turns a level designer's own picture pair into a level package: the pictures are copied in as they are,
/// the changed pixels become the declared differences (in slot order, larger first, so that every one stays
/// tappable where it overlaps another), and the description is enciphered beside them.
/// </summary>
internal static class PackageImporter
{
    /// <summary>Writes the package and returns its description; the caller checks it.</summary>
    public static LevelDescription Import(string base1Path, string base2Path, string folder, LevelCipher cipher)
    {
        var first = File.ReadAllBytes(base1Path);
        var second = File.ReadAllBytes(base2Path);
        using var a = Raster.Decode(first);
        using var b = Raster.Decode(second);
        var areas = ChangeRegions.Find(PixelDiff.Compare(a, b));
        if (areas.Count == 0)
        {
            throw new InvalidDataException("The two pictures are the same: there is no difference to declare.");
        }

        if (areas.Count > LevelDescription.MaxDifferences)
        {
            throw new InvalidDataException(
                $"The pictures differ in {areas.Count} separate places; a level has at most {LevelDescription.MaxDifferences}.");
        }

        var description = new LevelDescription
        {
            Mode = 1,
            AspectRatio = MathF.Round(a.Height / (float)a.Width, 4),
            Base1 = "base1" + PictureExtension(first, base1Path),
            Base2 = "base2" + PictureExtension(second, base2Path),
            Data = SlotOrder.Arrange(areas),
        };
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, description.Base1), first);
        File.WriteAllBytes(Path.Combine(folder, description.Base2), second);
        File.WriteAllBytes(Path.Combine(folder, BoardFormat.InfoFile), LevelJobs.EncipheredDescription(description, cipher));
        return description;
    }

    /// <summary>".png" or ".jpg" by the file's own signature, whatever its name says.</summary>
    private static string PictureExtension(byte[] bytes, string path) => bytes switch
    {
        [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => ".png",
        [0xFF, 0xD8, ..] => ".jpg",
        _ => throw new InvalidDataException($"{path} is neither a PNG nor a JPEG picture."),
    };
}
