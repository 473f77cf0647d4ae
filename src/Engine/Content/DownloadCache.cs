using System.Security.Cryptography;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Engine.Content;

/// <summary>
/// Downloaded content files kept under a folder, with a manifest of each file's length and SHA-256. A cached file
/// that no longer matches the manifest (cut short, damaged, changed by hand) is thrown away, so it is fetched again.
/// Thread-safe.
/// </summary>
internal sealed class DownloadCache
{
    private const string ManifestName = "manifest.json";

    private readonly Lock _gate = new();
    private readonly string _folder;
    private readonly string _files;
    private readonly Dictionary<string, CacheEntry> _entries;

    public DownloadCache(string folder)
    {
        _folder = Path.GetFullPath(folder);
        // Files live one level down, so that no content path can land on the manifest.
        _files = Path.Combine(_folder, "files");
        _entries = ReadManifest();
    }

    /// <summary>The cached bytes of <paramref name="path"/>, or null when there is no sound copy.</summary>
    public byte[]? TryRead(ContentPath path)
    {
        CacheEntry? entry;
        lock (_gate)
        {
            if (!_entries.TryGetValue(path.Value, out entry))
            {
                return null;
            }
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path.Under(_files));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content: the cached copy of \"{path}\" cannot be read ({e.Message}); fetching it again.");
            Evict(path);
            return null;
        }
        if (data.Length != entry.Length || Hash(data) != entry.Sha256)
        {
            Log.Warning($"Content: the cached copy of \"{path}\" is damaged; fetching it again.");
            Evict(path);
            return null;
        }
        return data;
    }

    /// <summary>Keeps <paramref name="data"/> as the copy of <paramref name="path"/>. A failure only costs a later download.</summary>
    public void Store(ContentPath path, byte[] data)
    {
        var file = path.Under(_files);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            WriteReplacing(file, data);
            lock (_gate)
            {
                _entries[path.Value] = new CacheEntry(data.Length, Hash(data));
                SaveManifest();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content: \"{path}\" could not be cached ({e.Message}).");
        }
    }

    /// <summary>Forgets the copy of <paramref name="path"/> and deletes its file.</summary>
    public void Evict(ContentPath path)
    {
        try
        {
            lock (_gate)
            {
                if (_entries.Remove(path.Value))
                {
                    SaveManifest();
                }
            }
            File.Delete(path.Under(_files));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content: the cached copy of \"{path}\" could not be removed ({e.Message}).");
        }
    }

    private static string Hash(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data));

    // Written beside the target and renamed over it, so a crash leaves the old file or the new one, never half of one.
    private static void WriteReplacing(string file, byte[] data)
    {
        var temporary = $"{file}.{Guid.NewGuid():N}.part";
        try
        {
            File.WriteAllBytes(temporary, data);
            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private Dictionary<string, CacheEntry> ReadManifest()
    {
        var file = Path.Combine(_folder, ManifestName);
        try
        {
            if (File.Exists(file))
            {
                var entries = JsonSerializer.Deserialize(File.ReadAllBytes(file), ContentJson.Default.DictionaryStringCacheEntry) ?? [];
                return entries.Where(e => e.Value?.Sha256 is not null).ToDictionary();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Content: the download cache's manifest is unreadable ({e.Message}); cached files will be fetched again.");
        }
        return [];
    }

    private void SaveManifest()
    {
        Directory.CreateDirectory(_folder);
        WriteReplacing(Path.Combine(_folder, ManifestName), JsonSerializer.SerializeToUtf8Bytes(_entries, ContentJson.Default.DictionaryStringCacheEntry));
    }
}
