using System.Numerics;
using BenchmarkDotNet.Attributes;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Bench.Rendering;

/// <summary>
/// The moving parts of one hub frame with three clones training, transformed into the staging
/// arrays as the renderer does every frame: the same count of each primitive, full or coarse, as
/// the hub draws at 540x960, each under its own turned and stretched matrix, seen from the follow
/// camera so the back faces are dropped.
/// </summary>
[MemoryDiagnoser]
public class VertexStagingBenchmark
{
    private static readonly (MeshKind Kind, bool Coarse, int Count)[] HubFrame =
    [
        (MeshKind.Cube, false, 128), (MeshKind.Sphere, false, 16), (MeshKind.Sphere, true, 145),
        (MeshKind.Cylinder, false, 6), (MeshKind.Cylinder, true, 44), (MeshKind.Capsule, true, 58),
        (MeshKind.Plane, false, 6), (MeshKind.RoundedBox, false, 13), (MeshKind.RoundedBox, true, 53),
        (MeshKind.TaperedBox, false, 6), (MeshKind.Cone, true, 40),
    ];

    private readonly VertexStaging _staging = new() { CullFrom = new Vector3(0f, 12f, -14f) };
    private (PrimitiveGeometry Geometry, Matrix4x4 World)[] _parts = [];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var parts = new List<(PrimitiveGeometry, Matrix4x4)>();
        foreach (var (kind, coarse, count) in HubFrame)
        {
            var geometry = coarse ? MeshLibrary.GenerateCoarse(kind) ?? MeshLibrary.Generate(kind) : MeshLibrary.Generate(kind);
            for (var i = 0; i < count; i++)
            {
                var scale = new Vector3(0.05f + random.NextSingle() * 0.4f, 0.05f + random.NextSingle() * 0.6f, 0.05f + random.NextSingle() * 0.4f);
                var turn = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                var at = new Vector3(random.NextSingle() * 10f - 5f, random.NextSingle() * 2f, random.NextSingle() * 6f);
                parts.Add((geometry, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at)));
            }
        }

        _parts = [.. parts];
    }

    [Benchmark]
    public int AppendHubFrame()
    {
        var vertices = 0;
        foreach (var (geometry, world) in _parts)
        {
            if (!_staging.TryAppend(geometry, world, Color.Beige))
            {
                vertices += _staging.VertexCount;
                _staging.Clear();
                _staging.TryAppend(geometry, world, Color.Beige);
            }
        }

        vertices += _staging.VertexCount;
        _staging.Clear();
        return vertices;
    }
}
