using CloneGym.Desktop.Host;
using Raylib_cs;

namespace CloneGym.Desktop.Demo;

/// <summary>Runs the look-test scene in a window until it is closed or the requested number of
/// frames has been drawn. A run with <c>--frames</c> advances a fixed 1/60 s a frame, so its
/// screenshot shows the same moment every time.</summary>
public static class DemoHost
{
    private const float CaptureStep = 1f / 60f;

    public static int Run(HostOptions options)
    {
        // No high-DPI flag: on scaled desktops it would double the framebuffer and the fill cost.
        var flags = ConfigFlags.ResizableWindow;
        if (options.Frames is null)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "CloneGym");
        if (options.Fullscreen)
        {
            Raylib.ToggleFullscreen();
        }

        Raylib.SetWindowMinSize(270, 480);
        if (options.Frames is null)
        {
            Raylib.SetTargetFPS(60);
        }

        var scene = new GymPlazaDemo();
        if (options.Stats)
        {
            Console.WriteLine($"font: {scene.FontSource}; audio device: {(scene.AudioReady ? "ready" : "none, silent")}");
        }

        var clock = new FrameClock();
        var stats = new FrameStats();
        var frame = 0;
        var step = CaptureStep;
        while (!Raylib.WindowShouldClose())
        {
            scene.Update(step);
            Raylib.BeginDrawing();
            scene.Draw();
            var last = options.Frames is int limit && frame + 1 >= limit;
            if (last && options.Screenshot is not null)
            {
                Console.WriteLine($"screenshot {ScreenCapture.Save(options.Screenshot)}");
            }

            Raylib.EndDrawing();
            var real = clock.Tick();
            step = options.Frames is null ? real : CaptureStep;
            stats.Add(clock.LastRealSeconds);
            frame++;
            if (last)
            {
                break;
            }
        }

        if (options.Stats)
        {
            Console.WriteLine(stats.Summary());
        }

        scene.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
