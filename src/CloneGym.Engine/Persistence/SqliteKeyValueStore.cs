using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// Saved values in one SQLite file. Write-ahead logging with normal sync: a killed process loses
/// at most the commit in progress and never leaves a damaged file. Opening throws
/// <see cref="InvalidDataException"/> or a <see cref="SqliteException"/> when the file is not a
/// sound save of ours (<see cref="SaveOpener"/> deals with that), and
/// <see cref="SaveWriteException"/> when the save can be read but never written.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    // A commit waits this long for another program's lock, then gives the frame back and is
    // tried again on a later frame.
    private const int CommitWaitMilliseconds = 5;

    // Opening and the last commit on closing may wait a little longer: no frame is waiting on them.
    private const int OpenWaitSeconds = 2;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertType;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private bool _disposed;

    public SqliteKeyValueStore(string path, SaveFormat? format = null)
    {
        Path = path;
        format ??= SaveFormat.Current;
        // Pooling off: a pooled handle would outlive Dispose and keep a moved-aside file open.
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = OpenWaitSeconds,
        }.ToString();
        // Everything is checked before the first write, so a damaged file is left as it was.
        SaveSchema.CheckHeader(path);
        RefuseReadOnly(path);
        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            SQLitePCL.raw.sqlite3_busy_timeout(_connection.Handle, OpenWaitSeconds * 1000);
            // Until the file is known to be sound, closing must not checkpoint into it or delete its log.
            SetCheckpointOnClose(false);
            var version = SaveSchema.Inspect(_connection, format);
            (Dictionary<string, object> Good, List<SetAsideRows.BadRow> Bad)? rows =
                version == format.Version ? SetAsideRows.Read(_connection) : null;
            SetCheckpointOnClose(true);
            if (SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
            {
                throw new SaveWriteException("the save is read-only");
            }

            Configure();
            if (version is null)
            {
                SaveSchema.Create(_connection, format);
            }
            else if (version < format.Version)
            {
                format.Upgrade(_connection, version.Value);
                SaveSchema.CheckLayout(_connection);
                rows = SetAsideRows.Read(_connection);
            }

            SetAside = rows is { } found ? SetAsideRows.MoveAside(_connection, found.Bad) : [];
            SQLitePCL.raw.sqlite3_busy_timeout(_connection.Handle, CommitWaitMilliseconds);
            (_upsert, _upsertKey, _upsertType, _upsertValue) = PrepareUpsert();
            (_delete, _deleteKey) = PrepareDelete();
        }
        catch (SqliteException e) when (SqliteFaults.AsWriteFault(e) is { } fault && !IsDamage(e))
        {
            _connection.Dispose();
            throw fault;
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>Rows found at opening that could not be decoded; they were put in the set-aside table.</summary>
    public IReadOnlyList<SetAsideRow> SetAside { get; }

    internal SqliteConnection Connection => _connection;

    public IReadOnlyDictionary<string, object> LoadAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return SetAsideRows.Read(_connection).Good;
    }

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (changes.Count == 0)
        {
            return;
        }

        // One transaction per frame: one WAL append, and a frame is saved whole or not at all.
        // Begun by hand so a lock held elsewhere fails within the short busy timeout instead of
        // the driver's own retry loop of many seconds.
        Execute("BEGIN IMMEDIATE");
        try
        {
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

            Execute("COMMIT");
        }
        catch (Exception e)
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                SQLitePCL.raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
            }

            if (e is SqliteException sqlite && SqliteFaults.AsWriteFault(sqlite) is { } fault)
            {
                throw fault;
            }

            throw;
        }
    }

    public void CommitBeforeClosing(IReadOnlyDictionary<string, object?> changes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        SQLitePCL.raw.sqlite3_busy_timeout(_connection.Handle, OpenWaitSeconds * 1000);
        try
        {
            Commit(changes);
        }
        finally
        {
            SQLitePCL.raw.sqlite3_busy_timeout(_connection.Handle, CommitWaitMilliseconds);
        }
    }

    /// <summary>A consistent copy of the save as it is committed now, written to <paramref name="file"/>.</summary>
    public void CopyTo(string file)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        using var command = _connection.CreateCommand();
        command.CommandText = "VACUUM INTO $file";
        command.Parameters.AddWithValue("$file", file);
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e) when (SqliteFaults.AsWriteFault(e) is { } fault)
        {
            throw fault;
        }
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

    internal static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_FORMAT;

    private void Execute(string sql)
    {
        try
        {
            var rc = SQLitePCL.raw.sqlite3_exec(_connection.Handle, sql);
            SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
        }
        catch (SqliteException e) when (SqliteFaults.AsWriteFault(e) is { } fault)
        {
            throw fault;
        }
    }

    // SQLite would open a read-only file for reading and make its log and index files beside it
    // before the refusal below: asking the file system first leaves the folder as it was found.
    private static void RefuseReadOnly(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var writable = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            throw new SaveWriteException("the save is read-only", e);
        }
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
            throw new SaveWriteException($"the save cannot use write-ahead logging (journal mode {mode})");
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
