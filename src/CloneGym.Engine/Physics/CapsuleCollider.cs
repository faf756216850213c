using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>An upright capsule: a cylinder of <see cref="height"/> with round ends.</summary>
public class CapsuleCollider : Collider
{
    public float radius = 0.5f;

    public float height = 2f;

    /// <summary>The world radius: the wider of the object's X and Z scale.</summary>
    internal float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
    }

    /// <summary>The world height, never shorter than the round ends.</summary>
    internal float WorldHeight => MathF.Max(height * MathF.Abs(transform.lossyScale.Y), 2f * WorldRadius);

    private protected override Vector3 Dimensions => new(radius, height, 0f);

    internal override ColliderShape WorldShape() =>
        ColliderShape.Capsule(transform.TransformPoint(center), WorldRadius, WorldHeight);
}
