using System.Numerics;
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
        _queue.Add(MeshKind.RoundedBox, new Vector3(-2, 0.5f, 0), Vector3.One, new Color(240, 90, 80, 255));
        _queue.Add(MeshKind.Sphere, new Vector3(0, 0.5f, 0), Vector3.One, new Color(80, 160, 240, 255));
        _queue.Add(MeshKind.Capsule, new Vector3(2, 1f, 0), Vector3.One, new Color(90, 200, 110, 255));
        _queue.Add(MeshKind.Cylinder, new Vector3(-2, 0.5f, 2), Vector3.One, new Color(250, 200, 60, 255));
        _queue.Add(MeshKind.TaperedBox, new Vector3(0, 0.5f, 2), Vector3.One, new Color(180, 100, 220, 255));
        _queue.Add(MeshKind.Cone, new Vector3(2, 0.5f, 2), Vector3.One, new Color(240, 140, 60, 255));
        _queue.Add(MeshKind.Torus, new Vector3(0, 0.1f, -2), Quaternion.CreateFromYawPitchRoll(0, 0, 0), Vector3.One * 1.5f, new Color(60, 60, 70, 255));
        _queue.Add(MeshKind.Cube, new Vector3(-2, 0.5f, -2), Quaternion.CreateFromYawPitchRoll(_time, 0, 0), Vector3.One, new Color(200, 200, 220, 140));
        foreach (var x in new[] { -2f, 0f, 2f })
        {
            _queue.AddBlobShadow(new Vector3(x, 0, 0), 0.7f);
        }

        Raylib.ClearBackground(Color.Black);
        _world.DrawSky();
        _world.Draw(_queue, new WorldCamera(new Vector3(0, 7, 10), new Vector3(0, 0.5f, 0), 45f));
        Raylib.DrawFPS(10, 10);
    }

    public void Dispose() => _world.Dispose();
}
