using System.IO.Compression;
using DoubleTake.Engine.Diagnostics;

namespace Korrin.Core;

/// <summary>
/// An open asset package: a zip archive whose entries are its assets, named by their path inside the archive
/// ("pictures/base1.jpg"; names match without regard to case). A manifest package also holds
/// <see cref="AssetBundleManifest.ENTRY"/>. Reads are safe from any thread. Every open package is listed until it
/// is unloaded, so that all of them can be closed at once.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>Largest asset a package may hold; a larger entry is refused rather than allocated.</summary>
    public const long MAX_ASSET_BYTES = 256L * 1024 * 1024;

    private static readonly Lock s_openGate = new();
    private static readonly List<AssetBundle> s_open = [];

    private readonly Lock m_gate = new();
    private readonly ZipArchive m_archive;
    private readonly Dictionary<string, ZipArchiveEntry> m_entries;
    private bool m_unloaded;

    private AssetBundle(string path, ZipArchive archive)
    {
        this.path = path;
        m_archive = archive;
        m_entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in archive.Entries.Where(e => !e.FullName.EndsWith('/')))
        {
            m_entries.TryAdd(entry.FullName.Replace('\\', '/'), entry);
        }
    }

    /// <summary>The file this package was opened from.</summary>
    public string path { get; }

    /// <summary>Opens a package file; none (and a warning) when it is missing or not a package.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        FileStream? stream = null;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bundle = new AssetBundle(path, new ZipArchive(stream, ZipArchiveMode.Read));
            lock (s_openGate)
            {
                s_open.Add(bundle);
            }
            return bundle;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stream?.Dispose();
            Log.Warning("asset package " + path + " cannot be opened: " + e.Message);
            return null;
        }
    }

    /// <summary>Opens a package file off the main thread.</summary>
    public static LoadRequest<AssetBundle> LoadFromFileAsync(string path) => new(_ => LoadFromFile(path));

    /// <summary>The packages open now, oldest first.</summary>
    public static IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles()
    {
        lock (s_openGate)
        {
            return [.. s_open];
        }
    }

    /// <summary>Closes every open package.</summary>
    public static void UnloadAllAssetBundles()
    {
        foreach (var bundle in GetAllLoadedAssetBundles())
        {
            bundle.Unload();
        }
    }

    public bool Contains(string assetName)
    {
        lock (m_gate)
        {
            return !m_unloaded && m_entries.ContainsKey(assetName);
        }
    }

    public string[] GetAllAssetNames()
    {
        lock (m_gate)
        {
            return m_unloaded ? [] : [.. m_entries.Keys.Order(StringComparer.Ordinal)];
        }
    }

    /// <summary>Reads one asset; none (and a warning) when the package has no such asset or it is damaged.</summary>
    public BundleAsset? LoadAsset(string assetName) => Read(assetName, _ => { });

    /// <summary>Reads one asset off the main thread, reporting the share of its bytes read.</summary>
    public LoadRequest<BundleAsset> LoadAssetAsync(string assetName) => new(progress => Read(assetName, progress));

    /// <summary>Closes the package. Assets already taken from it stay usable; further loads give none.</summary>
    public void Unload()
    {
        lock (m_gate)
        {
            if (m_unloaded)
            {
                return;
            }
            m_unloaded = true;
            m_archive.Dispose();
        }
        lock (s_openGate)
        {
            s_open.Remove(this);
        }
    }

    private BundleAsset? Read(string assetName, Action<float> progress)
    {
        // Entries of one archive share its stream, so reads of one package go one at a time.
        lock (m_gate)
        {
            if (m_unloaded || !m_entries.TryGetValue(assetName, out var entry))
            {
                Log.Warning("asset " + assetName + " is not in package " + path);
                return null;
            }
            if (entry.Length > MAX_ASSET_BYTES)
            {
                Log.Warning("asset " + assetName + " of package " + path + " is too large: " + entry.Length + " bytes");
                return null;
            }
            try
            {
                var bytes = new byte[entry.Length];
                using var stream = entry.Open();
                var read = 0;
                while (read < bytes.Length)
                {
                    var n = stream.Read(bytes, read, Math.Min(bytes.Length - read, 64 * 1024));
                    if (n == 0)
                    {
                        throw new InvalidDataException("the entry ends early");
                    }
                    read += n;
                    progress((float)read / bytes.Length);
                }
                return new BundleAsset(entry.FullName, bytes);
            }
            catch (InvalidDataException e)
            {
                Log.Warning("asset " + assetName + " of package " + path + " is damaged: " + e.Message);
                return null;
            }
        }
    }
}
