using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// A save as one portable file: written out to mail to another machine, and taken in only after
/// it proved to be a sound save of ours with every value in range. The save an import replaces
/// goes to the backups first.
/// </summary>
public static class SaveTransfer
{
    private const string Incoming = SaveOpener.FileName + ".importing";

    private static readonly string[] _siblings = ["-wal", "-shm"];

    /// <summary>Writes the save of <paramref name="folder"/> to <paramref name="file"/>; returns the one-line report.</summary>
    public static string Export(string folder, string file, IWallClock clock)
    {
        var target = Path.GetFullPath(file);
        var opened = SaveOpener.Open(folder, clock);
        using var store = opened.Store;
        var partial = target + ".partial";
        try
        {
            File.Delete(partial);
            store.CopyTo(partial);
            File.Move(partial, target, overwrite: true);
        }
        catch (Exception e) when (e is SaveWriteException or IOException or UnauthorizedAccessException)
        {
            TryDelete(partial);
            throw new SaveRefusedException($"the save could not be written to {target} ({OneLine(e)})", e);
        }

        // A damaged save gave way to its backup on opening: the player must know what was sent.
        var written = $"The save ({store.LoadAll().Count} values) was written to {target}.";
        return opened.Notice is null ? written : $"{opened.Notice} {written}";
    }

    /// <summary>
    /// Replaces the save of <paramref name="folder"/> by <paramref name="file"/> once it is checked;
    /// throws <see cref="SaveRefusedException"/>, with nothing changed, when it is not fit.
    /// </summary>
    public static string Import(string folder, string file, ISavedKeySchema schema, IWallClock clock)
    {
        var source = Path.GetFullPath(file);
        var incoming = Path.Combine(folder, Incoming);
        RemoveWithSiblings(incoming);
        try
        {
            File.Copy(source, incoming);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveRefusedException($"{source} cannot be read ({OneLine(e)})", e);
        }

        int count;
        try
        {
            count = Check(incoming, source, schema);
        }
        catch
        {
            RemoveWithSiblings(incoming);
            throw;
        }

        string kept;
        var current = SaveOpener.Open(folder, clock).Store;
        try
        {
            kept = new SaveBackups(folder).Write(current, clock.Now);
        }
        finally
        {
            current.Dispose();
        }

        // The closed save checkpointed its log; any log left would be replayed into the new save.
        var save = Path.Combine(folder, SaveOpener.FileName);
        foreach (var suffix in _siblings)
        {
            File.Delete(save + suffix);
        }

        File.Move(incoming, save, overwrite: true);
        return $"{source} was imported ({count} values); the save it replaced is kept as {kept}.";
    }

    private static int Check(string incoming, string source, ISavedKeySchema schema)
    {
        SqliteKeyValueStore store;
        try
        {
            store = new SqliteKeyValueStore(incoming);
        }
        catch (Exception e) when (SaveOpener.IsDamage(e))
        {
            throw new SaveRefusedException($"{source} is not a saved game of ours ({OneLine(e)})", e);
        }

        using (store)
        {
            if (store.SetAside.FirstOrDefault() is { } unreadable)
            {
                throw new SaveRefusedException($"{source} holds a value that cannot be read: \"{unreadable.Key}\" ({unreadable.Reason})");
            }

            var values = store.LoadAll();
            if (values.Count == 0)
            {
                throw new SaveRefusedException($"{source} holds no saved values");
            }

            if (SavedValueCheck.Check(values, schema).FirstOrDefault() is { } repair)
            {
                throw new SaveRefusedException($"{source} holds a value out of range: \"{repair.Key}\" {repair.Why}");
            }

            return values.Count;
        }
    }

    private static void RemoveWithSiblings(string path)
    {
        foreach (var file in _siblings.Select(suffix => path + suffix).Prepend(path))
        {
            TryDelete(file);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next import to clear; it never takes the place of the save.
        }
    }

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
}
