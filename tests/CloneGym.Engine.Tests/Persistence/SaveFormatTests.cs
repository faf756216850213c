using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Tests.Persistence;

/// <summary>Saves written by an older version keep working; one from a newer version is not read.</summary>
public sealed class SaveFormatTests : IDisposable
{
    // A pretend version 2 that renamed a key, to show the mechanism on a real version-1 file.
    private static readonly SaveFormat _two = new(2, [Rename("levelLeg ", "levelLegs")]);

    private readonly TempFolder _folder = new();

    private string SavePath => _folder.File("save.db");

    [Fact]
    public void The_game_writes_version_1()
    {
        using var store = new SqliteKeyValueStore(SavePath);

        Assert.Equal(1, SaveFormat.Current.Version);
        Assert.Equal(1L, UserVersion(store.Connection));
    }

    [Fact]
    public void An_older_save_is_brought_up_to_date_once_keeping_its_values()
    {
        using (var v1 = new SqliteKeyValueStore(SavePath))
        {
            // The trailing space is part of the key and must match the one given to Rename.
            v1.Commit(new Dictionary<string, object?> { ["levelLeg "] = 7, ["money"] = 500f });
        }

        // Opening with the newer format is what runs the step; the money key, which the step does
        // not name, must come through unchanged.
        using (var v2 = new SqliteKeyValueStore(SavePath, _two))
        {
            Assert.Equal(new Dictionary<string, object> { ["levelLegs"] = 7, ["money"] = 500f }, v2.LoadAll());
            Assert.Equal(2L, UserVersion(v2.Connection));
        }

        // The file is now at version 2, so this opening has no step left to run and the renamed
        // key must still be there.
        using var reopened = new SqliteKeyValueStore(SavePath, _two);
        Assert.Equal(7, reopened.LoadAll()["levelLegs"]);
    }

    /// <summary>
    /// Version 3 is above the current 1, and version 0 is below it with no step to lift it. The
    /// rows themselves are sound, so the number alone causes the refusal.
    /// </summary>
    [Theory]
    [InlineData(3, "newer than 1")]
    [InlineData(0, "nothing brings version 0 up to date")]
    public void A_version_no_step_reaches_is_a_damaged_save_moved_aside(int version, string reason)
    {
        DamagedSaves.WriteSave(SavePath, $"PRAGMA user_version = {version};");

        var opened = SaveOpener.Open(_folder.Path, new ManualWallClock(new DateTime(2026, 12, 22)));
        opened.Store.Dispose();

        Assert.Contains(reason, opened.Reason, StringComparison.Ordinal);
        Assert.NotNull(opened.MovedTo);
    }

    public void Dispose() => _folder.Dispose();

    private static SaveMigration Rename(string from, string to) => new(1, $"\"{from}\" is now \"{to}\"", (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        // Microsoft.Data.Sqlite refuses a command without the transaction while one is open on its
        // connection.
        command.Transaction = transaction;
        // If no row has the old key, this changes nothing and does not fail.
        command.CommandText = "UPDATE saved_values SET key = $to WHERE key = $from";
        command.Parameters.AddWithValue("$from", from);
        command.Parameters.AddWithValue("$to", to);
        command.ExecuteNonQuery();
    });

    private static long UserVersion(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        // SQLite integers come back as a boxed long, so a direct cast to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
