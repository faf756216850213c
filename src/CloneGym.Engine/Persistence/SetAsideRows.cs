using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// Reads the saved rows, sorting out those that cannot be decoded (a text in a float, an unknown
/// type tag, an int beyond 32 bits), and moves those into the set-aside table of the same file:
/// one bad row never costs the player the good ones, and nothing is deleted.
/// </summary>
internal static class SetAsideRows
{
    private const string CreateSql =
        $"CREATE TABLE IF NOT EXISTS {SaveSchema.SetAsideTable} (key TEXT NOT NULL, type TEXT NOT NULL, value ANY, reason TEXT NOT NULL, at TEXT NOT NULL) STRICT";

    public sealed record BadRow(string Key, string Type, object? Value, string Reason);

    public static (Dictionary<string, object> Good, List<BadRow> Bad) Read(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, type, value FROM {SaveSchema.Table}";
        using var reader = command.ExecuteReader();
        var good = new Dictionary<string, object>(StringComparer.Ordinal);
        var bad = new List<BadRow>();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var type = reader.GetString(1);
            var raw = reader.GetValue(2);
            try
            {
                good[key] = SavedValueCodec.Decode(key, type, raw);
            }
            catch (InvalidDataException e)
            {
                bad.Add(new BadRow(key, type, raw, e.Message));
            }
        }

        return (good, bad);
    }

    /// <summary>Moves <paramref name="rows"/> out of the values table; when the file cannot be written they stay and are skipped.</summary>
    public static List<SetAsideRow> MoveAside(SqliteConnection connection, List<BadRow> rows)
    {
        if (rows.Count == 0)
        {
            return [];
        }

        try
        {
            using var transaction = connection.BeginTransaction();
            using var create = connection.CreateCommand();
            create.Transaction = transaction;
            create.CommandText = CreateSql;
            create.ExecuteNonQuery();
            foreach (var row in rows)
            {
                using var move = connection.CreateCommand();
                move.Transaction = transaction;
                move.CommandText =
                    $"INSERT INTO {SaveSchema.SetAsideTable} (key, type, value, reason, at) VALUES ($key, $type, $value, $reason, datetime('now')); " +
                    $"DELETE FROM {SaveSchema.Table} WHERE key = $key";
                move.Parameters.AddWithValue("$key", row.Key);
                move.Parameters.AddWithValue("$type", row.Type);
                move.Parameters.AddWithValue("$value", row.Value ?? DBNull.Value);
                move.Parameters.AddWithValue("$reason", row.Reason);
                move.ExecuteNonQuery();
            }

            transaction.Commit();
            return [.. rows.Select(r => new SetAsideRow(r.Key, r.Type, r.Reason))];
        }
        catch (SqliteException e) when (SqliteFaults.AsWriteFault(e) is not null)
        {
            return [.. rows.Select(r => new SetAsideRow(r.Key, r.Type, $"{r.Reason}; left in place, {SqliteFaults.Reason(e)}"))];
        }
    }
}
