/*
 * Runs the asset manager on real package files, where home and shop both need common, and common
 * needs fonts. Each open adds a hold on a package, and it closes with its dependencies once no
 * hold is left; the tests follow this through the count of open packages. Loaded assets are kept
 * in named groups that outlive the package they came from. Each test calls Initialize with its
 * manifests before loading, and steps the host to let asynchronous loads and timed closing
 * proceed.
 */
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using Korrin.Core;

using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Framework;

// The registry of open packages is the process's: the asset manager's end closes every package.
[Collection(SingletonState.Name)]
public sealed class AssetsManagerTests : IDisposable
{
    private readonly PackageFolder _packages = new();
    private readonly CoreMainFixture _core = new();
    private readonly AssetsManager _assets;

    public AssetsManagerTests()
    {
        // The platform points at the test's package folder and is set before the manager is first
        // used, so its loads find the files written below.
        _core.Core.platform = new GamePlatform(_packages.Root, _packages.Root, new MemoryPreferenceStore(), TimeProvider.System, new AddressableLoader());
        _core.Core.assetBundleFolder = "";
        _packages.Package("common.bundle", "shared.png");
        _packages.Package("fonts.bundle", "font.ttf");
        _packages.Package("home.bundle", "home.json", "a.txt", "b.txt", "c.txt");
        _packages.Package("shop.bundle", "shop.json");
        _packages.Manifest(new()
        {
            ["home.bundle"] = ["common.bundle"],
            ["shop.bundle"] = ["common.bundle"],
            ["common.bundle"] = ["fonts.bundle"],
        });
        _assets = AssetsManager.Instance;
    }

    public void Dispose()
    {
        // The manager goes first, because its end closes the packages whose files the next line
        // removes.
        _assets.Owner.DestroyImmediate();
        _packages.Dispose();
    }

    [Fact]
    public void A_package_opened_twice_stays_open_until_released_twice_and_then_releases_what_it_needs()
    {
        _assets.Initialize(["manifest.bundle"]);

        Assert.NotNull(_assets.LoadAssetBundle("home.bundle"));
        // These two calls and the one above make three holds, so the package survives two releases
        // and closes at the third.
        Assert.Same(_assets.LoadAssetBundle("home.bundle"), _assets.LoadAssetBundle("home.bundle"));
        Assert.Equal(3, _assets.GetLoadedAssetBundleCount()); // home, common and, through common, fonts

        _assets.UnloadAssetBundle("home.bundle");
        _assets.UnloadAssetBundle("home.bundle");
        Assert.Equal(3, _assets.GetLoadedAssetBundleCount());
        _assets.UnloadAssetBundle("home.bundle");
        Assert.Equal(0, _assets.GetLoadedAssetBundleCount());
        _assets.UnloadAssetBundle("home.bundle"); // not open: nothing happens
    }

    [Fact]
    public void A_shared_dependency_stays_open_until_every_package_that_needs_it_is_released()
    {
        // The second manifest does not exist; it is passed over, and the first still supplies the
        // dependencies.
        _assets.Initialize(["manifest.bundle", "missing-manifest.bundle"]);
        _assets.LoadAssetBundle("home.bundle");
        _assets.LoadAssetBundle("shop.bundle");

        // Four packages were open. Only home closes, since shop still needs common and, through
        // it, fonts.
        _assets.UnloadAssetBundle("home.bundle");
        Assert.Equal(3, _assets.GetLoadedAssetBundleCount()); // shop, common, fonts

        _assets.UnloadAssetBundle("shop.bundle");
        Assert.Equal(0, _assets.GetLoadedAssetBundleCount());
    }

    [Fact]
    public void With_no_manifest_every_package_opens_alone()
    {
        _assets.Initialize([]);
        _assets.LoadAssetBundle("home.bundle");

        // With a manifest the count would be 3; without one the manager knows of no dependencies
        // to open.
        Assert.Equal(1, _assets.GetLoadedAssetBundleCount());
    }

    [Theory]
    [InlineData("missing.bundle")]
    [InlineData("../outside.bundle")]
    public void A_package_that_cannot_be_opened_gives_none_and_registers_nothing(string path)
    {
        _assets.Initialize(["manifest.bundle"]);
        AssetBundle? handed = null;
        // A failed load hands over null, which is also the starting value of handed, so a separate
        // flag has to show that the callback ran.
        var called = false;

        Assert.Null(_assets.LoadAssetBundle(path));
        _assets.LoadAssetBundleAsync(path, b => (called, handed) = (true, b), null);
        Assert.True(_core.StepUntilLoaded(() => called));
        Assert.Null(handed);
        Assert.Null(_assets.LoadAsset(path, "home.json", "ui"));
        Assert.Equal(0, _assets.GetLoadedAssetBundleCount());
    }

    [Fact]
    public void An_asset_is_kept_in_its_group_and_its_package_closes_three_seconds_after_the_load()
    {
        _assets.Initialize([]);
        var first = _assets.LoadAsset("home.bundle", "home.json", "ui");
        Assert.Equal("asset home.json", first!.text);
        Assert.Equal(1, _assets.GetLoadedAssetBundleCount());

        // Just past the three seconds for which the package stays open after a load.
        _core.Host.StepSeconds(3.1);
        Assert.Equal(0, _assets.GetLoadedAssetBundleCount());

        // The package is closed by now, so getting the same object back shows that it was kept in
        // its group.
        Assert.Same(first, _assets.LoadAsset("home.bundle", "home.json", "ui"));
        Assert.Equal(0, _assets.GetLoadedAssetBundleCount()); // taken from the group, not from the package
        Assert.Equal(1, _assets.GetLoadedAssetCount());
    }

    [Fact]
    public void Emptying_a_group_of_three_lowers_the_count_by_three_and_keeps_other_groups()
    {
        _assets.Initialize([]);
        foreach (var name in new[] { "a.txt", "b.txt", "c.txt" })
        {
            _assets.LoadAsset("home.bundle", name, "list");
        }
        _assets.LoadAsset("shop.bundle", "shop.json", "shop");
        // An asset the package does not contain is not kept, so the count is 3 + 1 = 4 and not 5.
        _assets.LoadAsset("home.bundle", "not-there.txt", "list");
        Assert.Equal(4, _assets.GetLoadedAssetCount());

        _assets.UnloadAssetGroup("list");
        // Releasing an unknown group, or an unknown asset in a known group, changes nothing.
        _assets.UnloadAssetGroup("no such group");
        _assets.UnloadAsset("shop", "not kept");

        Assert.Equal(1, _assets.GetLoadedAssetCount());
        _assets.UnloadAsset("shop", "shop.json");
        Assert.Equal(0, _assets.GetLoadedAssetCount());
    }

    [Fact]
    public void An_asynchronous_asset_load_reports_rising_progress_to_one_and_a_cached_one_comes_at_once()
    {
        _assets.Initialize(["manifest.bundle"]);
        var progress = new List<float>();
        BundleAsset? loaded = null;

        _assets.LoadAssetAsync("home.bundle", "home.json", "ui", a => loaded = a, progress.Add);
        Assert.True(_core.StepUntilLoaded(() => loaded is not null));

        Assert.Equal("asset home.json", loaded!.text);
        Assert.Equal(1f, progress[^1]);
        // Comparing the list with its own sorted copy proves that progress never falls; repeated
        // values are allowed.
        Assert.Equal(progress.Order(), progress);
        // The asynchronous way opens the dependencies too: home, common and fonts.
        Assert.Equal(3, _assets.GetLoadedAssetBundleCount());

        BundleAsset? cached = null;
        _assets.LoadAssetAsync("home.bundle", "home.json", "ui", a => cached = a, null);
        // The host is not stepped after the call, so the callback must have run inside it.
        Assert.Same(loaded, cached);

        _core.Host.StepSeconds(3.1);
        Assert.Equal(0, _assets.GetLoadedAssetBundleCount());
    }

    [Fact]
    public void An_asynchronous_open_of_an_open_package_shares_it_at_once()
    {
        _assets.Initialize(["manifest.bundle"]);
        var opened = _assets.LoadAssetBundle("shop.bundle");
        AssetBundle? shared = null;

        _assets.LoadAssetBundleAsync("shop.bundle", b => shared = b, null);
        Assert.True(_core.StepUntilLoaded(() => shared is not null));

        Assert.Same(opened, shared);
        // The asynchronous open took a hold of its own, so one release leaves shop, common and
        // fonts open.
        _assets.UnloadAssetBundle("shop.bundle");
        Assert.Equal(3, _assets.GetLoadedAssetBundleCount());
    }
}
