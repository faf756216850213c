/*
 * Holds one Runtime for the physics tests and builds colliders, blocks and characters for it. The
 * factories are static and name no runtime, so a World has to exist before they are called. After
 * that, Tick advances the runtime frame by frame, and Dispose ends it.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Tests.Physics;

/// <summary>A fresh runtime with helpers to drop colliders into it; ticks at 50 frames a second.</summary>
public sealed class World : IDisposable
{
    public const float Step = 0.02f;

    /// <summary>
    /// The in-memory store, hand-driven clock and fixed seed keep results independent of saved data
    /// and of the real time.
    /// </summary>
    public World() => Runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore(), Clock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)), Seed = 1 });

    public Runtime Runtime { get; }

    public static T Add<T>(string name, Vector3 position, bool trigger = false)
        where T : Collider, new()
    {
        var obj = new GameObject(name);
        // Placed before the collider is added, so the collider starts out at its intended
        // position.
        obj.transform.position = position;
        var collider = obj.AddComponent<T>();
        collider.isTrigger = trigger;
        return collider;
    }

    /// <summary>
    /// Any value other than Box or Sphere becomes a capsule, so a new Shape member needs an arm of
    /// its own here.
    /// </summary>
    public static Collider Add(Shape shape, string name, Vector3 position, bool trigger = false) => shape switch
    {
        Shape.Box => Add<BoxCollider>(name, position, trigger),
        Shape.Sphere => Add<SphereCollider>(name, position, trigger),
        _ => Add<CapsuleCollider>(name, position, trigger),
    };

    /// <summary>A solid box whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider Block(string name, Vector3 footprintCenter, Vector3 size, float top = 0f, bool walkable = false)
    {
        // Places the box by its top: with top 0 and a height of 2, the centre goes to y = -1. The
        // Y of footprintCenter is ignored.
        var box = Add<BoxCollider>(name, new Vector3(footprintCenter.X, top - (size.Y / 2f), footprintCenter.Z));
        box.size = size;
        box.walkable = walkable;
        return box;
    }

    /// <summary>A character whose feet stand at <paramref name="feet"/>: radius 0.5, height 2.</summary>
    public static CharacterController Character(Vector3 feet)
    {
        var obj = new GameObject("Player");
        obj.transform.position = feet;
        var controller = obj.AddComponent<CharacterController>();
        // Lifts the centre by half the height of 2, so the object's own position is at the feet.
        controller.center = new Vector3(0f, 1f, 0f);
        return controller;
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(Step);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
