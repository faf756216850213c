using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Physics;

/// <summary>
/// A volume that blocks (solid) or, as a trigger, reports what enters, stays in and leaves it.
/// Solid colliders marked <see cref="walkable"/> are ground the navigation grid is baked on.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    public bool enabled = true;

    /// <summary>Ground that agents and the player may walk on.</summary>
    public bool walkable;

    public Vector3 center;

    public override bool IsSwitchedOn => enabled;

    /// <summary>The world-space box that contains this collider.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();
}
