/*
 * Checks what SaveOpener does with whatever it finds at the save's path. A missing, empty or sound
 * file opens quietly, while a damaged one is moved aside under a time-stamped name and replaced by
 * a new game, with a notice that says so. The tests write the file first, often through
 * DamagedSaves, then open the folder and compare the notice, the files left and the values. No
 * backups are made here, so a damaged save leads to a new game.
 */
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class SaveOpenerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// This fixed time is the source of the 20261222-230405 stamp in the expected names below.
    /// </summary>
    private readonly ManualWallClock _clock = new(new DateTime(2026, 12, 22, 23, 4, 5));

    private string SavePath => _folder.File("save.db");

    [Fact]
    public void A_missing_save_starts_a_new_game_without_a_notice()
    {
        var opened = SaveOpener.Open(_folder.Path, _clock);
        using var store = opened.Store;

        Assert.Null(opened.Notice);
        Assert.Empty(store.LoadAll());
    }

    [Fact]
    public void An_empty_file_is_a_new_game_without_a_notice()
    {
        File.WriteAllBytes(SavePath, []);

        var opened = SaveOpener.Open(_folder.Path, _clock);
        using var store = opened.Store;

        Assert.Null(opened.Notice);
        // An empty file holds nothing worth keeping, so it is not moved aside either.
        Assert.DoesNotContain(_folder.Names(), name => name.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_save_opens_with_its_values_and_no_notice()
    {
        DamagedSaves.WriteHealthySave(SavePath, keys: 5);

        var opened = SaveOpener.Open(_folder.Path, _clock);
        using var store = opened.Store;

        Assert.Null(opened.Notice);
        Assert.Equal(5, store.LoadAll().Count);
    }

    [Theory]
    [MemberData(nameof(DamagedSaves.Kinds), MemberType = typeof(DamagedSaves))]
    public void A_damaged_save_is_moved_aside_untouched_and_a_new_game_starts(string kind)
    {
        DamagedSaves.Write(kind, SavePath);
        // Read before opening, because Open moves this file and puts a new save in its place.
        var original = File.ReadAllBytes(SavePath);

        var opened = SaveOpener.Open(_folder.Path, _clock);
        using (var store = opened.Store)
        {
            Assert.False(string.IsNullOrWhiteSpace(opened.Reason));
            // The reason differs from kind to kind, so the expected notice is built around the one
            // returned.
            Assert.Equal(
                $"The saved game could not be read ({opened.Reason}); it was moved to save.db.damaged-20261222-230405 and a new game was started.",
                opened.Notice);
            Assert.Equal(_folder.File("save.db.damaged-20261222-230405"), opened.MovedTo);
            Assert.Equal(original, File.ReadAllBytes(opened.MovedTo!));
            Assert.Empty(store.LoadAll());
            // Gives the new game a value, so that opening again can show it is a working save.
            store.Commit(new Dictionary<string, object?> { ["money"] = 200f });
        }

        var again = SaveOpener.Open(_folder.Path, _clock);
        using (again.Store)
        {
            // The damaged file still lies in the folder but must not be reported a second time.
            Assert.Null(again.Notice);
            Assert.Equal(200f, again.Store.LoadAll()["money"]);
        }
    }

    [Theory]
    [InlineData("garbage bytes")]
    [InlineData("a truncated save")]
    [InlineData("another program's database")]
    public void The_log_of_a_damaged_save_moves_with_it_untouched(string kind)
    {
        DamagedSaves.Write(kind, SavePath);
        var original = File.ReadAllBytes(SavePath);
        // Plain text in place of a real log and index, so any change or replay would show.
        File.WriteAllText(SavePath + "-wal", "old log");
        File.WriteAllText(SavePath + "-shm", "old index");

        var opened = SaveOpener.Open(_folder.Path, _clock);
        opened.Store.Dispose();

        Assert.Equal(original, File.ReadAllBytes(opened.MovedTo!));
        Assert.Equal("old log", File.ReadAllText(opened.MovedTo + "-wal"));
        // Checked for presence and not for content, unlike the save and its log.
        Assert.True(File.Exists(opened.MovedTo + "-shm"));
        // The moved save keeps its log and index under the same stamp, and the new store leaves
        // neither behind once disposed.
        Assert.Equal(
            ["save.db", "save.db.damaged-20261222-230405", "save.db.damaged-20261222-230405-shm", "save.db.damaged-20261222-230405-wal"],
            _folder.Names());
    }

    [Fact]
    public void Two_damaged_saves_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(SavePath, "first damaged save");
        SaveOpener.Open(_folder.Path, _clock).Store.Dispose();
        // Replaces the new game that the first opening created, while the clock stays at the same
        // second.
        File.WriteAllText(SavePath, "second damaged save");

        var second = SaveOpener.Open(_folder.Path, _clock);
        second.Store.Dispose();

        Assert.Equal("first damaged save", File.ReadAllText(_folder.File("save.db.damaged-20261222-230405")));
        // The stamp is already taken, so the second file gets -2 and the first is not overwritten.
        Assert.Equal("second damaged save", File.ReadAllText(_folder.File("save.db.damaged-20261222-230405-2")));
        Assert.Equal(
            "The saved game could not be read (the file is not a SQLite database); it was moved to save.db.damaged-20261222-230405-2 and a new game was started.",
            second.Notice);
    }

    [Fact]
    public void A_stamp_taken_only_by_a_leftover_log_is_not_reused()
    {
        // The plain damaged name is free but its log name is not; using that stamp would pair the
        // moved save with a log that is not its own.
        File.WriteAllText(_folder.File("save.db.damaged-20261222-230405-wal"), "someone's log");
        File.WriteAllText(SavePath, "damaged");

        var opened = SaveOpener.Open(_folder.Path, _clock);
        opened.Store.Dispose();

        Assert.Equal(_folder.File("save.db.damaged-20261222-230405-2"), opened.MovedTo);
        Assert.Equal("someone's log", File.ReadAllText(_folder.File("save.db.damaged-20261222-230405-wal")));
    }

    public void Dispose() => _folder.Dispose();
}
