using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>A ball; a stretched object keeps a round ball as wide as its widest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override Vector3 Dimensions => new(radius, 0f, 0f);

    internal override ColliderShape WorldShape()
    {
        var s = Vector3.Abs(transform.lossyScale);
        return ColliderShape.Sphere(transform.TransformPoint(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
