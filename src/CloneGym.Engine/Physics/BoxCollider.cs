using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private protected override Vector3 Dimensions => size;

    internal override ColliderShape WorldShape()
    {
        var scale = transform.lossyScale;
        var half = Vector3.Abs(size * scale) * 0.5f;
        return ColliderShape.Box(transform.TransformPoint(center), transform.rotation, half);
    }
}
