using System.Globalization;
using CloneGym.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// Opens <c>save.db</c> in the data folder. A damaged save never stops the game and is never
/// overwritten: it is moved aside under a time-stamped name and a new game starts.
/// </summary>
public static class SaveOpener
{
    public const string FileName = "save.db";

    private static readonly string[] _siblingSuffixes = ["-wal", "-shm"];

    public static OpenedSave Open(string folder, IWallClock clock)
    {
        var path = Path.Combine(folder, FileName);
        string reason;
        try
        {
            return new OpenedSave(new SqliteKeyValueStore(path));
        }
        catch (Exception e) when (IsDamage(e))
        {
            reason = e.Message.ReplaceLineEndings(" ");
        }

        var movedTo = MoveAside(folder, clock.Now);
        var notice = $"The saved game could not be read; it was moved to {movedTo} and a new game was started.";
        return new OpenedSave(new SqliteKeyValueStore(path), notice, Path.Combine(folder, movedTo), reason);
    }

    // Only a file that is not a sound save counts; a locked, unreadable or full disk is no reason
    // to put the player's save aside.
    private static bool IsDamage(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_FORMAT } => true,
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
