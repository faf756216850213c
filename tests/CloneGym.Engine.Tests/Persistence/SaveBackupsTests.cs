/*
 * Checks that SaveBackups keeps the right copies and that SaveOpener restores from them. The tests
 * commit known amounts of money and back up the store at chosen times, so the amount read later
 * tells which copy it came from. The restore tests close the store, overwrite the save with text
 * and open the folder again through SaveOpener. List is expected newest first, by order of writing
 * rather than by clock.
 */
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class SaveBackupsTests : IDisposable
{
    /// <summary>
    /// Late in the evening, so that adding an hour crosses into the next day.
    /// </summary>
    private static readonly DateTime _start = new(2026, 12, 22, 23, 0, 0);

    private readonly TempFolder _folder = new();
    private readonly ManualWallClock _clock = new(_start);

    private string SavePath => _folder.File("save.db");

    [Fact]
    public void The_last_eight_backups_are_kept_the_oldest_removed_and_a_half_written_one_cleared()
    {
        var backups = new SaveBackups(_folder.Path);
        using var store = new SqliteKeyValueStore(SavePath);
        Directory.CreateDirectory(backups.Folder);
        // Stands in for a copy that was cut short; the writes below must clear it away.
        File.WriteAllText(Path.Combine(backups.Folder, "save-000001-20261222-225000.db.partial"), "killed mid-copy");

        for (var i = 0; i < 10; i++)
        {
            store.Commit(new Dictionary<string, object?> { ["money"] = (float)i });
            backups.Write(store, _start.AddMinutes(10 * i));
        }

        var kept = backups.List();
        Assert.Equal(SaveBackups.Kept, kept.Count);
        // Ten backups at minutes 0 to 90 with eight kept leaves minutes 20 to 90, newest first.
        Assert.Equal(_start.AddMinutes(90), SaveBackups.TakenAt(kept[0]));
        Assert.Equal(_start.AddMinutes(20), SaveBackups.TakenAt(kept[^1]));
        Assert.Empty(Directory.GetFiles(backups.Folder, "*.partial"));
        // A backup is a complete save, so it opens like one; 9 is the last amount committed.
        using var newest = new SqliteKeyValueStore(kept[0]);
        Assert.Equal(9f, newest.LoadAll()["money"]);
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_newest_backup_the_first_removed_or_the_last_restored()
    {
        var backups = new SaveBackups(_folder.Path);
        // The store must be closed before its file is overwritten further down.
        using (var store = new SqliteKeyValueStore(SavePath))
        {
            for (var i = 0; i < SaveBackups.Kept; i++)
            {
                store.Commit(new Dictionary<string, object?> { ["money"] = (float)i });
                backups.Write(store, _start.AddMinutes(10 * i));
            }

            // Ten days back, and twice within one second.
            store.Commit(new Dictionary<string, object?> { ["money"] = 100f });
            backups.Write(store, _start.AddDays(-10));
            store.Commit(new Dictionary<string, object?> { ["money"] = 101f });
            // The same time as the backup before it, so the time alone cannot tell which of the
            // two is newer.
            backups.Write(store, _start.AddDays(-10));
        }

        var kept = backups.List();
        Assert.Equal(SaveBackups.Kept, kept.Count);
        // The two set-back backups come first although their times are the earliest. They pushed
        // out minutes 0 and 10, so minute 70 is next.
        Assert.Equal([_start.AddDays(-10), _start.AddDays(-10), _start.AddMinutes(70)], kept.Take(3).Select(SaveBackups.TakenAt));
        File.WriteAllText(SavePath, "damaged");
        // Removes any log the store left, so the damaged file stands alone; Delete does nothing if
        // there is none.
        File.Delete(SavePath + "-wal");

        var opened = SaveOpener.Open(_folder.Path, _clock);
        using (opened.Store)
        {
            // 101 was written last; 100 would mean the tie was broken the wrong way, and 7 that
            // the clock decided.
            Assert.Equal(101f, opened.Store.LoadAll()["money"]);
        }
    }

    [Fact]
    public void A_damaged_save_gives_way_to_the_newest_sound_backup_and_the_notice_says_from_when()
    {
        var backups = new SaveBackups(_folder.Path);
        using (var store = new SqliteKeyValueStore(SavePath))
        {
            store.Commit(new Dictionary<string, object?> { ["money"] = 1234f });
            backups.Write(store, _start);
            store.Commit(new Dictionary<string, object?> { ["money"] = 5678f });
            backups.Write(store, _start.AddMinutes(10));
        }

        // The newest backup is itself damaged: the one before it is the one restored.
        File.WriteAllText(backups.List()[0], "not a save");
        File.WriteAllText(SavePath, "damaged");
        File.Delete(SavePath + "-wal");
        // 23:00 plus an hour is midnight, so the moved file is stamped 20261223-000000 while the
        // notice still gives the backup's own time.
        _clock.Now = _start.AddHours(1);

        var opened = SaveOpener.Open(_folder.Path, _clock);
        using (opened.Store)
        {
            // 5678 was in the newer backup, which is now text, so the restore has to go one
            // further back.
            Assert.Equal(1234f, opened.Store.LoadAll()["money"]);
            Assert.Equal(
                "The saved game could not be read (the file is not a SQLite database); it was moved to save.db.damaged-20261223-000000 and the backup from 2026-12-22 23:00 was restored.",
                opened.Notice);
        }

        Assert.Equal("damaged", File.ReadAllText(opened.MovedTo!));
    }

    public void Dispose() => _folder.Dispose();
}
