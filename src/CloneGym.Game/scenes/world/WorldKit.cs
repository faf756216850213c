namespace CloneGym.Game.Scenes.World;

/// <summary>Shorthands over <see cref="SceneKit"/> for scenery: rotated parts, floor paint, bars between points, camera views.</summary>
public static class WorldKit
{
    /// <summary>Height of floor paint above the ground, so layers of paint never flicker.</summary>
    public const float PaintLift = 0.01f;

    public static GameObject Part(string name, Transform parent, PrimitiveShape shape, Color color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var part = SceneKit.Prop(name, parent, shape, color, position, size);
        part.transform.localRotation = Vec.Euler(euler);
        return part;
    }

    /// <summary>A part that blocks walking: the player slides along it and the navigation bakes around it.</summary>
    public static GameObject Solid(string name, Transform parent, PrimitiveShape shape, Color color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var part = Part(name, parent, shape, color, position, size, euler);
        part.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>
    /// An upright round collider standing on the floor at <paramref name="foot"/>, as wide as the
    /// widest drawn part of a round prop and as tall as it: a box round a post lets its corners
    /// stand out, and one collider per part lets a walker step up on a low, wide part and into a
    /// thinner one above. Its round lower end sits under the floor, so it stands full width from
    /// the ground up and gives a big walker no slope to ride up on.
    /// </summary>
    public static CapsuleCollider RoundSolid(string name, Transform parent, Vector3 foot, float radius, float height)
    {
        var solid = SceneKit.Node(name, parent, foot).AddComponent<CapsuleCollider>();
        solid.radius = radius;
        solid.height = height + radius;
        solid.center = new Vector3(0, (height - radius) * 0.5f, 0);
        return solid;
    }

    /// <summary>Flat paint on the floor; <paramref name="layer"/> stacks paint over paint.</summary>
    public static GameObject Paint(string name, Transform parent, Color color, Vector2 centre, Vector2 size, float yaw = 0f, int layer = 1) =>
        Part(name, parent, PrimitiveShape.Plane, color, new Vector3(centre.X, PaintLift * layer, centre.Y), new Vector3(size.X, 1f, size.Y), new Vector3(0, yaw, 0));

    /// <summary>A painted band of the given width from one floor point to another.</summary>
    public static GameObject Band(string name, Transform parent, Color color, Vector2 from, Vector2 to, float width, int layer = 1)
    {
        var delta = to - from;
        var yaw = MathF.Atan2(delta.X, delta.Y) * Mathf.Rad2Deg;
        return Paint(name, parent, color, (from + to) * 0.5f, new Vector2(width, delta.Length()), yaw, layer);
    }

    /// <summary>A cylinder of the given diameter running from one local point to another (bars, ropes, rails).</summary>
    public static GameObject Bar(string name, Transform parent, Color color, Vector3 from, Vector3 to, float diameter)
    {
        var delta = to - from;
        var length = delta.Length();
        var part = SceneKit.Prop(name, parent, PrimitiveShape.Cylinder, color, (from + to) * 0.5f, new Vector3(diameter, length, diameter));
        part.transform.localRotation = Vec.FromUp(delta / length);
        return part;
    }

    /// <summary>An inactive camera view that stands still at <paramref name="eye"/> looking at <paramref name="target"/> (world points).</summary>
    public static FollowCamera View(string name, Transform parent, Vector3 eye, Vector3 target, int priority)
    {
        var obj = SceneKit.Node(name, parent);
        obj.transform.SetPositionAndRotation(eye, Vec.LookRotation(target - eye));
        var view = obj.AddComponent<FollowCamera>();
        view.priority = priority;
        obj.SetActive(false);
        return view;
    }

    /// <summary>Where a point given in <paramref name="space"/>'s local frame lands on the floor, as (x, z).</summary>
    public static Vector2 Floor(Transform space, Vector3 local)
    {
        var world = space.TransformPoint(local);
        return new Vector2(world.X, world.Z);
    }
}
