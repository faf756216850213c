using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>An upright capsule: a cylinder of <see cref="height"/> with round ends.</summary>
public class CapsuleCollider : Collider
{
    public float radius = 0.5f;

    public float height = 2f;

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var c = transform.TransformPoint(center);
        var s = transform.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        var h = MathF.Max(height * MathF.Abs(s.Y), 2 * r) / 2f;
        return (c - new Vector3(r, h, r), c + new Vector3(r, h, r));
    }
}
