/*
 * Checks a save's round trip through SaveTransfer: exported from one folder into a single file,
 * then imported into another. Each test gets its own three temp folders, for the sender, the
 * receiver and the file in between, and a clock fixed at 23:04:05. Save and Load open a store on a
 * folder's save file and close it before they return, so no store of the test's own is open while
 * a transfer runs. Import is given the schema below to judge values by; Export is not.
 */
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Tests.Persistence;

/// <summary>A save mailed to another machine: written out whole, taken in only once fully checked.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly TempFolder _from = new();
    private readonly TempFolder _to = new();
    private readonly TempFolder _outside = new();
    private readonly ManualWallClock _clock = new(new DateTime(2026, 12, 22, 23, 4, 5));
    private readonly Schema _schema = new();

    [Fact]
    public void A_save_exported_from_one_folder_and_imported_into_another_has_the_same_values()
    {
        Save(_from, new() { ["money"] = 4321.5f, ["levelSquat"] = 17, ["offline"] = "2026-12-22 23:00:00" });
        Save(_to, new() { ["money"] = 10f });
        var file = _outside.File("mine.clonegym");

        var exported = SaveTransfer.Export(_from.Path, file, _clock);
        var imported = SaveTransfer.Import(_to.Path, file, _schema, _clock);

        Assert.Contains(file, exported, StringComparison.Ordinal);
        // Nothing else may be in the list, so an export that left an SQLite side file, such as a
        // -wal, next to the mailed one would fail here.
        Assert.Equal(["mine.clonegym"], _outside.Names());
        Assert.Equal(Load(_from), Load(_to));
        // The receiver's old save, with money 10, must survive as exactly one backup, and the
        // returned message must contain its path.
        var kept = Assert.Single(new SaveBackups(_to.Path).List());
        Assert.Contains(kept, imported, StringComparison.Ordinal);
        using var replaced = new SqliteKeyValueStore(kept);
        Assert.Equal(10f, replaced.LoadAll()["money"]);
    }

    [Fact]
    public void Exporting_a_damaged_save_sends_its_newest_backup_and_says_so()
    {
        Save(_from, new() { ["money"] = 77f });
        using (var store = new SqliteKeyValueStore(_from.File(SaveOpener.FileName)))
        {
            // Stamped 30 minutes before the clock's 23:04:05, which gives the 22:34 expected in
            // the message.
            new SaveBackups(_from.Path).Write(store, _clock.Now.AddMinutes(-30));
        }

        File.WriteAllText(_from.File(SaveOpener.FileName), "damaged");
        // Committed pages can sit in a -wal file, so it goes too and the backup is the one source
        // left for the 77. Delete does nothing when the file is absent.
        File.Delete(_from.File(SaveOpener.FileName + "-wal"));
        var file = _outside.File("mine.clonegym");

        var exported = SaveTransfer.Export(_from.Path, file, _clock);

        Assert.StartsWith("The saved game could not be read", exported, StringComparison.Ordinal);
        Assert.Contains("the backup from 2026-12-22 22:34 was restored", exported, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', exported);
        using var sent = new SqliteKeyValueStore(file);
        Assert.Equal(77f, sent.LoadAll()["money"]);
    }

    public static TheoryData<string> NotSaves => ["random bytes", "an empty file", "a save with nothing in it", "a level out of range", "a missing file"];

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void A_file_that_is_not_a_fit_save_is_refused_and_nothing_is_changed(string kind)
    {
        Save(_to, new() { ["money"] = 10f });
        var before = _to.Names();
        var file = _outside.File("given");
        // "a missing file" has no case: nothing is written, so Import gets a path with no file
        // behind it.
        switch (kind)
        {
            case "random bytes": File.WriteAllBytes(file, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919))]); break;
            case "an empty file": File.WriteAllBytes(file, []); break;
            case "a save with nothing in it": new SqliteKeyValueStore(file).Dispose(); break;
            // Export has to let 9999 through for this case to reach Import, where the schema's
            // upper limit of 50 refuses it.
            case "a level out of range": Save(_from, new() { ["levelSquat"] = 9999 }); SaveTransfer.Export(_from.Path, file, _clock); break;
        }

        Assert.Throws<SaveRefusedException>(() => SaveTransfer.Import(_to.Path, file, _schema, _clock));

        // The refusal must come before a backup is added or the receiver's money is touched.
        Assert.Equal(before, _to.Names());
        Assert.Equal(new Dictionary<string, object> { ["money"] = 10f }, Load(_to));
    }

    public void Dispose()
    {
        _from.Dispose();
        _to.Dispose();
        _outside.Dispose();
    }

    private static void Save(TempFolder folder, Dictionary<string, object?> values)
    {
        using var store = new SqliteKeyValueStore(folder.File(SaveOpener.FileName));
        store.Commit(values);
    }

    private static IReadOnlyDictionary<string, object> Load(TempFolder folder)
    {
        using var store = new SqliteKeyValueStore(folder.File(SaveOpener.FileName));
        return store.LoadAll();
    }

    private sealed class Schema : ISavedKeySchema
    {
        public SavedKeyRule? RuleFor(string key) => key == "levelSquat" ? SavedKeyRule.Int(1, 50, 1) : null;
    }
}
