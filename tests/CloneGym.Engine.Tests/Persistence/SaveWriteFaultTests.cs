/*
 * Provokes real SQLite write failures on a save file in a temp folder: a full database, a lock
 * held by a second connection and a read-only file. The first three tests write through
 * SavedStateService, which keeps a refused change in memory, gives the cause in WriteProblem and
 * commits the change on a later flush or on closing. The last opens the store directly and expects
 * the constructor itself to throw. Where the file's content matters, the save is closed and
 * reopened, so the values come from disk and not from memory.
 */
using CloneGym.Engine.Persistence;
using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Tests.Persistence;

/// <summary>A save that refuses to be written during play: the game keeps everything and tries again.</summary>
public sealed class SaveWriteFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("save.db");

    [Fact]
    public void A_full_disk_refuses_the_commit_whole_and_the_same_changes_go_through_once_there_is_room()
    {
        var lines = new List<string>();
        using (var saved = new SavedStateService(new SqliteKeyValueStore(DbPath)) { Log = lines.Add })
        {
            saved.SetFloat("money", 200f);
            saved.Flush();
            var connection = ((SqliteKeyValueStore)saved.Store).Connection;
            // Stands in for a full disk: with the page limit set to the present page count the
            // database can't grow, so the 200,000 characters below don't fit. The small change to
            // money is in the same commit and must fail with them.
            var pages = Pragma(connection, "page_count");
            Pragma(connection, $"max_page_count = {pages}");

            saved.SetFloat("money", 350f);
            saved.SetString("big", new string('x', 200_000));
            saved.Flush();

            Assert.Equal("the disk is full", saved.WriteProblem);
            Assert.Equal(350f, saved.GetFloat("money"));

            Pragma(connection, "max_page_count = 1000000");
            // FlushNow tries at once; a plain Flush may skip its turn after a failure.
            saved.FlushNow();
            Assert.Null(saved.WriteProblem);
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(350f, reopened.LoadAll()["money"]);
        Assert.Equal(200_000, ((string)reopened.LoadAll()["big"]).Length);
        Assert.Equal("Progress can't be saved: the disk is full; the game keeps it and tries again.", lines[0]);
    }

    [Fact]
    public void A_save_another_program_holds_is_reported_at_once_and_written_when_it_lets_go()
    {
        using var saved = new SavedStateService(new SqliteKeyValueStore(DbPath));
        saved.SetInt("levelPlayer", 2);
        saved.Flush();
        // Without pooling, disposing this connection really closes the file, so no handle is left
        // when the folder is deleted.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        other.Open();
        // A transaction that isn't deferred takes the write lock as it begins, so the save is
        // blocked from here until the rollback.
        var holding = other.BeginTransaction(deferred: false);
        using (var write = other.CreateCommand())
        {
            write.Transaction = holding;
            write.CommandText = "INSERT INTO saved_values VALUES ('theirs', 'int', 1)";
            write.ExecuteNonQuery();
        }

        saved.SetInt("levelPlayer", 3);
        saved.FlushNow();

        Assert.Equal("another program is using the save", saved.WriteProblem);
        holding.Rollback();
        saved.FlushNow();
        Assert.Null(saved.WriteProblem);
        Assert.Equal(3, saved.Store.LoadAll()["levelPlayer"]);
    }

    [Fact]
    public async Task Closing_waits_a_moment_for_another_programs_lock_so_the_last_progress_is_kept()
    {
        var lines = new List<string>();
        var saved = new SavedStateService(new SqliteKeyValueStore(DbPath)) { Log = lines.Add };
        saved.SetInt("levelPlayer", 2);
        saved.Flush();
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        other.Open();
        var holding = other.BeginTransaction(deferred: false);
        saved.SetInt("levelPlayer", 3);
        saved.FlushNow();
        Assert.Equal("another program is using the save", saved.WriteProblem);

        // Dispose blocks this thread, so the lock has to be released from another one. Closing
        // must keep trying for longer than the 250 ms, where the FlushNow above gave up while the
        // lock was still held.
        var letGo = Task.Run(async () =>
        {
            await Task.Delay(250);
            holding.Rollback();
        });
        saved.Dispose();
        // Awaited so that an error in the rollback fails the test instead of vanishing.
        await letGo;

        Assert.DoesNotContain(lines, line => line.StartsWith("Progress since the last save was lost", StringComparison.Ordinal));
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(3, reopened.LoadAll()["levelPlayer"]);
    }

    [Fact]
    public void A_read_only_save_is_refused_at_opening_and_the_folder_is_left_as_it_was()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.Commit(new Dictionary<string, object?> { ["money"] = 200f });
        }

        var before = _folder.Names();
        // Disposed when the method ends, which is before the class's Dispose deletes the folder.
        using var readOnly = new ReadOnlyFile(DbPath);

        var refused = Assert.Throws<SaveWriteException>(() => new SqliteKeyValueStore(DbPath));

        Assert.Equal("the save is read-only", refused.Reason);
        Assert.Equal(before, _folder.Names());
    }

    public void Dispose() => _folder.Dispose();

    private static object? Pragma(SqliteConnection connection, string pragma)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {pragma}";
        return command.ExecuteScalar();
    }
}
