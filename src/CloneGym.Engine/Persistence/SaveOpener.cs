using System.Globalization;
using CloneGym.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// Opens <c>save.db</c> in the data folder. A damaged save never stops the game and is never
/// overwritten: it is moved aside under a time-stamped name, and the newest sound backup takes
/// its place (a new game when there is none).
/// </summary>
public static class SaveOpener
{
    public const string FileName = "save.db";

    private static readonly string[] _siblingSuffixes = ["-wal", "-shm"];

    public static OpenedSave Open(string folder, IWallClock clock, SaveFormat? format = null)
    {
        var path = Path.Combine(folder, FileName);
        string reason;
        try
        {
            return new OpenedSave(new SqliteKeyValueStore(path, format));
        }
        catch (Exception e) when (IsDamage(e))
        {
            reason = e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
        }

        var movedTo = MoveAside(folder, clock.Now);
        var (store, backup) = RestoreNewestSoundBackup(folder, path, format);
        var restored = backup is null ? null : SaveBackups.TakenAt(backup);
        var notice = restored is { } at
            ? $"The saved game could not be read ({reason}); it was moved to {movedTo} and the backup from {at.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} was restored."
            : $"The saved game could not be read ({reason}); it was moved to {movedTo} and a new game was started.";
        return new OpenedSave(store, notice, Path.Combine(folder, movedTo), reason, backup);
    }

    /// <summary>Puts the newest backup that opens as a sound save in place of the damaged one; a new save when none does.</summary>
    private static (SqliteKeyValueStore Store, string? Backup) RestoreNewestSoundBackup(string folder, string path, SaveFormat? format)
    {
        foreach (var backup in new SaveBackups(folder).List())
        {
            try
            {
                File.Copy(backup, path, overwrite: true);
                return (new SqliteKeyValueStore(path, format), backup);
            }
            catch (Exception e) when (IsDamage(e) || e is IOException)
            {
                foreach (var file in _siblingSuffixes.Select(suffix => path + suffix).Prepend(path))
                {
                    File.Delete(file);
                }
            }
        }

        return (new SqliteKeyValueStore(path, format), null);
    }

    // Only a file that is not a sound save counts; a locked, unreadable or full disk is no reason
    // to put the player's save aside.
    internal static bool IsDamage(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException sqlite => SqliteKeyValueStore.IsDamage(sqlite),
        _ => false,
    };

    private static string MoveAside(string folder, DateTime now)
    {
        var source = Path.Combine(folder, FileName);
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var name = attempt == 1 ? $"{FileName}.damaged-{stamp}" : $"{FileName}.damaged-{stamp}-{attempt}";
            var target = Path.Combine(folder, name);
            if (Taken(target) || _siblingSuffixes.Any(suffix => Taken(target + suffix)))
            {
                continue;
            }

            try
            {
                File.Move(source, target, overwrite: false);
            }
            catch (IOException) when (Taken(target))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw CannotMove(folder, source, e);
            }

            // The log and index must go too: left behind they would be replayed into the new save.
            foreach (var suffix in _siblingSuffixes.Where(suffix => File.Exists(source + suffix)))
            {
                try
                {
                    File.Move(source + suffix, target + suffix, overwrite: false);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw CannotMove(folder, source + suffix, e);
                }
            }

            return name;
        }
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path);

    private static DataFolderException CannotMove(string folder, string file, Exception cause) =>
        new($"The damaged save {file} could not be moved aside ({cause.Message.ReplaceLineEndings(" ").Trim()}).", cause)
        {
            Folder = folder,
        };
}
