using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Physics;

/// <summary>
/// A volume that blocks (solid) or, as a trigger, reports what enters, stays in and leaves it.
/// Solid colliders marked <see cref="walkable"/> are ground the navigation grid is baked on.
/// </summary>
/// <remarks>
/// A collider takes part once its object has started and while it is switched on and its
/// object is active; switching it off, deactivating or destroying the object ends its contacts
/// at the next physics step.
/// </remarks>
public abstract class Collider : Component
{
    public bool isTrigger;

    public bool enabled = true;

    /// <summary>Ground that agents and the player may walk on.</summary>
    public bool walkable;

    public Vector3 center;

    [NotCopied]
    internal int RegistryIndex = -1;

    /// <summary>Set each physics step: something on this object listens for stays, so they are worth telling.</summary>
    [NotCopied]
    internal bool HearsStay;

    public override bool IsSwitchedOn => enabled;

    /// <summary>The world-space box that contains this collider.</summary>
    public virtual (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var shape = WorldShape();
        return (shape.Min, shape.Max);
    }

    /// <summary>The collider in world space, with the object's position, rotation and scale applied.</summary>
    internal abstract ColliderShape WorldShape();

    protected internal override void Awake() => Core.Runtime.Current.Physics.Register(this);

    protected internal override void OnDestroy() => Core.Runtime.Current.Physics.Unregister(this);
}
