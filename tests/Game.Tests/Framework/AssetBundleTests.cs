/*
 * Writes packages and manifests into a folder of the test's own and reads them back through
 * AssetBundle and AssetBundleManifest. The folder helper gives each asset the text "asset "
 * followed by its name, so a loaded asset can be told from another. The tests follow a package
 * from opening through loading to unloading, then turn to broken files, the order of dependencies
 * and the package command. Loads that run in the background are polled through isDone before their
 * result is read.
 */
using ContentForge.Packages;
using Korrin.Core;

using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Framework;

// The registry of open packages is the process's: the asset manager's end closes every package.
[Collection(SingletonState.Name)]
public sealed class AssetBundleTests : IDisposable
{
    private readonly PackageFolder _folder = new();

    public void Dispose()
    {
        // The registry may hold packages opened elsewhere, so only those under this test's folder
        // are unloaded, and that happens before the folder goes.
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles().Where(b => b.path.StartsWith(_folder.Root, StringComparison.Ordinal)))
        {
            bundle.Unload();
        }
        _folder.Dispose();
    }

    [Fact]
    public void A_written_package_opens_and_gives_its_assets_by_name()
    {
        var bundle = AssetBundle.LoadFromFile(_folder.Package("home.bundle", "pictures/base1.jpg", "info.json"))!;

        // Names come back sorted: info.json was passed last and is listed first.
        Assert.Equal(["info.json", "pictures/base1.jpg"], bundle.GetAllAssetNames());
        // The lookup ignores case, but the asset keeps the name it was written under.
        Assert.Equal("asset pictures/base1.jpg", bundle.LoadAsset("Pictures/Base1.JPG")!.text);
        Assert.Null(bundle.LoadAsset("missing.png"));
        Assert.Contains(bundle, AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void Asynchronous_loads_are_polled_until_done()
    {
        var open = AssetBundle.LoadFromFileAsync(_folder.Package("home.bundle", "info.json"));
        // The wait returns even when the ten seconds run out; a load that never finished then
        // fails at the use of its result.
        SpinWait.SpinUntil(() => open.isDone, TimeSpan.FromSeconds(10));
        var load = open.result!.LoadAssetAsync("info.json");
        SpinWait.SpinUntil(() => load.isDone, TimeSpan.FromSeconds(10));

        Assert.Equal(1f, load.progress);
        Assert.Equal("asset info.json", load.result!.text);
    }

    [Fact]
    public void An_unloaded_package_gives_nothing_more_but_what_was_taken_stays_usable()
    {
        var bundle = AssetBundle.LoadFromFile(_folder.Package("home.bundle", "info.json"))!;
        var taken = bundle.LoadAsset("info.json")!;

        bundle.Unload();

        Assert.Null(bundle.LoadAsset("info.json"));
        Assert.Equal("asset info.json", taken.text);
        Assert.DoesNotContain(bundle, AssetBundle.GetAllLoadedAssetBundles());
    }

    /// <summary>
    /// Null contents mean that the file is never created, while the empty string creates a file of
    /// zero length.
    /// </summary>
    [Theory]
    [InlineData("missing.bundle", null)]
    [InlineData("garbage.bundle", "not a zip archive at all")]
    [InlineData("empty.bundle", "")]
    public void A_file_that_is_not_a_package_gives_none(string name, string? contents)
    {
        if (contents is not null)
        {
            File.WriteAllText(_folder.PathOf(name), contents);
        }

        Assert.Null(AssetBundle.LoadFromFile(_folder.PathOf(name)));
        var request = AssetBundle.LoadFromFileAsync(_folder.PathOf(name));
        SpinWait.SpinUntil(() => request.isDone, TimeSpan.FromSeconds(10));
        Assert.Null(request.result);
    }

    [Fact]
    public void The_writer_gives_the_same_bytes_for_the_same_assets()
    {
        // The packages differ in file name and in the order of their assets, so equal bytes show
        // that neither affects what is written.
        var first = File.ReadAllBytes(_folder.Package("a.bundle", "x.txt", "y/z.txt"));
        var second = File.ReadAllBytes(_folder.Package("b.bundle", "y/z.txt", "x.txt"));

        Assert.Equal(first, second);
    }

    /// <summary>
    /// Refused are a step up to a parent folder, a rooted path and an empty path segment.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/rooted.txt")]
    [InlineData("a//b.txt")]
    public void The_writer_refuses_names_that_leave_the_package(string name) =>
        Assert.Throws<InvalidDataException>(() => _folder.Package("bad.bundle", name));

    /// <summary>
    /// For a.bundle the direct needs b and d come first, then c, which both of them need but which
    /// is listed once. A package the manifest does not know has no dependencies.
    /// </summary>
    [Theory]
    [InlineData("c.bundle", "")]
    [InlineData("b.bundle", "c.bundle")]
    [InlineData("a.bundle", "b.bundle,d.bundle,c.bundle")]
    [InlineData("unknown.bundle", "")]
    public void A_manifest_gives_every_dependency_once_direct_ones_first(string package, string expected)
    {
        var bundle = AssetBundle.LoadFromFile(_folder.Manifest(new()
        {
            ["a.bundle"] = ["b.bundle", "d.bundle"],
            ["b.bundle"] = ["c.bundle"],
            ["d.bundle"] = ["c.bundle"],
            ["c.bundle"] = [],
        }))!;

        var manifest = AssetBundleManifest.Read(bundle)!;

        // Splitting an empty text would give one empty string; dropping empty entries makes it the
        // empty list that is expected.
        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), manifest.GetAllDependencies(package));
        Assert.Equal(["a.bundle", "b.bundle", "c.bundle", "d.bundle"], manifest.GetAllAssetBundles().Order());
    }

    [Fact]
    public void A_manifest_that_loops_still_lists_each_dependency_once()
    {
        // From a the walk reaches b and then a again, where it ends without listing a as its own
        // dependency.
        var manifest = AssetBundleManifest.Parse("""{"format":1,"packages":{"a":{"dependencies":["b"]},"b":{"dependencies":["a"]}}}""");

        Assert.Equal(["b"], manifest.GetAllDependencies("a"));
        // Reading accepts a loop, but writing one is refused.
        Assert.Throws<InvalidDataException>(() => _folder.Manifest(new() { ["a"] = ["b"], ["b"] = ["a"] }));
    }

    /// <summary>
    /// The cases are empty text, an array instead of an object, a missing format number and a
    /// format other than 1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"packages":{}}""")]
    [InlineData("""{"format":2,"packages":{}}""")]
    public void A_manifest_of_unknown_shape_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => AssetBundleManifest.Parse(text));

    [Fact]
    public void The_package_command_writes_a_package_and_enters_it_in_the_manifest()
    {
        var source = Directory.CreateDirectory(Path.Combine(_folder.Root, "source", "pictures"));
        File.WriteAllText(Path.Combine(source.FullName, "base1.jpg"), "jpeg");
        var manifest = _folder.PathOf("manifest.bundle");

        // Packing starts at the parent folder, so the asset is named pictures/base1.jpg. The
        // dependency named here is written only by the next call, so packages can be entered in
        // either order.
        Assert.Equal(0, ContentForge.Program.Main(["package", "--from", source.Parent!.FullName, "--out", _folder.PathOf("levels/one.bundle"), "--manifest", manifest, "--depends", "common.bundle"]));
        Assert.Equal(0, ContentForge.Program.Main(["package", "--from", source.FullName, "--out", _folder.PathOf("common.bundle"), "--manifest", manifest]));
        // A source folder that does not exist gives exit code 1.
        Assert.Equal(1, ContentForge.Program.Main(["package", "--from", _folder.PathOf("nowhere"), "--out", _folder.PathOf("x.bundle")]));

        var bundle = AssetBundle.LoadFromFile(_folder.PathOf("levels/one.bundle"))!;
        Assert.Equal("jpeg", bundle.LoadAsset("pictures/base1.jpg")!.text);
        Assert.Equal(["common.bundle"], PackageWriter.ReadManifest(manifest)["levels/one.bundle"]);
        Assert.Empty(PackageWriter.ReadManifest(manifest)["common.bundle"]);
    }
}
