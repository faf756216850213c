using CloneGym.Engine.Content;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;

namespace CloneGym.Desktop.Session;

/// <summary>
/// One run of the game behind the window: the data folder, the save, the checked tables and the
/// runtime with the game's scenes, started on its first scene.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly SessionSave _save;
    private bool _closed;

    private GameSession(Runtime runtime, SessionSave save, string folder, string? notice)
    {
        Runtime = runtime;
        _save = save;
        Folder = folder;
        Notice = notice;
    }

    public Runtime Runtime { get; }

    public string Folder { get; }

    /// <summary>The one-line message about a save that had to be mended or restored, if any.</summary>
    public string? Notice { get; }

    /// <summary>Why progress cannot be saved right now ("the disk is full"); null while it can.</summary>
    public string? SaveProblem => Runtime.Saved.WriteProblem;

    /// <summary>
    /// Opens the save in the data folder and starts the first scene. Throws
    /// <see cref="DataFolderException"/> when the folder or its save is unusable,
    /// <see cref="SaveInUseException"/> when another copy of the game has the folder and
    /// <see cref="ContentException"/> when a tuning table is broken. <paramref name="fullScreen"/>
    /// starts the window full screen; <paramref name="content"/> is where the tables are read
    /// (the folder beside the program when null).
    /// </summary>
    public static GameSession Open(string? dataDir, int? seed, string? scene, Action<string> log, bool fullScreen = false, ContentLibrary? content = null)
    {
        var folder = DataFolder.Open(dataDir);
        var clock = new SystemWallClock();

        // The tables are read and checked on another thread while the save opens: one waits on
        // the JSON parser, the other on SQLite. A save in use is still the error told first; the
        // tables' own outcome is then of no interest.
        content ??= ContentLibrary.ForAppFolder(MasterDataJson.Default);
        var tables = Task.Run(() => MasterDataRegistry.LoadAll(content));
        var save = SessionSave.Open(folder, clock, log);
        Runtime runtime;
        try
        {
            runtime = new Runtime(new RuntimeOptions { Store = save.Store, Clock = clock, Seed = seed, DataFolder = folder, Content = content });
        }
        catch
        {
            save.Store.Dispose();
            save.Dispose();
            throw;
        }

        runtime.Log.Sink = log;
        // Asked for before the scene wakes, so the game takes it as how the window starts, not as a change to keep.
        runtime.Screen.fullScreen = fullScreen;
        try
        {
            var notice = Mend(runtime, save);
            tables.GetAwaiter().GetResult();
            GameScenes.Register(runtime.Scenes);
            if (scene is not null && !runtime.Scenes.Names.Contains(scene))
            {
                throw new ArgumentException($"no scene named {scene}; the scenes are {string.Join(", ", runtime.Scenes.Names)}");
            }

            save.BackUp();
            runtime.Saved.Backups = new BackupSchedule(() => runtime.Time.unscaledTimeAsDouble, SessionSave.BackupInterval, save.BackUp);
            runtime.Scenes.LoadNow(scene ?? GameScenes.FirstScene);
            return new GameSession(runtime, save, folder, notice);
        }
        catch
        {
            runtime.Dispose();
            save.Dispose();
            throw;
        }
    }

    public void Pause(bool paused) => Runtime.SetPaused(paused);

    /// <summary>
    /// Asked from outside the frame loop (a signal's thread): the next frame ends the loop, and
    /// the window closes the session the usual way, committing the save and stamping the pause.
    /// </summary>
    public void CloseSoon(string why) => Runtime.MainThread.Post(() =>
    {
        Runtime.Log.Write($"Closing on {why}.");
        Runtime.RequestQuit();
    });

    /// <summary>Closing the window: the game hears a pause, then the save is committed and closed.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        Runtime.SetPaused(true);
        Runtime.Dispose();
        _save.Dispose();
    }

    // Says what was wrong with the save as found, and keeps the rest: out-of-range values are
    // brought back in, undecodable rows were set aside when the store opened.
    private static string? Mend(Runtime runtime, SessionSave save)
    {
        var opened = save.Opened;
        if (opened.Notice is not null)
        {
            runtime.Log.Write(opened.Notice);
        }

        foreach (var row in save.Store.SetAside)
        {
            runtime.Log.Write(row.LogLine);
        }

        runtime.Saved.Repair(SavedKeySchema.Instance);
        runtime.Saved.FlushNow();
        var setAside = save.Store.SetAside.Count switch
        {
            0 => null,
            1 => $"One saved value could not be read (\"{save.Store.SetAside[0].Key}\"); it was set aside and the rest of the save kept.",
            var n => $"{n} saved values could not be read; they were set aside and the rest of the save kept.",
        };
        return opened.Notice is null ? setAside : setAside is null ? opened.Notice : opened.Notice + " " + setAside;
    }
}
