/*
 * Keeps preferences as boxed values in a dictionary, with a second dictionary over it while a
 * batch is open. Setters and single-key deletes go through Write, which fills the batch if there
 * is one; getters go through Read, which looks there first, so a batch sees its own sets.
 * Disposing the outermost batch handle moves the pending entries into the main dictionary. Nothing
 * here takes a lock.
 */
namespace DoubleTake.Engine.Storage;

/// <summary>A preference store that lives in memory only, for tests and tools.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Null when no batch is open; inside it, a null value marks a key to be deleted.
    /// </summary>
    private Dictionary<string, object?>? _batch;
    private int _batchDepth;

    /// <summary><see cref="SaveCondition.Saved"/> for tests and tools; not saved where it stands in for a store that failed.</summary>
    public SaveCondition Condition { get; init; }

    public bool Recovered => false;

    public bool HasKey(string key) => Read(key, out _);

    /// <summary>
    /// The boxed type must match exactly: after SetFloat("a", 1f), GetInt("a", 5) returns 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Read(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key, out var v) && v is string s ? s : defaultValue;

    public string? GetValueText(string key) => Read(key, out var v) ? PreferenceValueText.Of(v) : null;

    public void SetInt(string key, int value) => Write(key, value);

    public void SetFloat(string key, float value) => Write(key, value);

    public void SetString(string key, string value) => Write(key, value);

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        _values.Clear();
        _batch?.Clear();
    }

    public void Save()
    {
    }

    public IDisposable BeginBatch()
    {
        _batch ??= new Dictionary<string, object?>(StringComparer.Ordinal);
        _batchDepth++;
        return new BatchScope(this);
    }

    private bool Read(string key, out object? value)
    {
        if (_batch is not null && _batch.TryGetValue(key, out value))
        {
            // A pending delete must hide the committed value, so the lookup stops here instead of
            // falling through.
            return value is not null;
        }
        return _values.TryGetValue(key, out value);
    }

    private void Write(string key, object? value)
    {
        if (_batch is not null)
        {
            _batch[key] = value;
            return;
        }
        if (value is null)
        {
            _values.Remove(key);
        }
        else
        {
            _values[key] = value;
        }
    }

    private void EndBatch()
    {
        // With two nested batches the first dispose lowers the depth to 1 and returns; the second
        // reaches 0 and commits.
        if (--_batchDepth > 0 || _batch is null)
        {
            return;
        }
        var pending = _batch;
        // Cleared before the loop, or Write would put the entries back into the batch.
        _batch = null;
        foreach (var (key, value) in pending)
        {
            Write(key, value);
        }
    }

    private sealed class BatchScope(MemoryPreferenceStore store) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            // A repeated Dispose would lower the depth twice and commit an enclosing batch early.
            if (!_disposed)
            {
                _disposed = true;
                store.EndBatch();
            }
        }
    }
}
