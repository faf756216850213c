using CloneGym.Desktop.Host;
using Raylib_cs;

namespace CloneGym.Desktop.Demo;

/// <summary>Runs the look-test scene in a window until it is closed or the requested number of
/// frames has been drawn.</summary>
public static class DemoHost
{
    public static int Run(HostOptions options)
    {
        // No high-DPI flag: on scaled desktops it would double the framebuffer and the fill cost.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (options.Frames is not null)
        {
            flags &= ~ConfigFlags.VSyncHint;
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
        var clock = new FrameClock();
        var stats = new FrameStats();
        var frame = 0;
        var step = 1f / 60f;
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
            step = clock.Tick();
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
