/*
 * Puts one undecodable row into a save and checks that opening it costs that row alone.
 * DamagedSaves writes the file with the given SQL, SaveOpener opens it, and the bad row must then
 * be in SetAside and missing from LoadAll. The store is closed before the side table is counted
 * over a separate connection and the save is opened a second time.
 */
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Tests.Persistence;

/// <summary>Rows that cannot be decoded cost the player nothing else.</summary>
public sealed class SetAsideTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder.File("save.db");

    /// <summary>
    /// Each row breaks the match between type tag and stored value in its own way. The third is 2
    /// to the power of 32, where an int ends at 2147483647.
    /// </summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "a text in a float", "INSERT INTO saved_values VALUES ('money', 'float', 'lots');" },
        { "an unknown type tag", "INSERT INTO saved_values VALUES ('sound', 'bool', 1);" },
        { "an int beyond 32 bits", "INSERT INTO saved_values VALUES ('levelPlayer', 'int', 4294967296);" },
        { "bytes in a string", "INSERT INTO saved_values VALUES ('offline', 'string', x'00ff');" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_row_that_cannot_be_decoded_is_set_aside_in_the_file_and_every_good_row_kept(string kind, string sql)
    {
        DamagedSaves.WriteSave(SavePath, sql);

        var opened = SaveOpener.Open(_folder.Path, new ManualWallClock(new DateTime(2026, 12, 22)));
        using (var store = opened.Store)
        {
            Assert.Null(opened.Notice);
            var row = Assert.Single(store.SetAside);
            Assert.Contains(row.Key, row.LogLine, StringComparison.Ordinal);
            Assert.Equal(3, store.LoadAll().Count);
            Assert.DoesNotContain(row.Key, store.LoadAll().Keys);
        }

        // The row has moved to a table of its own, so the second opening finds nothing more to set
        // aside.
        Assert.Equal(1L, Count(SaveSchema.SetAsideTable));
        using var again = new SqliteKeyValueStore(SavePath);
        Assert.True(again.SetAside.Count == 0, kind);
        Assert.Equal(3, again.LoadAll().Count);
    }

    public void Dispose() => _folder.Dispose();

    private long Count(string table)
    {
        // Unpooled, so the file is let go as soon as the method returns.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }
}
