using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Routines;

namespace Korrin.Core;

/// <summary>
/// Opens and closes asset packages under one root folder. Open packages are shared by reference counting; opening a
/// package opens (or shares) every package its manifest says it needs. Loaded assets are kept in named groups.
/// Package paths are relative to the root and may not leave it.
/// </summary>
public partial class AssetsManager : MonoSingleton<AssetsManager>
{
    private const float RELEASE_DELAY = 3f;

    private bool m_bInitialized;
    private string m_rootPath = "";
    private readonly List<AssetBundleManifest> m_manifest = [];
    private readonly Dictionary<string, LoadedAssetBundleInfo> m_loadedAssetBundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, BundleAsset>> m_assetGroup = new(StringComparer.Ordinal);
    private int m_loadedAssetCount;

    /// <summary>
    /// Takes the root folder from <see cref="CoreMain.assetBundlePath"/> and reads the manifests of the given manifest
    /// packages, in order; a manifest package that does not exist is skipped. Runs once.
    /// </summary>
    public void Initialize(string[] manifest)
    {
        if (m_bInitialized)
        {
            return;
        }
        m_rootPath = CoreMain.Instance.assetBundlePath;
        foreach (var name in manifest)
        {
            var file = PackageFile(name);
            if (file is null || !File.Exists(file))
            {
                continue;
            }
            var bundle = AssetBundle.LoadFromFile(file);
            if (bundle is null)
            {
                continue;
            }
            if (AssetBundleManifest.Read(bundle) is { } read)
            {
                m_manifest.Add(read);
            }
            bundle.Unload();
        }
        m_bInitialized = true;
    }

    /// <summary>Opens, or shares, a package and the packages it needs; none when its file cannot be opened.</summary>
    public AssetBundle? LoadAssetBundle(string path)
    {
        if (m_loadedAssetBundles.TryGetValue(path, out var open))
        {
            open.used++;
            return open.bundle;
        }
        var bundle = OpenFile(path);
        if (bundle is null)
        {
            return null;
        }
        var info = Register(path, bundle);
        foreach (var dependency in GetDependencies(path))
        {
            if (m_loadedAssetBundles.TryGetValue(dependency, out var shared))
            {
                shared.used++;
                info.depend.Add(shared);
            }
            else if (OpenFile(dependency) is { } opened)
            {
                info.depend.Add(Register(dependency, opened));
            }
        }
        return bundle;
    }

    /// <summary>Opens a package and its dependencies over several frames; <paramref name="callback"/> gets none when it cannot be opened.</summary>
    public RoutineHandle LoadAssetBundleAsync(string path, Action<AssetBundle?>? callback, Action<float>? progress) =>
        StartRoutine(LoadBundleRoutine(path, callback, progress));

    /// <summary>Releases one reference on a package; the last release closes it and releases what it needed.</summary>
    public void UnloadAssetBundle(string path)
    {
        if (m_loadedAssetBundles.TryGetValue(path, out var info))
        {
            UnloadAssetBundle(info);
        }
    }

    /// <summary>Releases one reference on a package 3 seconds of game time from now.</summary>
    public RoutineHandle UnloadAssetBundleAsync(string path) => StartRoutine(DelayedUnload(path));

    /// <summary>An asset of a package, kept in <paramref name="group"/>: a second call gives the kept one without opening the package.</summary>
    public BundleAsset? LoadAsset(string path, string asset, string group)
    {
        var assets = Group(group);
        if (assets.TryGetValue(asset, out var cached))
        {
            return cached;
        }
        var bundle = LoadAssetBundle(path);
        if (bundle is null)
        {
            return null;
        }
        var loaded = bundle.LoadAsset(asset);
        UnloadAssetBundleAsync(path);
        return Keep(assets, asset, loaded);
    }

    /// <summary>
    /// Like <see cref="LoadAsset"/> over several frames: the package's opening reports 0 to 0.8, the asset's loading
    /// 0.8 to 1; <paramref name="callback"/> gets none when the package or the asset cannot be loaded.
    /// </summary>
    public void LoadAssetAsync(string path, string asset, string group, Action<BundleAsset?>? callback, Action<float>? progress)
    {
        if (Group(group).TryGetValue(asset, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }
        StartRoutine(LoadAssetRoutine(path, asset, group, callback, progress));
    }

    public void UnloadAsset(string group, string asset)
    {
        if (m_assetGroup.TryGetValue(group, out var assets) && assets.Remove(asset))
        {
            m_loadedAssetCount--;
        }
    }

    /// <summary>Empties a group; the group itself stays.</summary>
    public void UnloadAssetGroup(string group)
    {
        if (m_assetGroup.TryGetValue(group, out var assets))
        {
            m_loadedAssetCount -= assets.Count;
            assets.Clear();
        }
    }

    public int GetLoadedAssetBundleCount() => m_loadedAssetBundles.Count;

    public int GetLoadedAssetCount() => m_loadedAssetCount;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_loadedAssetBundles.Clear();
        m_assetGroup.Clear();
        m_loadedAssetCount = 0;
        AssetBundle.UnloadAllAssetBundles();
        CoreMain.MemoryRelease();
    }

    /// <summary>The packages <paramref name="path"/> needs, from the first manifest that lists any.</summary>
    private string[] GetDependencies(string path)
    {
        foreach (var manifest in m_manifest)
        {
            var all = manifest.GetAllDependencies(path);
            if (all.Length > 0)
            {
                return all;
            }
        }
        return [];
    }

    private void UnloadAssetBundle(LoadedAssetBundleInfo info)
    {
        if (--info.used > 0)
        {
            return;
        }
        info.bundle.Unload();
        foreach (var dependency in info.depend)
        {
            UnloadAssetBundle(dependency);
        }
        m_loadedAssetBundles.Remove(info.path);
    }

    private LoadedAssetBundleInfo Register(string path, AssetBundle bundle)
    {
        var info = new LoadedAssetBundleInfo(path, bundle);
        m_loadedAssetBundles[path] = info;
        return info;
    }

    private Dictionary<string, BundleAsset> Group(string group)
    {
        if (!m_assetGroup.TryGetValue(group, out var assets))
        {
            assets = new Dictionary<string, BundleAsset>(StringComparer.Ordinal);
            m_assetGroup[group] = assets;
        }
        return assets;
    }

    private BundleAsset? Keep(Dictionary<string, BundleAsset> assets, string name, BundleAsset? loaded)
    {
        // A missing asset is not kept, so that a later call looks again.
        if (loaded is not null && assets.TryAdd(name, loaded))
        {
            m_loadedAssetCount++;
        }
        return loaded;
    }

    private AssetBundle? OpenFile(string path) => PackageFile(path) is { } file ? AssetBundle.LoadFromFile(file) : null;

    /// <summary>The file of a package path, or none (and an error) when the path would leave the root folder.</summary>
    private string? PackageFile(string path)
    {
        var root = Path.GetFullPath(m_rootPath.Length == 0 ? "." : m_rootPath);
        var file = Path.GetFullPath(Path.Combine(root, path));
        if (Path.IsPathRooted(path) || !file.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error("asset package path " + path + " leaves the packages folder; it is not opened.");
            return null;
        }
        return file;
    }

    /// <summary>One open package: who holds it, and the packages it holds a reference on.</summary>
    private sealed class LoadedAssetBundleInfo(string path, AssetBundle bundle)
    {
        public readonly string path = path;
        public readonly AssetBundle bundle = bundle;
        public readonly List<LoadedAssetBundleInfo> depend = [];
        public int used = 1;
    }
}
