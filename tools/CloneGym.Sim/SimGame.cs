using CloneGym.Engine.Audio;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;

namespace CloneGym.Sim;

/// <summary>
/// The real game with no window: the tables checked, the scenes registered and the first scene
/// started over a save held in memory (a copy of the given folder's save, or a fresh game), or
/// over the folder's own save when the run is to be written back. The wall clock is the game's
/// own and moves with game time, so a seed alone fixes the run.
/// </summary>
public sealed class SimGame : IDisposable
{
    /// <summary>A window of the default size, so the screen's hit test places presses as on the desktop.</summary>
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    private static readonly DateTime _start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly List<AudioPlay> _heard = [];

    private SimGame(Runtime runtime, ManualWallClock clock)
    {
        Runtime = runtime;
        Clock = clock;
    }

    public Runtime Runtime { get; }

    public ManualWallClock Clock { get; }

    public static SimGame Open(SimOptions options)
    {
        var clock = new ManualWallClock(_start);
        IKeyValueStore store = options.DataDir is not { } folder
            ? new MemoryKeyValueStore()
            : options.WriteBack ? OpenForWriting(folder, clock) : CopyOf(folder);
        StaticState.Reset();
        var runtime = new Runtime(new RuntimeOptions { Store = store, Clock = clock, Seed = options.Seed });
        runtime.Screen.width = ScreenWidth;
        runtime.Screen.height = ScreenHeight;
        try
        {
            MasterDataRegistry.LoadAll(runtime.Content);
            GameScenes.Register(runtime.Scenes);
            runtime.Scenes.LoadNow(GameScenes.FirstScene);
        }
        catch
        {
            runtime.Dispose();
            throw;
        }

        return new SimGame(runtime, clock);
    }

    /// <summary>One frame of game time; the wall clock keeps pace so offline and cooldown rules see time pass.</summary>
    public void Tick(float step)
    {
        Clock.Advance(TimeSpan.FromSeconds(step));
        Runtime.Tick(step);

        // There is no speaker, but the sounds are taken as the window takes them, so they do
        // not pile up over a long run, nor keep the sources of destroyed clones in the heap
        // the run reports.
        Runtime.Audio.DrainNew(_heard);
        _heard.Clear();
        Runtime.Audio.Stopped.Clear();
        Runtime.Audio.ClearHistory();
    }

    public void Dispose()
    {
        Runtime.SetPaused(true);
        Runtime.Dispose();
        StaticState.Reset();
    }

    private static SqliteKeyValueStore OpenForWriting(string folder, IWallClock clock)
    {
        RequireSave(folder);
        return SaveOpener.Open(folder, clock).Store;
    }

    // The save is read from a copy: opening the real one could migrate or set rows aside, and a
    // run that was not asked to write back leaves the folder exactly as it was.
    private static MemoryKeyValueStore CopyOf(string folder)
    {
        var source = RequireSave(folder);
        var scratch = Directory.CreateTempSubdirectory("clonegym-sim-");
        try
        {
            foreach (var suffix in new[] { "", "-wal" })
            {
                if (File.Exists(source + suffix))
                {
                    File.Copy(source + suffix, Path.Combine(scratch.FullName, SaveOpener.FileName + suffix));
                }
            }

            var memory = new MemoryKeyValueStore();
            using (var copy = new SqliteKeyValueStore(Path.Combine(scratch.FullName, SaveOpener.FileName)))
            {
                memory.Commit(copy.LoadAll().ToDictionary(pair => pair.Key, pair => (object?)pair.Value));
            }

            return memory;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            scratch.Delete(recursive: true);
        }
    }

    private static string RequireSave(string folder)
    {
        var path = Path.Combine(folder, SaveOpener.FileName);
        return File.Exists(path) ? path : throw new SimUsageException($"no saved game in {folder} (looked for {SaveOpener.FileName})");
    }
}
