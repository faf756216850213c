using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>The one table a save holds, and the checks that tell a save of ours from anything else.</summary>
internal static class SaveSchema
{
    public const string Table = "saved_values";

    /// <summary>Rows that could not be decoded wait here, with why, so nothing of a save is ever thrown away.</summary>
    public const string SetAsideTable = "set_aside_values";

    // Without rowid: the key is the only way rows are ever reached. STRICT with an ANY value keeps
    // each value in the storage class it was bound with.
    private const string CreateSql =
        "CREATE TABLE saved_values (key TEXT NOT NULL PRIMARY KEY, type TEXT NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private static readonly (string Name, string Type, bool Key)[] _columns =
        [("key", "TEXT", true), ("type", "TEXT", false), ("value", "ANY", false)];

    /// <summary>
    /// Refuses a file that does not even start like a database, before SQLite opens it: SQLite
    /// would take a log lying next to it for its own and discard it on close.
    /// </summary>
    public static void CheckHeader(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0)
        {
            return;
        }

        Span<byte> header = stackalloc byte[16];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length ||
            !header.SequenceEqual("SQLite format 3\0"u8))
        {
            throw new InvalidDataException("the file is not a SQLite database");
        }
    }

    /// <summary>
    /// Throws when the file is not sound or no migration reaches <paramref name="format"/>; returns
    /// the version the file was written as, or null for a file with nothing in it yet.
    /// </summary>
    public static int? Inspect(SqliteConnection connection, SaveFormat format)
    {
        var problems = ReadColumn(connection, "PRAGMA quick_check");
        if (problems is not ["ok"])
        {
            throw new InvalidDataException($"the integrity check failed: {string.Join("; ", problems)}");
        }

        var tables = ReadColumn(connection, "SELECT name FROM sqlite_schema WHERE type = 'table'");
        var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), null);
        if (tables.Count == 0 && version == 0)
        {
            return null;
        }

        format.CheckReachable(version);
        if (version == format.Version)
        {
            CheckLayout(connection, tables);
        }

        return version;
    }

    /// <summary>Throws unless the values table is there with exactly its columns.</summary>
    public static void CheckLayout(SqliteConnection connection, List<string>? tables = null)
    {
        tables ??= ReadColumn(connection, "SELECT name FROM sqlite_schema WHERE type = 'table'");
        if (!tables.Contains(Table))
        {
            throw new InvalidDataException($"there is no {Table} table");
        }

        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info($table) ORDER BY cid";
        command.Parameters.AddWithValue("$table", Table);
        using var reader = command.ExecuteReader();
        var found = new List<(string, string, bool)>();
        while (reader.Read())
        {
            found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) != 0));
        }

        if (!found.SequenceEqual(_columns))
        {
            throw new InvalidDataException($"the {Table} table has unexpected columns");
        }
    }

    public static void Create(SqliteConnection connection, SaveFormat format)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"{CreateSql}; PRAGMA user_version = {format.Version};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static List<string> ReadColumn(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
        {
            values.Add(reader.GetString(0));
        }

        return values;
    }
}
