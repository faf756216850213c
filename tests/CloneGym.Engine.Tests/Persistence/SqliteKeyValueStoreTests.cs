/*
 * Runs SqliteKeyValueStore against a real database file and checks what it promises: exact values
 * and keys, commits that go through whole or not at all, and data that outlives a kill. Most tests
 * commit, close the store and read through a new one, so that the answer comes from the file.
 * Others reach through the store's Connection to count transactions or read settings. The last
 * test puts SavedStateService on top, to see how types hold after reopening.
 */
using CloneGym.Engine.Persistence;
using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("save.db");

    /// <summary>
    /// Values that a careless conversion would bend: both ends of int, negative zero, a NaN with
    /// its own bit pattern, a combining accent and a zero character inside a text. SQLite itself
    /// stores a NaN bound as a real number as NULL, so the store can't simply pass floats through.
    /// </summary>
    public static TheoryData<object> Values() => new()
    {
        0, 1, -1, int.MinValue, int.MaxValue,
        0f, -0f, 200f, 0.1f, -123.456f, float.Epsilon, float.MinValue, float.MaxValue,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, BitConverter.Int32BitsToSingle(0x7FC0_0ABC),
        "", " ", "levelLeg ", "x", "Größe 日本語 💪🏽 e\u0301", "line\nbreak\ttab",
        "'; DROP TABLE saved_values; --", "nul\0inside", new string('w', 100_000),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_comes_back_exactly_after_reopening(object value)
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.Commit(new Dictionary<string, object?> { ["k"] = value });
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        var back = reopened.LoadAll()["k"];

        // The type is checked as well, since 200f coming back as the int 200 would be read as
        // another kind of value.
        Assert.IsType(value.GetType(), back);
        if (value is float f)
        {
            // Compared bit by bit, because Equals takes 0f and -0f for the same and one NaN for
            // any other.
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits((float)back));
        }
        else
        {
            Assert.Equal(value, back);
        }
    }

    [Fact]
    public void Keys_are_exact_so_case_and_trailing_spaces_make_different_keys()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            // A key column that ignored case or trailing spaces would merge these pairs, and fewer
            // than five keys would come back.
            store.Commit(new Dictionary<string, object?> { ["LevelBody"] = 1, ["levelBody"] = 2, ["levelLeg"] = 3, ["levelLeg "] = 4, ["ключ 🔑"] = 5 });
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(
            new Dictionary<string, object> { ["LevelBody"] = 1, ["levelBody"] = 2, ["levelLeg"] = 3, ["levelLeg "] = 4, ["ключ 🔑"] = 5 },
            reopened.LoadAll());
    }

    [Fact]
    public void A_later_commit_replaces_the_value_and_its_type_and_a_null_deletes_the_key()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.Commit(new Dictionary<string, object?> { ["money"] = 200f, ["delayFight"] = 90f, ["offline"] = "then" });
            // Three cases in one commit: a float replaced by a string, a key deleted by null, and
            // a null for a key that isn't there, which must pass without an error.
            store.Commit(new Dictionary<string, object?> { ["money"] = "oops", ["delayFight"] = null, ["never-there"] = null });
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(new Dictionary<string, object> { ["money"] = "oops", ["offline"] = "then" }, reopened.LoadAll());
    }

    [Fact]
    public void A_commit_of_many_changes_is_a_single_transaction()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        var commits = 0;
        // SQLite calls the hook for each transaction about to commit; returning 0 lets it go on,
        // while another value would roll it back.
        SQLitePCL.raw.sqlite3_commit_hook(store.Connection.Handle, _ => { commits++; return 0; }, null);
        // Of the 50 changes, 17 are deletions and 33 are writes. Without a shared transaction each
        // write would commit on its own and raise the count.
        var changes = Enumerable.Range(0, 50).ToDictionary(i => $"key{i}", i => (object?)(i % 3 == 0 ? null : i));

        store.Commit(changes);

        Assert.Equal(1, commits);
    }

    [Fact]
    public void A_commit_that_fails_partway_saves_none_of_its_changes()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.Commit(new Dictionary<string, object?> { ["money"] = 10f, ["sound"] = 1 });

            // A bool is not a type the store can hold, so the commit throws at "flag". The changes
            // to money and sound must be undone with it.
            var bad = new Dictionary<string, object?> { ["money"] = 99f, ["sound"] = null, ["flag"] = true, ["music"] = 0 };
            Assert.Throws<ArgumentException>(() => store.Commit(bad));

            // Shows that the failed transaction was ended: the same store can commit again.
            store.Commit(new Dictionary<string, object?> { ["after"] = 1 });
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(new Dictionary<string, object> { ["money"] = 10f, ["sound"] = 1, ["after"] = 1 }, reopened.LoadAll());
    }

    [Fact]
    public void Every_committed_frame_survives_a_process_killed_before_it_closed_the_save()
    {
        // Not in a using, because the store must still be open while its files are copied.
        var store = new SqliteKeyValueStore(DbPath);
        for (var frame = 1; frame <= 300; frame++)
        {
            store.Commit(new Dictionary<string, object?> { ["delayFight"] = 90f - frame, [$"frame{frame}"] = frame });
        }

        // The files as a kill would leave them: the save never closed, nothing checkpointed.
        var crashed = new TempFolder();
        try
        {
            foreach (var name in _folder.Names())
            {
                File.Copy(_folder.File(name), crashed.File(name));
            }

            // Closing the last connection normally folds the -wal into the database and removes
            // it, so its presence shows the copy was taken from an unclosed save.
            Assert.Contains("save.db-wal", crashed.Names());
            using var reopened = new SqliteKeyValueStore(crashed.File("save.db"));
            var values = reopened.LoadAll();

            // The value from the last frame: 90 - 300.
            Assert.Equal(-210f, values["delayFight"]);
            Assert.All(Enumerable.Range(1, 300), frame => Assert.Equal(frame, values[$"frame{frame}"]));
        }
        finally
        {
            // Both are closed here even when an assertion fails, and the store goes before the
            // class deletes its folder.
            store.Dispose();
            crashed.Dispose();
        }
    }

    [Fact]
    public void The_save_uses_write_ahead_logging_with_normal_sync()
    {
        using var store = new SqliteKeyValueStore(DbPath);

        Assert.Equal("wal", Pragma(store.Connection, "journal_mode"));
        // 1 is SQLite's number for NORMAL. The setting belongs to a connection and not to the
        // file, so it has to be read through the store's own.
        Assert.Equal(1L, Pragma(store.Connection, "synchronous"));
    }

    [Fact]
    public void Saved_state_reads_a_key_of_another_type_as_the_default_after_reopening()
    {
        using (var saved = new SavedStateService(new SqliteKeyValueStore(DbPath)))
        {
            saved.SetFloat("money", 1234.5f);
            saved.SetInt("sound", 0);
            saved.SetString("offline", "");
        }

        using var reopened = new SavedStateService(new SqliteKeyValueStore(DbPath));
        Assert.Equal(1234.5f, reopened.GetFloat("money", 200f));
        // Money was saved as a float, so asking for an int gives the caller's default, not a
        // rounded 1234.
        Assert.Equal(7, reopened.GetInt("money", 7));
        Assert.Equal(0, reopened.GetInt("sound", 1));
        Assert.Equal(1f, reopened.GetFloat("sound", 1f));
        Assert.True(reopened.HasKey("offline"));
        Assert.Equal("", reopened.GetString("offline", "absent"));
    }

    public void Dispose() => _folder.Dispose();

    private static object? Pragma(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {name}";
        return command.ExecuteScalar();
    }
}
