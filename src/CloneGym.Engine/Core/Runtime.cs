using CloneGym.Engine.Audio;
using CloneGym.Engine.Content;
using CloneGym.Engine.Diagnostics;
using CloneGym.Engine.Input;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Randomness;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Timing;
using CloneGym.Engine.Tweening;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Core;

/// <summary>
/// One running game: its services and its frame loop. The newest runtime is the current one,
/// which the static facades (Time, SavedState, GameRandom, Resources, SceneManager) read.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        _current = this;
        Clock = options.Clock ?? new SystemWallClock();
        Random = new RandomSource(options.Seed);
        Saved = new SavedStateService(options.Store ?? new MemoryKeyValueStore()) { Log = line => Log.Write(line) };
        Content = options.Content ?? ContentLibrary.ForAppFolder();
        DataFolder = options.DataFolder;
        Objects = new ObjectRegistry(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneLoader(this);
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public static bool HasCurrent => _current is not null;

    public IWallClock Clock { get; set; }

    public RandomSource Random { get; }

    public SavedStateService Saved { get; }

    public ContentLibrary Content { get; }

    public LogBook Log { get; } = new();

    /// <summary>The folder of the save and the service logs; null when headless.</summary>
    public string? DataFolder { get; }

    /// <summary>Work handed in from other threads, run on the main thread at the start of a frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public GameTime Time { get; } = new();

    public ObjectRegistry Objects { get; }

    public SequenceRunner Sequences { get; }

    public SceneLoader Scenes { get; }

    public PhysicsWorld Physics { get; } = new();

    public NavigationWorld Navigation { get; } = new();

    /// <summary>The running cameras and camera views.</summary>
    public CameraRegistry Cameras { get; } = new();

    public TweenEngine Tweens { get; } = new();

    public InputState Input { get; } = new();

    public AudioService Audio { get; } = new();

    public Screen Screen { get; } = new();

    public UiSystem Ui { get; } = new();

    /// <summary>True once the game has asked to quit; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// One frame: a scene load asked for last frame, input, physics and triggers, Update,
    /// sequences and delayed calls, tweens, LateUpdate, destruction, saved-state commit.
    /// </summary>
    /// <remarks>A load waits for the start of the next frame so that the new scene has run its
    /// Start, Update and LateUpdate before it is first drawn: the frame after a load never
    /// shows the scene's texts and cameras as they were built.</remarks>
    public void Tick(float deltaTime)
    {
        _current = this;
        Time.Advance(deltaTime);
        MainThread.RunPending();
        Scenes.ProcessPendingLoad();
        Input.BeginFrame();
        Ui.Process();
        Physics.Step();
        Objects.StartPass();
        Objects.UpdatePass();
        Sequences.Step();
        Tweens.Step(Time.deltaTime, Time.unscaledDeltaTime);
        Objects.LateUpdatePass();
        Objects.ProcessDestroys(Time.timeAsDouble);
        Saved.Flush();
        Input.EndFrame();
    }

    /// <summary>The host's report that the app went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        _current = this;
        Objects.BroadcastPause(paused);
        Saved.FlushNow();
    }

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        Saved.Dispose();
        if (_current == this)
        {
            _current = null;
        }
    }
}
