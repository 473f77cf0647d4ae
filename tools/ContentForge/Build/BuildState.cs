using System.Text.Json;

namespace ContentForge.Build;

/// <summary>
/// What the last build wrote: for every job its key and its files. Kept beside the content in
/// ".forge/state.json" so a build can skip what is current and remove what the tables no longer ask for.
/// </summary>
internal sealed class BuildState
{
    public const string FolderName = ".forge";

    private readonly string m_path;
    private readonly Dictionary<string, Entry> m_entries;

    private BuildState(string path, Dictionary<string, Entry> entries)
    {
        m_path = path;
        m_entries = entries;
    }

    public static BuildState Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, FolderName, "state.json");
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            try
            {
                entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(path)) ?? entries;
            }
            catch (JsonException)
            {
                // A damaged state only costs a full rebuild.
            }
        }

        return new BuildState(path, entries);
    }

    public bool IsCurrent(AssetJob job, string contentRoot) =>
        m_entries.TryGetValue(job.Name, out var entry)
        && entry.Key == job.Key
        && job.Outputs.All(output => File.Exists(Path.Combine(contentRoot, output)));

    public void Record(AssetJob job)
    {
        lock (m_entries)
        {
            m_entries[job.Name] = new Entry(job.Key, [.. job.Outputs]);
        }
    }

    /// <summary>Forgets jobs that are no longer built and returns the files only they had written.</summary>
    public IReadOnlyList<string> RemoveAllExcept(IReadOnlyCollection<AssetJob> jobs)
    {
        var names = jobs.Select(job => job.Name).ToHashSet(StringComparer.Ordinal);
        var kept = jobs.SelectMany(job => job.Outputs).ToHashSet(StringComparer.Ordinal);
        var orphans = new List<string>();
        foreach (var name in m_entries.Keys.Where(name => !names.Contains(name)).ToList())
        {
            orphans.AddRange(m_entries[name].Outputs.Where(output => !kept.Contains(output)));
            m_entries.Remove(name);
        }

        return orphans;
    }

    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_path)!);
        var temporary = m_path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(m_entries, new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, m_path, overwrite: true);
    }

    public sealed record Entry(string Key, string[] Outputs);
}
