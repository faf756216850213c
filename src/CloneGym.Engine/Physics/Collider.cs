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

    /// <summary>The last physics step this collider took part in.</summary>
    [NotCopied]
    internal int SeenStep;

    /// <summary>The last physics step that found it moved, changed or newly taking part.</summary>
    [NotCopied]
    internal int MovedStep;

    /// <summary>The step number at which the transform last told the index it moved.</summary>
    [NotCopied]
    internal int TouchedStep;

    [NotCopied]
    internal int GatherStamp;

    /// <summary>The hash generation this collider has drifted from (see the collider index).</summary>
    [NotCopied]
    internal int DriftedIn;

    /// <summary>The index of the physics world this collider is registered in.</summary>
    [NotCopied]
    internal ColliderIndex? Index;

    // The world shape is kept until the transform, the centre, the dimensions or the trigger
    // flag change: most colliders stand still, and working it out is most of a physics step.
    [NotCopied]
    private ColliderShape _shape;
    [NotCopied]
    private int _shapeVersion;
    [NotCopied]
    private Vector3 _shapeCenter;
    [NotCopied]
    private Vector3 _shapeDimensions;
    [NotCopied]
    private bool _shapeTrigger;

    /// <summary>Set each physics step: something on this object listens for stays, so they are worth telling.</summary>
    [NotCopied]
    internal bool HearsStay;

    /// <summary>The object's component list version <see cref="HearsStay"/> was worked out for.</summary>
    [NotCopied]
    internal int HearsStayVersion;

    public override bool IsSwitchedOn => enabled;

    /// <summary>The world-space box that contains this collider.</summary>
    public virtual (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var shape = WorldShape();
        return (shape.Min, shape.Max);
    }

    /// <summary>The world shape as of the last <see cref="RefreshShape"/>.</summary>
    internal ref readonly ColliderShape Shape => ref _shape;

    /// <summary>What sizes the shape besides the transform and the centre.</summary>
    private protected abstract Vector3 Dimensions { get; }

    /// <summary>The collider in world space, with the object's position, rotation and scale applied.</summary>
    internal abstract ColliderShape WorldShape();

    /// <summary>Brings <see cref="Shape"/> up to date; true when it changed (or the trigger flag did).</summary>
    internal bool RefreshShape()
    {
        var version = transform.WorldVersion;
        var dimensions = Dimensions;
        if (version == _shapeVersion && center == _shapeCenter && dimensions == _shapeDimensions && isTrigger == _shapeTrigger)
        {
            return false;
        }

        _shape = WorldShape();
        _shapeVersion = version;
        _shapeCenter = center;
        _shapeDimensions = dimensions;
        _shapeTrigger = isTrigger;
        return true;
    }

    protected internal override void Awake()
    {
        Core.Runtime.Current.Physics.Register(this);
        transform.Watch(this);
    }

    protected internal override void OnDestroy()
    {
        transform.Unwatch(this);
        Core.Runtime.Current.Physics.Unregister(this);
    }

    /// <summary>Called by the transform when its world matrix goes stale.</summary>
    internal void TransformMoved() => Index?.Touched(this);
}
