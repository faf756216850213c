/*
 * Writes files that look like a save but are damaged, foreign or too new, for the tests that open
 * saves. A table maps the name of each kind to the action that writes it: Kinds hands the names to
 * theories and Write runs the chosen one. Some kinds start as a real save from WriteHealthySave,
 * which Truncate then cuts or Run alters through SQL.
 */
using CloneGym.Engine.Persistence;
using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Tests.Persistence;

/// <summary>Files found where a save should be that are not a sound save.</summary>
public static class DamagedSaves
{
    private static readonly Dictionary<string, Action<string>> _writers = new()
    {
        ["garbage bytes"] = path => File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)((i * 37) + 11))]),
        ["a text file"] = path => File.WriteAllText(path, "money=200\nlevelPlayer=3\n"),
        ["a sqlite header then junk"] = path => File.WriteAllBytes(path, [.. "SQLite format 3\0"u8, .. Enumerable.Repeat((byte)0xAB, 8192)]),
        ["a truncated save"] = path => Truncate(path, keep: 0.5),
        ["only the header of a save"] = path => Truncate(path, keep: 100),
        ["another program's database"] = path => Run(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);"),
        ["a newer save version"] = path => WriteSave(path, "PRAGMA user_version = 2;"),
    };

    public static TheoryData<string> Kinds() => [.. _writers.Keys];

    /// <summary>
    /// A name missing from the table throws KeyNotFoundException.
    /// </summary>
    public static void Write(string kind, string path) => _writers[kind](path);

    /// <summary>A real save with enough rows to span several pages, closed cleanly.</summary>
    public static void WriteHealthySave(string path, int keys = 400)
    {
        using var store = new SqliteKeyValueStore(path);
        store.Commit(Enumerable.Range(0, keys).ToDictionary(i => $"key{i}", i => (object?)$"value {i} {new string('x', 40)}"));
    }

    private static void Truncate(string path, double keep)
    {
        WriteHealthySave(path);
        var length = new FileInfo(path).Length;
        using var stream = new FileStream(path, FileMode.Open);
        // Up to 1, keep is a share of the length; above 1 it is a count of bytes. So 0.5 leaves
        // half the file and 100 leaves 100 bytes.
        stream.SetLength(keep <= 1 ? (long)(length * keep) : (long)keep);
    }

    /// <summary>A sound save of three rows changed by <paramref name="sql"/> behind the game's back.</summary>
    public static void WriteSave(string path, string sql)
    {
        WriteHealthySave(path, keys: 3);
        Run(path, sql);
    }

    private static void Run(string path, string sql)
    {
        // Without pooling, disposing the connection closes the file, so a test can read or move it
        // straight away.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // Leaving write-ahead logging puts the change in the main file itself, with no log beside
        // it.
        command.CommandText = $"PRAGMA journal_mode = DELETE; {sql}";
        command.ExecuteNonQuery();
    }
}
