using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>An axis-aligned box in the object's space (rotation about Y is honoured for bounds).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var half = size * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var world = transform.TransformPoint(corner);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return (min, max);
    }
}
