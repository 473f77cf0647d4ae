using System.Globalization;
using System.Text;
using DoubleTake.Engine.Diagnostics;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The batches that wait for the collector, oldest first: each a file of newline-delimited JSON in a folder of the
/// data folder, so that they survive the end of the game. At most <see cref="maxBatches"/> wait; a newer batch pushes
/// out the oldest. A batch that cannot be written to disk waits in memory instead (within the same bound).
/// Not thread-safe: the collector guards it.
/// </summary>
internal sealed class CollectorOutbox
{
    private const string EXTENSION = ".ndjson";

    private readonly string m_folder;
    private readonly LinkedList<Batch> m_batches = [];
    private long m_next;

    public CollectorOutbox(string folder, int maxBatches)
    {
        m_folder = folder;
        this.maxBatches = maxBatches;
        foreach (var (number, path) in Existing())
        {
            m_batches.AddLast(new Batch(path, null));
            m_next = Math.Max(m_next, number + 1);
        }
        while (m_batches.Count > maxBatches)
        {
            Drop();
        }
    }

    public int maxBatches { get; }

    public int Count => m_batches.Count;

    /// <summary>Adds a batch as the newest; returns how many events older batches lost to make room.</summary>
    public int Add(IReadOnlyList<string> lines)
    {
        var dropped = 0;
        while (m_batches.Count >= maxBatches)
        {
            dropped += Drop();
        }
        var path = Path.Combine(m_folder, (m_next++).ToString("D12", CultureInfo.InvariantCulture) + EXTENSION);
        try
        {
            Directory.CreateDirectory(m_folder);
            var part = path + ".part";
            File.WriteAllText(part, string.Join("\n", lines) + "\n", Encoding.UTF8);
            File.Move(part, path, overwrite: true);
            m_batches.AddLast(new Batch(path, null));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("an analytics batch cannot be kept on disk (" + e.Message + "); it waits in memory.");
            m_batches.AddLast(new Batch(null, [.. lines]));
        }
        return dropped;
    }

    /// <summary>The lines of the oldest batch, or null when none waits. A batch whose file is gone or unreadable is skipped.</summary>
    public string[]? PeekOldest()
    {
        while (m_batches.First is { } first)
        {
            if (first.Value.lines is { } kept)
            {
                return kept;
            }
            try
            {
                var lines = File.ReadAllLines(first.Value.path!).Where(l => l.Length > 0).ToArray();
                if (lines.Length > 0)
                {
                    return lines;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("a waiting analytics batch cannot be read (" + e.Message + "); it is skipped.");
            }
            RemoveOldest();
        }
        return null;
    }

    /// <summary>Forgets the oldest batch (it was delivered).</summary>
    public void RemoveOldest()
    {
        if (m_batches.First is not { } first)
        {
            return;
        }
        m_batches.RemoveFirst();
        if (first.Value.path is { } path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("a delivered analytics batch cannot be deleted: " + e.Message);
            }
        }
    }

    private int Drop()
    {
        var lines = PeekOldest()?.Length ?? 0;
        RemoveOldest();
        return lines;
    }

    private IEnumerable<(long Number, string Path)> Existing()
    {
        if (!Directory.Exists(m_folder))
        {
            return [];
        }
        return Directory.EnumerateFiles(m_folder, "*" + EXTENSION)
            .Select(p => (Ok: long.TryParse(Path.GetFileNameWithoutExtension(p), NumberStyles.None, CultureInfo.InvariantCulture, out var n), Number: n, Path: p))
            .Where(f => f.Ok)
            .OrderBy(f => f.Number)
            .Select(f => (f.Number, f.Path))
            .ToArray();
    }

    private sealed record Batch(string? path, string[]? lines);
}
