/*
 * Draws a fixed scene for a set number of frames, or until the window is closed, and prints a
 * summary of the frame times. Motion follows the frame number, not the clock, so a given frame
 * looks the same at any speed.
 */
using System.Globalization;
using System.Numerics;
using CloneGym.Desktop.Host;
using CloneGym.Probe;
using Raylib_cs;

// The smallest honest raylib scene: 150 lit cubes and 30 labels in a window the size of the
// game's. Its frame time, taken in the same run as the game's, turns the game's into a ratio
// that holds on any machine.
var frames = 900;
var (width, height) = (540, 960);
// A flag is read only if a value follows it, and ++i consumes that value. Unknown arguments are
// skipped, while a malformed number throws.
for (var i = 0; i + 1 < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames":
            frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--size":
            var parts = args[++i].Split('x');
            (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            break;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "probe");
var shader = Raylib.LoadShaderFromMemory(ProbeShader.Vertex, ProbeShader.Fragment);
var cube = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
Raylib.SetMaterialShader(ref cube, 0, ref shader);

var camera = new Camera3D(new Vector3(0f, 14f, 18f), new Vector3(0f, 0f, 0f), Vector3.UnitY, 45f, CameraProjection.Perspective);
var clock = new FrameClock();
var stats = new FrameStats();
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    var t = frame / 60f;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(196, 232, 255, 255));
    Raylib.BeginMode3D(camera);
    for (var i = 0; i < 150; i++)
    {
        // Lays out 15 columns by 10 rows, 1.6 apart: cube 0 is at x = -11.2, z = -8 and cube 149
        // at x = 11.2, z = 6.4.
        var position = new Vector3(i % 15 - 7f, 0.5f, i / 15 - 5f) * 1.6f;
        var color = new Color((byte)(80 + i % 7 * 25), (byte)(120 + i % 5 * 25), (byte)(200 - i % 3 * 40), (byte)255);
        Raylib.DrawModelEx(cube, position, Vector3.UnitY, t * 40f + i * 7f, Vector3.One, color);
    }

    Raylib.EndMode3D();
    for (var i = 0; i < 30; i++)
    {
        // The frame number changes each text every frame. At width 540 the columns start at 12,
        // 192 and 372.
        Raylib.DrawText($"Label {i} {frame}", 12 + i % 3 * width / 3, 12 + i / 3 * 28, 20, Color.DarkBlue);
    }

    Raylib.EndDrawing();
    // Ticked after EndDrawing, so the buffer swap is part of the measured time.
    clock.Tick();
    stats.Add(clock.LastRealSeconds);
}

Console.WriteLine(stats.Summary());
// GPU resources go before the window, which owns the graphics context.
Raylib.UnloadModel(cube);
Raylib.UnloadShader(shader);
Raylib.CloseWindow();
