using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Timing;

namespace CloneGym.Bench.Navigation;

/// <summary>
/// A stand-in for the hub's ground: an 80 x 120 plaza with a dozen machines and walls in
/// staggered rows, so a walk from one end to the other has to weave between them.
/// </summary>
public static class HubLayout
{
    public const float HalfWidth = 40f;
    public const float HalfDepth = 60f;

    public static Runtime NewRuntime() => new(new RuntimeOptions
    {
        Store = new MemoryKeyValueStore(),
        Clock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
        Seed = 7,
    });

    public static void Build()
    {
        Box("Plaza", new Vector3(0f, -0.5f, 0f), new Vector3(HalfWidth * 2f, 1f, HalfDepth * 2f)).walkable = true;
        for (var row = 0; row < 4; row++)
        {
            var z = -36f + (row * 24f);
            for (var column = 0; column < 3; column++)
            {
                // Rows alternate between two wide walls with a gap in the middle and gaps at the sides.
                var x = row % 2 == 0 ? -26f + (column * 26f) : -13f + (column * 13f);
                var size = row % 2 == 0 ? new Vector3(22f, 3f, 2f) : new Vector3(8f, 2f, 6f);
                if (row % 2 == 1 && column == 1)
                {
                    x = 0f;
                    size = new Vector3(14f, 2f, 3f);
                }

                Box($"Obstacle {row}-{column}", new Vector3(x, size.Y / 2f, z), size);
            }
        }
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var obj = new GameObject(name);
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }
}
