using DoubleTake.Game.Tests.Level;

namespace DoubleTake.Game.Tests.Screens;

/// <summary>
/// The installed content with one table replaced: a temporary folder of links to everything else, so that a test can
/// give the game a table the shipped content does not have (an album of thirty pictures, say).
/// </summary>
internal sealed class ContentWithTable : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("dt-content-");

    public ContentWithTable(string table, string text)
    {
        var installed = GameFixture.ContentFolder;
        foreach (var entry in Directory.EnumerateFileSystemEntries(installed))
        {
            var name = Path.GetFileName(entry);
            if (name != "Resources")
            {
                Link(entry, Path.Combine(_root.FullName, name));
            }
        }
        var resources = Directory.CreateDirectory(Path.Combine(_root.FullName, "Resources"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(installed, "Resources")))
        {
            if (Path.GetFileName(entry) != "Tables")
            {
                Link(entry, Path.Combine(resources.FullName, Path.GetFileName(entry)));
            }
        }
        var tables = Directory.CreateDirectory(Path.Combine(resources.FullName, "Tables"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(installed, "Resources", "Tables")))
        {
            File.Copy(file, Path.Combine(tables.FullName, Path.GetFileName(file)));
        }
        File.WriteAllText(Path.Combine(tables.FullName, table + ".json"), text);
    }

    public string Folder => _root.FullName;

    public void Dispose() => _root.Delete(recursive: true);

    private static void Link(string target, string path)
    {
        if (Directory.Exists(target))
        {
            Directory.CreateSymbolicLink(path, target);
        }
        else
        {
            File.CreateSymbolicLink(path, target);
        }
    }
}
