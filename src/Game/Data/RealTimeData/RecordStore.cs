using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Storage;

namespace RealTimeData;

/// <summary>Reads and writes the player records, each as one JSON text under one key of the preference store.</summary>
public static class RecordStore
{
    /// <summary>Appended to a record's key to keep a stored text that could not be read.</summary>
    public const string BACKUP_SUFFIX = ".unreadable";

    /// <summary>The record under <paramref name="key"/>, or <paramref name="fresh"/> when none can be read (see <see cref="Read"/>).</summary>
    public static T Load<T>(IPreferenceStore store, string key, Func<T> fresh)
        where T : SerializeAble<T>, new() => Read<T>(store, key) ?? fresh();

    /// <summary>
    /// The record under <paramref name="key"/>, or null when none was saved. A value that is not the record's JSON, is
    /// stored as another type, or holds values out of range must not stop the game nor be overwritten unseen: it is
    /// kept under the backup key and logged, and the answer is null.
    /// </summary>
    public static T? Read<T>(IPreferenceStore store, string key)
        where T : SerializeAble<T>, new()
    {
        var text = store.GetString(key, "");
        if (string.IsNullOrEmpty(text))
        {
            if (store.GetValueText(key) is { Length: > 0 } other)
            {
                KeepAside(store, key, other, "it is not stored as text");
            }
            return null;
        }
        T record;
        try
        {
            record = SerializeAble<T>.Deserialize(text);
        }
        catch (JsonException e)
        {
            KeepAside(store, key, text, e.Message);
            return null;
        }
        if (record.OutOfRange() is { } fault)
        {
            KeepAside(store, key, text, fault);
            return null;
        }
        return record;
    }

    private static void KeepAside(IPreferenceStore store, string key, string text, string why)
    {
        var backupKey = key + BACKUP_SUFFIX;
        store.SetString(backupKey, text);
        Log.Error($"The stored record \"{key}\" could not be read ({why}); its value is kept under \"{backupKey}\" and it starts from its defaults.");
    }

    public static void Save<T>(IPreferenceStore store, string key, T record)
        where T : SerializeAble<T>, new() => store.SetString(key, record.Serialize());
}
