using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// Saved values in one SQLite file. Write-ahead logging with normal sync: a killed process loses
/// at most the commit in progress and never leaves a damaged file. Opening throws
/// <see cref="InvalidDataException"/> or a <see cref="SqliteException"/> when the file is not a
/// sound save of ours; <see cref="SaveOpener"/> deals with that.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertType;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private bool _disposed;

    public SqliteKeyValueStore(string path)
    {
        Path = path;
        // Pooling off: a pooled handle would outlive Dispose and keep a moved-aside file open.
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        // Everything is checked before the first write, so a damaged file is left as it was.
        SaveSchema.CheckHeader(path);
        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            // Until the file is known to be sound, closing must not checkpoint into it or delete its log.
            SetCheckpointOnClose(false);
            var existing = SaveSchema.Verify(_connection);
            if (existing)
            {
                _ = LoadAll();
            }

            SetCheckpointOnClose(true);
            Configure();
            if (!existing)
            {
                SaveSchema.Create(_connection);
            }

            (_upsert, _upsertKey, _upsertType, _upsertValue) = PrepareUpsert();
            (_delete, _deleteKey) = PrepareDelete();
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

    internal SqliteConnection Connection => _connection;

    public IReadOnlyDictionary<string, object> LoadAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        using var command = _connection.CreateCommand();
        command.CommandText = $"SELECT key, type, value FROM {SaveSchema.Table}";
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        while (reader.Read())
        {
            var key = reader.GetString(0);
            values[key] = SavedValueCodec.Decode(key, reader.GetString(1), reader.GetValue(2));
        }

        return values;
    }

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (changes.Count == 0)
        {
            return;
        }

        // One transaction per frame: one WAL append, and a frame is saved whole or not at all.
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                _deleteKey.Value = key;
                _delete.ExecuteNonQuery();
            }
            else
            {
                var (tag, raw) = SavedValueCodec.Encode(key, value);
                _upsertKey.Value = key;
                _upsertType.Value = tag;
                _upsertValue.Value = raw;
                _upsert.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void SetCheckpointOnClose(bool enabled)
    {
        var rc = SQLitePCL.raw.sqlite3_db_config(
            _connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
    }

    private void Configure()
    {
        var mode = SaveSchema.Scalar(_connection, "PRAGMA journal_mode = WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidOperationException($"The save {Path} cannot use write-ahead logging (journal mode {mode}).");
        }

        SaveSchema.Scalar(_connection, "PRAGMA synchronous = NORMAL");
    }

    private (SqliteCommand, SqliteParameter, SqliteParameter, SqliteParameter) PrepareUpsert()
    {
        var command = _connection.CreateCommand();
        command.CommandText =
            $"INSERT INTO {SaveSchema.Table} (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        var type = command.Parameters.Add("$type", SqliteType.Text);
        // Left untyped so each value binds in its own storage class.
        var value = command.Parameters.Add(new SqliteParameter("$value", 0));
        command.Prepare();
        return (command, key, type, value);
    }

    private (SqliteCommand, SqliteParameter) PrepareDelete()
    {
        var command = _connection.CreateCommand();
        command.CommandText = $"DELETE FROM {SaveSchema.Table} WHERE key = $key";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        command.Prepare();
        return (command, key);
    }
}
