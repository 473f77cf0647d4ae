using DoubleTake.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Engine.Storage;

/// <summary>
/// The preference store on an SQLite database file. Every set outside a batch is its own transaction, committed
/// with a full sync before the call returns; sets inside <see cref="BeginBatch"/> share one transaction.
/// Values keep their type: a key set as a string reads as the default through <see cref="GetInt"/>.
/// Open it with <see cref="PreferenceStoreFile.Open"/>, which moves a broken database aside.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private SqliteTransaction? _batch;
    private int _batchDepth;
    private bool _batchFailed;
    private bool _disposed;

    private SqlitePreferenceStore(SqliteConnection connection)
    {
        _connection = connection;
        _select = Prepare("SELECT value FROM preferences WHERE key = $key", "$key");
        _upsert = Prepare(
            "INSERT INTO preferences (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            "$key", "$value");
        _delete = Prepare("DELETE FROM preferences WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM preferences");
    }

    /// <summary>The database file this store writes.</summary>
    public string Path => _connection.DataSource;

    /// <summary>
    /// Opens the database at <paramref name="path"/>, creating it if needed, and checks its integrity.
    /// Throws <see cref="SqliteException"/> when the file cannot be opened or is damaged.
    /// </summary>
    internal static SqlitePreferenceStore OpenChecked(string path)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Dispose, which would stop a broken file being moved aside.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // WAL with a full sync: a commit is on disk when it returns, and a crash rolls back what was not committed.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            CheckIntegrity(connection);
            Execute(connection, "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
            return new SqlitePreferenceStore(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool HasKey(string key) => Read(key) is not null;

    public int GetInt(string key, int defaultValue = 0) => Read(key) is long value ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is double value ? (float)value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key) as string ?? defaultValue;

    public string? GetValueText(string key) => Read(key) is { } value ? PreferenceValueText.Of(value) : null;

    public void SetInt(string key, int value) => Write(_upsert, key, (long)value, "set");

    public void SetFloat(string key, float value) => Write(_upsert, key, (double)value, "set");

    public void SetString(string key, string value) => Write(_upsert, key, value ?? throw new ArgumentNullException(nameof(value)), "set");

    public void DeleteKey(string key) => Write(_delete, key, null, "delete");

    public void DeleteAll() => Write(_deleteAll, "(all keys)", null, "delete");

    public void Save()
    {
    }

    public IDisposable BeginBatch()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth++ == 0)
            {
                _batchFailed = false;
                _batch = _connection.BeginTransaction();
            }
        }
        return new BatchScope(this);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            _batch?.Dispose();
            _batch = null;
            foreach (var command in new[] { _select, _upsert, _delete, _deleteAll })
            {
                command.Dispose();
            }
            _connection.Dispose();
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        using var reader = check.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            problems.Add(reader.GetString(0));
        }
        if (problems is not ["ok"])
        {
            // SQLITE_CORRUPT: the caller treats this like any other damaged file.
            throw new SqliteException($"integrity check failed: {string.Join("; ", problems.Take(3))}", 11);
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter(name, null));
        }
        return command;
    }

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _select.Transaction = _batch;
            _select.Parameters[0].Value = key;
            try
            {
                var value = _select.ExecuteScalar();
                return value is DBNull ? null : value;
            }
            catch (SqliteException e)
            {
                Log.Error($"Preferences: could not read \"{key}\": {e.Message}");
                return null;
            }
        }
    }

    private void Write(SqliteCommand command, string key, object? value, string what)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            command.Transaction = _batch;
            if (command.Parameters.Count > 0)
            {
                command.Parameters[0].Value = key;
            }
            if (command.Parameters.Count > 1)
            {
                command.Parameters[1].Value = value;
            }
            try
            {
                command.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                // A full or read-only disk must not take the game down; the failure is reported, not hidden.
                Log.Error($"Preferences: could not {what} \"{key}\": {e.Message}");
                _batchFailed |= _batch is not null;
            }
        }
    }

    private void EndBatch()
    {
        lock (_gate)
        {
            if (_disposed || --_batchDepth > 0 || _batch is null)
            {
                return;
            }
            var batch = _batch;
            _batch = null;
            try
            {
                if (_batchFailed)
                {
                    // A batch lands whole or not at all.
                    batch.Rollback();
                    Log.Error("Preferences: a batch was rolled back because one of its writes failed.");
                }
                else
                {
                    batch.Commit();
                }
            }
            catch (SqliteException e)
            {
                Log.Error($"Preferences: could not commit a batch: {e.Message}");
            }
            finally
            {
                batch.Dispose();
            }
        }
    }

    private sealed class BatchScope(SqlitePreferenceStore store) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
            {
                store.EndBatch();
            }
        }
    }
}
