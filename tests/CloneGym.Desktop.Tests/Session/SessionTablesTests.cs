/*
 * Starts sessions with damaged content tables and checks which error is told and whether the save
 * folder is free afterwards. Each test gets its own copy of the shipped JSON files, so a table can
 * be broken without harming the ones other tests read. The session is pointed at that copy through
 * the content argument; starts without it use the default tables.
 */
using CloneGym.Desktop.Session;
using CloneGym.Engine.Content;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Core;

namespace CloneGym.Desktop.Tests.Session;

/// <summary>The tables are checked beside the save as it opens; what a start tells when either is wrong.</summary>
[Collection(OneGameAtATime.Name)]
public sealed class SessionTablesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("clonegym-session-tables-").FullName;
    private readonly string _content = Directory.CreateTempSubdirectory("clonegym-content-").FullName;

    public SessionTablesTests()
    {
        StaticState.Reset();
        var shipped = ContentLibrary.ForAppFolder().Root;
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_content, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders, so the subfolder of each table is made first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose()
    {
        StaticState.Reset();
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_content, recursive: true);
    }

    [Theory]
    [InlineData("MasterData/Data", "{ not json")]
    [InlineData("MasterData/Tournament", "")]
    public void A_broken_table_stops_the_start_naming_its_file_and_lets_the_save_go(string table, string text)
    {
        File.WriteAllText(Path.Combine(_content, table + ".json"), text);

        var error = Assert.Throws<ContentException>(() => GameSession.Open(_folder, seed: 1, scene: null, log: _ => { }, content: new ContentLibrary(_content)));

        Assert.Contains(Path.GetFileName(table) + ".json", error.Message);
        // The failed start may have left static state behind, so it is cleared before the same
        // folder is opened again. That this start succeeds shows the lock was released, and the
        // missing notice that the save was not taken for a damaged one.
        StaticState.Reset();
        using var next = GameSession.Open(_folder, seed: 1, scene: null, log: _ => { });
        Assert.Null(next.Notice);
    }

    [Fact]
    public void A_save_in_use_is_told_before_a_broken_table()
    {
        // Both faults are present at once: the first session holds the folder and the table is
        // broken. The error type shows which one is reported.
        using var first = GameSession.Open(_folder, seed: 1, scene: null, log: _ => { });
        File.WriteAllText(Path.Combine(_content, "MasterData/Data.json"), "{ not json");

        Assert.Throws<SaveInUseException>(() => GameSession.Open(_folder, seed: 1, scene: null, log: _ => { }, content: new ContentLibrary(_content)));
    }
}
