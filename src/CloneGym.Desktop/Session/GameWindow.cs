using CloneGym.Desktop.Ads;
using CloneGym.Desktop.Audio;
using CloneGym.Desktop.Host;
using CloneGym.Desktop.Rendering;
using CloneGym.Desktop.Scene;
using CloneGym.Desktop.Ui;
using CloneGym.Game.Autoplay;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// The window around a game session: feeds input, ticks the game at the rate it asks for, draws
/// the world and then the UI, and maps minimise, focus loss and closing to the game's pause.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly HostOptions _options;
    private readonly GameSession _session;
    private readonly WindowContent _content;
    private readonly WorldRenderer _world;
    private readonly WorldExtractor _extractor = new();
    private readonly RenderQueue _queue = new();
    private WorldCamera _camera;
    private readonly PauseWatcher _pause = new();
    private readonly AutoPlayer? _autoPlayer;
    private readonly FrameCosts _costs;
    private readonly TextPainter _text;
    private readonly UiDrawer _ui;
    private readonly AudioOutput _audio;
    private readonly SoundBridge _sound;
    private readonly NoticeBanner _notice;
    private readonly AdOverlay _ads;
    private readonly PointerGate _gate = new();

    // A frame allocates a kilobyte or two: a collection every half minute or so of play, which
    // keeps ten minutes of play some 10 MB lower (bench/README.md).
    private readonly GarbageBudget _garbage = new(2 << 20);
    private readonly WindowControls _controls;
    private readonly SaveProblemBanner _saveProblem;
    private readonly StartupPhases _phases;

    /// <summary>Takes over <paramref name="content"/>: it is disposed with the window.</summary>
    public GameWindow(HostOptions options, GameSession session, WindowContent content, StartupPhases phases)
    {
        _phases = phases;
        _options = options;
        _session = session;
        _content = content;
        _world = content.World;
        _autoPlayer = options.Autoplay ? new AutoPlayer(options.Seed ?? 1) : null;
        _costs = new FrameCosts(options.Stats || options.FrameLog is not null);
        _text = new TextPainter(content.Font);
        _ui = new UiDrawer(_text);
        _notice = new NoticeBanner(session.Notice, _text);
        _ads = new AdOverlay(_text);
        _saveProblem = new SaveProblemBanner(_text);
        _audio = content.Audio;
        _sound = new SoundBridge(_audio);
        _controls = new WindowControls();
    }

    /// <summary>Opens the window, hidden until <see cref="Show"/>: a save that turns out to be in
    /// use then stops the game without a window flashing up. False when there is no display.</summary>
    public static bool Open(HostOptions options)
    {
        // No high-DPI flag: its units change after a resize; the canvas is scaled by hand instead.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.Frames is null)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.None);
        Raylib.InitWindow(options.Width, options.Height, "CloneGym");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonHook.TryInstall();
        return true;
    }

    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    public int Run()
    {
        var runtime = _session.Runtime;
        var pacer = new FramePacer(countedFrames: _options.Frames is not null);
        var stats = new FrameStats();
        using var log = _options.FrameLog is { } path ? FrameLog.Create(path, Enum.GetNames<FramePart>()) : null;
        Span<double> parts = stackalloc double[Enum.GetValues<FramePart>().Length];
        var frame = 0;
        var going = !Raylib.WindowShouldClose() && !runtime.QuitRequested;
        if (going)
        {
            Prepare(pacer);
        }

        while (going)
        {
            var last = _options.Frames is int limit && frame + 1 >= limit;
            Draw(last ? _options.Screenshot : null);

            // The software rasteriser is still filling this frame: the next one's input, tick
            // and scene reading run meanwhile, and this one is shown after them.
            Raylib.PollInputEvents();
            if (log is not null)
            {
                _costs.TakeFrame(parts);
            }

            var scene = runtime.Scenes.activeScene?.name ?? "";
            going = !last && !Raylib.WindowShouldClose() && !runtime.QuitRequested;
            if (going)
            {
                Prepare(pacer);
                _garbage.Step(scene);
            }

            Raylib.SwapScreenBuffer();
            pacer.HoldRate();
            var seconds = pacer.EndFrame();
            stats.Add(seconds, viewMoved: _world.LastPlan == SceneryPlan.Direct);
            log?.Add(seconds, parts, scene, _world.LastPlan.ToString());
            if (frame == 0)
            {
                _phases.Mark("first frame");
            }

            frame++;
        }

        if (_options.Stats)
        {
            Console.WriteLine(stats.Summary());
            Console.WriteLine(stats.ViewSummary());
            Console.WriteLine(_costs.Summary(frame, _queue.Count));
            Console.WriteLine(_text.Pictures.Summary(frame));
            Console.WriteLine(_phases.Summary());
            Console.WriteLine(MemoryFigures.Summary());
        }

        return 0;
    }

    /// <summary>The kept pictures go before the font they were drawn with.</summary>
    public void Dispose()
    {
        _text.Pictures.Dispose();
        _content.Dispose();
    }

    /// <summary>What the window and the person did since the last frame: pause, size, pointer and keys.</summary>
    private void Poll()
    {
        var runtime = _session.Runtime;
        if (_pause.Poll() is { } paused && _options.Frames is null)
        {
            _session.Pause(paused);
        }

        var pressed = KeyPresses.Drain();
        _controls.Step(runtime.Screen, pressed);
        runtime.Screen.width = Raylib.GetScreenWidth();
        runtime.Screen.height = Raylib.GetScreenHeight();
        PointerFeed.Feed(runtime.Input, runtime.Screen.height, pressed, _gate, new AdLayout(runtime.Screen.width, runtime.Screen.height));
        _autoPlayer?.Step(runtime);
    }

    /// <summary>Everything the coming frame's drawing needs: input, a tick of the game, and what
    /// the scene shows, read through its camera.</summary>
    private void Prepare(FramePacer pacer)
    {
        Poll();
        Update(pacer);
        _camera = WorldView.From(Engine.Rendering.Camera.main);
        _queue.Clear();
        _costs.Start();
        _extractor.Fill(_session.Runtime, _queue, ViewFrustum.From(_camera.ViewProjection(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
        _costs.Lap(FramePart.Scene);
    }

    private void Update(FramePacer pacer)
    {
        var runtime = _session.Runtime;
        _costs.Start();
        runtime.Tick(pacer.Step(runtime.Time.targetFrameRate));
        _costs.Lap(FramePart.Game);
        _sound.Step(runtime);
        _notice.Advance(runtime.Time.unscaledDeltaTime);
        _ads.Advance(runtime.Time.unscaledDeltaTime);
    }

    /// <summary>Draws the prepared frame and hands it to the driver, to be shown by the caller;
    /// with a <paramref name="screenshot"/> file, saves it there first.</summary>
    private void Draw(string? screenshot)
    {
        Raylib.BeginDrawing();
        _costs.Start();
        _text.Pictures.BeginFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _costs.Lap(FramePart.Ui, flush: true);
        _world.Draw(_queue, _camera);
        _costs.Lap(FramePart.World, flush: true);
        _ui.Draw(_session.Runtime);
        _costs.Lap(FramePart.Ui, flush: true);
        _ads.Draw(new AdLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        _costs.Lap(FramePart.Ads, flush: true);
        _notice.Draw();
        _saveProblem.Draw(_session.SaveProblem);
        if (screenshot is not null)
        {
            Console.WriteLine($"screenshot {ScreenCapture.Save(screenshot)}");
        }

        if (_controls.ScreenshotWanted)
        {
            var runtime = _session.Runtime;
            runtime.Log.Write($"screenshot {ScreenCapture.Save(WindowControls.ScreenshotPath(_session.Folder, runtime.Clock.Now))}");
        }

        DrawSubmission.Submit();
        ShaderCompiler.ReleaseIfUsed();
    }
}
