using System.Text;
using ContentForge.Packages;

namespace DoubleTake.Game.Tests.Framework;

/// <summary>A temporary packages folder whose package files are written by the content tool's writer.</summary>
internal sealed class PackageFolder : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("dt-packages-");

    public string Root => _root.FullName;

    public string PathOf(string package) => Path.Combine(Root, package);

    /// <summary>Writes a package whose assets hold their own names as text.</summary>
    public string Package(string package, params string[] assets)
    {
        var file = PathOf(package);
        PackageWriter.Write(file, assets.Select(a => KeyValuePair.Create(a, Encoding.UTF8.GetBytes("asset " + a))));
        return file;
    }

    /// <summary>Writes the manifest package "manifest.bundle" from pairs "a.bundle" => ["b.bundle"].</summary>
    public string Manifest(Dictionary<string, string[]> packages, string name = "manifest.bundle")
    {
        var file = PathOf(name);
        PackageWriter.WriteManifest(file, packages);
        return file;
    }

    public void Dispose() => _root.Delete(recursive: true);
}
