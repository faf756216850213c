using System.Numerics;

namespace CloneGym.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var c = transform.TransformPoint(center);
        var s = transform.lossyScale;
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return (c - new Vector3(r), c + new Vector3(r));
    }
}
