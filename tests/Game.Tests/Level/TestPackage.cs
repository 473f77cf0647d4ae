using System.Text.Json;
using SkiaSharp;
using static LevelPanel.AssetData;

namespace DoubleTake.Game.Tests.Level;

/// <summary>Writes level packages of a test's own making under "Addressable/MainLevels/&lt;gid&gt;/" of a folder.</summary>
internal static class TestPackage
{
    /// <summary>Picture pixels a side: 960 wide, so that the board shows it at scale 1.</summary>
    public const int WIDTH = 960;
    public const int HEIGHT = 640;

    /// <summary>Differences spread over the picture, far enough apart never to overlap: circles of radius 40.</summary>
    public static List<DiffData> Spread(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new DiffData
        {
            borderType = DiffLayout.BORDER_CIRCLE,
            radius = 40,
            x = 80 + (i % 5 * 200),
            y = 70 + (i / 5 * 150),
        })];

    public static JsonData Description(IEnumerable<DiffData> diffs) => new()
    {
        mode = 1,
        aspectRatio = HEIGHT / (float)WIDTH,
        data = [.. diffs],
        base1 = "base1.png",
        base2 = "base2.png",
    };

    /// <summary>Writes the package: the description (enciphered unless <paramref name="plain"/>) and two plain pictures.</summary>
    public static void Write(string root, string gid, JsonData description, bool plain = false, string folder = LevelPanel.MAIN_FOLDER)
    {
        var json = JsonSerializer.Serialize(description, new JsonSerializerOptions { IncludeFields = true });
        WriteInfo(root, gid, plain ? json : LevelCipherText.Encipher(json), folder);
        WritePicture(root, gid, "base1.png", WIDTH, HEIGHT, SKColors.SkyBlue, folder);
        WritePicture(root, gid, "base2.png", WIDTH, HEIGHT, SKColors.LightGreen, folder);
    }

    public static void WriteInfo(string root, string gid, string text, string folder = LevelPanel.MAIN_FOLDER) =>
        File.WriteAllText(Path.Combine(Folder(root, gid, folder), "info.json"), text);

    public static void WritePicture(string root, string gid, string name, int width, int height, SKColor color, string folder = LevelPanel.MAIN_FOLDER)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 1);
        File.WriteAllBytes(Path.Combine(Folder(root, gid, folder), name), data.ToArray());
    }

    private static string Folder(string root, string gid, string folder) =>
        Directory.CreateDirectory(Path.Combine(root, "Addressable", folder, gid)).FullName;
}
