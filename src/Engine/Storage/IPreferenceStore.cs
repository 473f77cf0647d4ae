namespace DoubleTake.Engine.Storage;

/// <summary>
/// The key-value preference store: integers, floats and strings by key.
/// A set is durable when it returns; sets made inside <see cref="BeginBatch"/> land together or not at all.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Whether the sets made so far are on disk; the game tells the player when they are not.</summary>
    SaveCondition Condition { get; }

    /// <summary>The saved file was damaged and was replaced by a fresh one holding what could be read of it.</summary>
    bool Recovered { get; }

    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    /// <summary>
    /// The stored value as text whatever its type (a number in invariant form, other data as Base64), so that a value
    /// of an unexpected type can be kept; null when the key is absent.
    /// </summary>
    string? GetValueText(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Flushes anything pending. Sets are already durable; this exists for callers that save explicitly.</summary>
    void Save();

    /// <summary>Starts an atomic batch; the sets made until the handle is disposed are committed as one.</summary>
    IDisposable BeginBatch();
}
