using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace CloneGym.Desktop.Session;

/// <summary>
/// The save of one run: the data folder taken for this copy alone, the store opened (a damaged
/// one replaced by its newest sound backup) and the rolling backups, one at start and one every
/// <see cref="BackupInterval"/> seconds of play.
/// </summary>
public sealed class SessionSave : IDisposable
{
    public const double BackupInterval = 600;

    private readonly SaveLock _lock;
    private readonly IWallClock _clock;
    private readonly Action<string> _log;

    private SessionSave(SaveLock saveLock, OpenedSave opened, string folder, IWallClock clock, Action<string> log)
    {
        _lock = saveLock;
        Opened = opened;
        Backups = new SaveBackups(folder);
        _clock = clock;
        _log = log;
    }

    public OpenedSave Opened { get; }

    public SqliteKeyValueStore Store => Opened.Store;

    public SaveBackups Backups { get; }

    /// <summary>
    /// Takes the folder and opens its save. Throws <see cref="SaveInUseException"/> when another
    /// copy runs on it and <see cref="DataFolderException"/> when the save cannot be written at all.
    /// </summary>
    public static SessionSave Open(string folder, IWallClock clock, Action<string> log)
    {
        var saveLock = SaveLock.Take(folder);
        try
        {
            return new SessionSave(saveLock, OpenStore(folder, clock), folder, clock, log);
        }
        catch
        {
            saveLock.Dispose();
            throw;
        }
    }

    /// <summary>A backup of the save as committed now; a failure is logged, never thrown: play goes on.</summary>
    public void BackUp()
    {
        try
        {
            Backups.Write(Store, _clock.Now);
        }
        catch (Exception e) when (e is SaveWriteException or IOException or UnauthorizedAccessException)
        {
            _log($"The backup of the save could not be written ({e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.')}).");
        }
    }

    /// <summary>Releases the folder; the store itself closes with the runtime that owns it.</summary>
    public void Dispose() => _lock.Dispose();

    private static OpenedSave OpenStore(string folder, IWallClock clock)
    {
        var path = Path.Combine(folder, SaveOpener.FileName);
        try
        {
            return SaveOpener.Open(folder, clock);
        }
        catch (SaveWriteException e)
        {
            throw Unwritable(folder, path, e.Reason, e);
        }
        catch (SqliteException e)
        {
            throw Unwritable(folder, path, e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.'), e);
        }
    }

    private static DataFolderException Unwritable(string folder, string path, string reason, Exception cause) =>
        new($"The save {path} cannot be used: {reason}.", cause) { Folder = folder };
}
