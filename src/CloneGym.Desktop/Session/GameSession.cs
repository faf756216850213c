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
    private bool _closed;

    private GameSession(Runtime runtime, string folder, string? notice)
    {
        Runtime = runtime;
        Folder = folder;
        Notice = notice;
    }

    public Runtime Runtime { get; }

    public string Folder { get; }

    /// <summary>The one-line message about a save that had to be moved aside, if any.</summary>
    public string? Notice { get; }

    /// <summary>
    /// Opens the save in the data folder and starts the first scene. Throws
    /// <see cref="DataFolderException"/> when the folder is unusable and
    /// <see cref="ContentException"/> when a tuning table is broken. <paramref name="fullScreen"/>
    /// starts the window full screen.
    /// </summary>
    public static GameSession Open(string? dataDir, int? seed, string? scene, Action<string> log, bool fullScreen = false)
    {
        var folder = DataFolder.Open(dataDir);
        var clock = new SystemWallClock();
        var save = SaveOpener.Open(folder, clock);
        if (save.Notice is not null)
        {
            log(save.Notice);
        }

        var runtime = new Runtime(new RuntimeOptions { Store = save.Store, Clock = clock, Seed = seed, DataFolder = folder });
        runtime.Log.Sink = log;
        // Asked for before the scene wakes, so the game takes it as how the window starts, not as a change to keep.
        runtime.Screen.fullScreen = fullScreen;
        try
        {
            MasterDataRegistry.LoadAll(runtime.Content);
            GameScenes.Register(runtime.Scenes);
            if (scene is not null && !runtime.Scenes.Names.Contains(scene))
            {
                throw new ArgumentException($"no scene named {scene}; the scenes are {string.Join(", ", runtime.Scenes.Names)}");
            }

            runtime.Scenes.LoadNow(scene ?? GameScenes.FirstScene);
        }
        catch
        {
            runtime.Dispose();
            throw;
        }

        return new GameSession(runtime, folder, save.Notice);
    }

    public void Pause(bool paused) => Runtime.SetPaused(paused);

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
    }
}
