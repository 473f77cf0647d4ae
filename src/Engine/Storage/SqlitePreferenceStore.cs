using DoubleTake.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Engine.Storage;

/// <summary>
/// The preference store on an SQLite database file. A set outside a batch is its own transaction, committed with a
/// full sync before the call returns; sets inside <see cref="BeginBatch"/> share one transaction. When the disk cannot
/// take a write (full, read-only, out of reach), the sets stay in memory, reads see them, and all of them are written
/// in one transaction at a later set (at most every <see cref="RetrySeconds"/>) or <see cref="Save"/>: a batch still
/// lands whole or not at all. Values keep their type: a key set as a string reads as the default through
/// <see cref="GetInt"/>. Open it with <see cref="PreferenceStoreFile.Open"/>, which moves a damaged database aside.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>How long an unwritable disk is left alone before the next try.</summary>
    public const double RetrySeconds = 5;

    private static readonly object Deleted = new();

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly Dictionary<string, object> _unsaved = new(StringComparer.Ordinal);
    private Dictionary<string, object>? _batch;
    private SqliteConnection? _connection;
    private bool _writable;
    private bool _unsavedDeleteAll;
    private bool _batchDeleteAll;
    private int _batchDepth;
    private DateTimeOffset _nextTry;
    private bool _disposed;

    private SqlitePreferenceStore(string path, SqliteConnection? connection, bool writable, TimeProvider clock)
    {
        _path = path;
        _connection = connection;
        _writable = writable;
        _clock = clock;
        Condition = writable ? SaveCondition.Saved : SaveCondition.NotSaved;
    }

    /// <summary>The database file this store writes.</summary>
    public string Path => _path;

    /// <inheritdoc />
    public SaveCondition Condition { get; private set; }

    /// <inheritdoc />
    public bool Recovered { get; internal set; }

    /// <summary>The open connection, for tests that make the database refuse to grow (a full disk without a disk).</summary>
    internal SqliteConnection? Connection => _connection;

    /// <summary>
    /// Opens the database at <paramref name="path"/>, creating it if needed, and checks its integrity and its table.
    /// Throws <see cref="SqliteException"/> when the file cannot be opened for writing or is damaged.
    /// </summary>
    internal static SqlitePreferenceStore OpenChecked(string path, TimeProvider? clock = null) =>
        new(path, Connect(path, readOnly: false), writable: true, clock ?? TimeProvider.System);

    /// <summary>
    /// A store on a database that cannot be written now: read as it is where it can be opened at all, with every set
    /// kept in memory and written once the disk takes it.
    /// </summary>
    internal static SqlitePreferenceStore OpenUnwritable(string path, TimeProvider clock)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = Connect(path, readOnly: true);
        }
        catch (SqliteException)
        {
            try
            {
                // A full disk cannot even take the shared-memory file a read needs: read the file as it stands instead.
                connection = Connect(new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", readOnly: true);
            }
            catch (SqliteException e)
            {
                Log.Error($"Preferences: the database cannot be read either ({e.Message}); it is kept as it is.");
            }
        }
        var store = new SqlitePreferenceStore(path, connection, writable: false, clock);
        store._nextTry = clock.GetUtcNow().AddSeconds(RetrySeconds);
        return store;
    }

    public bool HasKey(string key) => Read(key) is not null;

    public int GetInt(string key, int defaultValue = 0) => Read(key) is long value ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is double value ? (float)value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key) as string ?? defaultValue;

    public string? GetValueText(string key) => Read(key) is { } value ? PreferenceValueText.Of(value) : null;

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void DeleteKey(string key) => Set(key, Deleted);

    public void DeleteAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batch is not null)
            {
                _batch.Clear();
                _batchDeleteAll = true;
                return;
            }
            _unsaved.Clear();
            _unsavedDeleteAll = true;
            Flush(force: true);
        }
    }

    /// <summary>Writes the sets that the disk has not taken yet, now, whatever the pause between tries.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_disposed && _batch is null)
            {
                Flush(force: true);
            }
        }
    }

    public IDisposable BeginBatch()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth++ == 0)
            {
                _batch = new Dictionary<string, object>(StringComparer.Ordinal);
                _batchDeleteAll = false;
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
            if (_unsaved.Count > 0 || _unsavedDeleteAll)
            {
                Flush(force: true);
            }
            _connection?.Dispose();
        }
    }

    /// <summary>Every row that can still be read of a damaged file, as far as reading gets from either end of the table.</summary>
    internal static Dictionary<string, object> Salvage(string path)
    {
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        try
        {
            connection.Open();
        }
        catch (SqliteException)
        {
            return rows;
        }
        foreach (var order in new[] { "ASC", "DESC" })
        {
            try
            {
                using var read = connection.CreateCommand();
                read.CommandText = $"SELECT * FROM preferences ORDER BY 1 {order}";
                using var reader = read.ExecuteReader();
                while (reader.FieldCount >= 2 && reader.Read())
                {
                    if (reader.GetValue(0) is string key && reader.GetValue(1) is { } value and not DBNull)
                    {
                        rows.TryAdd(key, value);
                    }
                }
            }
            catch (SqliteException)
            {
                // Damage stops this direction; the other one may read past it.
            }
        }
        return rows;
    }

    /// <summary>Writes salvaged rows as they were, types kept, in one transaction.</summary>
    internal void Restore(IReadOnlyDictionary<string, object> rows)
    {
        using var batch = BeginBatch();
        foreach (var (key, value) in rows)
        {
            Set(key, value);
        }
    }

    private static SqliteConnection Connect(string path, bool readOnly)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Dispose, which would stop a broken file being moved aside.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            if (!readOnly)
            {
                // WAL with a full sync: a commit is on disk when it returns, and a crash rolls back what was not committed.
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = FULL");
            }
            CheckIntegrity(connection);
            CheckSchema(connection);
            if (!readOnly)
            {
                Execute(connection, "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
            }
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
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

    // A table of other columns, one without its key, or a view in its place would make every read and write fail.
    private static void CheckSchema(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "SELECT type, sql FROM sqlite_schema WHERE name = 'preferences'";
        using var reader = check.ExecuteReader();
        if (!reader.Read())
        {
            return;
        }
        var sql = reader.IsDBNull(1) ? "" : reader.GetString(1);
        if (reader.GetString(0) != "table" || !string.Equals(Normalised(sql), Normalised(TableSql), StringComparison.OrdinalIgnoreCase))
        {
            throw new SqliteException($"the preferences table is not this game's ({sql})", 11);
        }

        static string Normalised(string text) => string.Join(' ', text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries));
    }

    private const string TableSql = "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID";

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batch is not null && _batch.TryGetValue(key, out var batched))
            {
                return batched == Deleted ? null : batched;
            }
            if (_batchDeleteAll && _batch is not null)
            {
                return null;
            }
            if (_unsaved.TryGetValue(key, out var unsaved))
            {
                return unsaved == Deleted ? null : unsaved;
            }
            if (_unsavedDeleteAll || _connection is null)
            {
                return null;
            }
            try
            {
                using var select = _connection.CreateCommand();
                select.CommandText = "SELECT value FROM preferences WHERE key = $key";
                select.Parameters.AddWithValue("$key", key);
                var value = select.ExecuteScalar();
                return value is DBNull ? null : value;
            }
            catch (SqliteException e)
            {
                Log.Error($"Preferences: could not read \"{key}\": {e.Message}");
                return null;
            }
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batch is not null)
            {
                _batch[key] = value;
                return;
            }
            _unsaved[key] = value;
            Flush(force: Condition == SaveCondition.Saved);
        }
    }

    private void EndBatch()
    {
        lock (_gate)
        {
            if (_disposed || --_batchDepth > 0 || _batch is not { } batch)
            {
                return;
            }
            _batch = null;
            if (_batchDeleteAll)
            {
                _unsaved.Clear();
                _unsavedDeleteAll = true;
            }
            foreach (var (key, value) in batch)
            {
                _unsaved[key] = value;
            }
            Flush(force: Condition == SaveCondition.Saved);
        }
    }

    // Writes every unsaved set in one transaction. A failure keeps them all in memory for the next try.
    private void Flush(bool force)
    {
        if (_unsaved.Count == 0 && !_unsavedDeleteAll)
        {
            return;
        }
        if (!force && _clock.GetUtcNow() < _nextTry)
        {
            return;
        }
        try
        {
            if (!_writable)
            {
                var writable = Connect(_path, readOnly: false);
                _connection?.Dispose();
                _connection = writable;
                _writable = true;
            }
            using var transaction = _connection!.BeginTransaction();
            if (_unsavedDeleteAll)
            {
                Execute(_connection, "DELETE FROM preferences", transaction);
            }
            using var upsert = _connection.CreateCommand();
            upsert.Transaction = transaction;
            upsert.CommandText = "INSERT INTO preferences (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
            var keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
            var valueParameter = upsert.Parameters.Add("$value", SqliteType.Text);
            using var delete = _connection.CreateCommand();
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM preferences WHERE key = $key";
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
            foreach (var (key, value) in _unsaved)
            {
                if (value == Deleted)
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
                else
                {
                    keyParameter.Value = key;
                    valueParameter.SqliteType = value switch { long => SqliteType.Integer, double => SqliteType.Real, byte[] => SqliteType.Blob, _ => SqliteType.Text };
                    valueParameter.Value = value;
                    upsert.ExecuteNonQuery();
                }
            }
            transaction.Commit();
            _unsaved.Clear();
            _unsavedDeleteAll = false;
            if (Condition != SaveCondition.Saved)
            {
                Condition = SaveCondition.Saved;
                Log.Info("Preferences: the disk takes writes again; progress is saved.");
            }
        }
        catch (SqliteException e)
        {
            _nextTry = _clock.GetUtcNow().AddSeconds(RetrySeconds);
            if (Condition != SaveCondition.NotSaved)
            {
                Condition = SaveCondition.NotSaved;
                // A full or read-only disk must not take the game down, and nothing set is dropped.
                Log.Error($"Preferences: progress cannot be saved now ({e.Message}); it is kept in memory and written as soon as the disk takes it.");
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
