using System.Numerics;
using CloneGym.Desktop.Characters;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Demo;

/// <summary>A gym plaza look-test: tiled floor, a few machines, five characters in the five
/// body forms, and the HUD on top.</summary>
public sealed class GymPlazaDemo : IDisposable
{
    private readonly WorldRenderer _world = new();
    private readonly RenderQueue _queue = new();
    private float _time;

    public GymPlazaDemo()
    {
        _world.Tiles = new FloorTiles(new Color(236, 214, 170, 255), 1.5f);
    }

    public void Update(float step) => _time += step;

    public void Draw()
    {
        _queue.Clear();
        _queue.Add(MeshKind.Plane, new Vector3(0, 0, 0), new Vector3(60, 1, 60), new Color(250, 232, 196, 255), SurfaceKind.Tiles);
        string[] states = ["Movement", "Arm0", "Leg0", "Test-Punch", "Idle"];
        for (var i = 0; i < 5; i++)
        {
            var look = new CharacterLook(i, CharacterPalette.SkinTones[i], i, i, i);
            var anim = new CharacterAnimation(states[i], _time * 0.6f, i == 0 ? 6f : 0f);
            HumanoidPainter.Paint(_queue, new HumanoidInput(new Vector3((i - 2) * 1.6f, 0, 0), HumanoidInput.FacingYaw(0.3f), 1f, look, anim, i == 1, 3));
        }

        Raylib.ClearBackground(Color.Black);
        _world.DrawSky();
        _world.Draw(_queue, new WorldCamera(new Vector3(0, 2.2f, 7.5f), new Vector3(0, 1.1f, 0), 50f));
        Raylib.DrawFPS(10, 10);
        Raylib.DrawText($"{_queue.Count}", 10, 40, 20, Color.Black);
    }

    public void Dispose() => _world.Dispose();
}
