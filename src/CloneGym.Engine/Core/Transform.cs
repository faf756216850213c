/*
 * Keeps an object's place in a tree of parents and children, storing only local values and working
 * out world ones when they are read. Setters change the local fields and mark the subtree stale;
 * the next world read rebuilds the matrix and rotation, pulling stale ancestors up to date first.
 * World setters convert through the parent into local values, so they end on the same path.
 * Changing a parent must update both child lists, the stale marks, the cached activation and the
 * UI layout together.
 */
using System.Numerics;
using CloneGym.Engine.Maths;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent; world values are derived
/// on demand and cached until something above changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is true, the transforms below are stale too, which lets marking stop early. It
    /// starts true, so the first world read builds the matrix.
    /// </summary>
    private bool _dirty = true;
    private int _worldVersion;

    // The colliders on this object: the physics index keeps their world shapes between steps
    // and has to hear when the matrix they come from goes stale.
    private List<Physics.Collider>? _colliders;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int childCount => _children.Count;

    /// <summary>
    /// This is the live list, not a copy: moving a child to another parent while enumerating it
    /// breaks the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> children => _children;

    public Transform root => _parent is null ? this : _parent.root;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => Vec.ToEuler(_localRotation);
        set => localRotation = Vec.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return _world.Translation;
        }
        // The parent's inverse matrix turns the world point into a local one. Under an unrotated
        // parent at (10, 0, 0) with scale 2, setting (14, 0, 0) stores (2, 0, 0).
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left to solve
        // for local.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Vec.ToEuler(rotation);
        set => rotation = Vec.Euler(value);
    }

    /// <summary>The scale as seen in the world, ignoring any skew from rotated parents.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vec.Forward, rotation);
        set => rotation = Vec.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vec.Right, rotation);

    public Vector3 up => Vector3.Transform(Vec.Up, rotation);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>Changes whenever the world matrix is worked out anew, so a cache of anything
    /// derived from it (a collider's world shape) knows when to look again.</summary>
    internal int WorldVersion
    {
        get
        {
            // Refreshing first lets a pending move raise the number before the caller compares it;
            // several moves between two reads raise it once.
            Refresh();
            return _worldVersion;
        }
    }

    public Transform GetChild(int index) => _children[index];

    internal void Watch(Physics.Collider collider) => (_colliders ??= []).Add(collider);

    internal void Unwatch(Physics.Collider collider) => _colliders?.Remove(collider);

    /// <summary>Moves this transform under <paramref name="newParent"/>, keeping its place in the world when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
        {
            return;
        }

        // The walk starts at the new parent itself, so parenting to oneself is refused as well. A
        // loop in the tree would make the recursive walks endless.
        for (var t = newParent; t is not null; t = t._parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
            }
        }

        // World values and activity are read before the links change, because afterwards they
        // would come from the new ancestors.
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        var wasActive = gameObject.activeInHierarchy;

        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);

        if (worldPositionStays)
        {
            _localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            _localRotation = newParent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
            // World scale is the product of the scales up the chain, so dividing by the new
            // parent's gives the local one: world 6 under a parent of 2 becomes 3.
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(
                Divide(worldScale.X, parentScale.X),
                Divide(worldScale.Y, parentScale.Y),
                Divide(worldScale.Z, parentScale.Z));
        }

        // Needed even when only the parent changed, as the cached matrix was built from the old
        // one.
        MarkDirty();
        gameObject.ForgetActivation();

        // A rectangle moved to another parent is placed in it by the next layout pass.
        UiSystem.LayoutChangedInCurrent();
        gameObject.OnHierarchyActivationMaybeChanged(wasActive);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            return;
        }

        // Removal comes first, so the index counts the remaining siblings: moving A to 1 in A, B,
        // C gives B, A, C. The clamp lets int.MaxValue mean last.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                // The first match in sibling order is taken and never revisited, so a later
                // sibling of the same name is not searched when the rest of the path fails.
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    /// <summary>
    /// A matrix with no inverse, as when a scale is zero, falls back to removing only the position.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : point - position;

    /// <summary>
    /// Only rotation is applied, so scale and position leave the direction's length alone.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public void Translate(Vector3 worldDelta) => position += worldDelta;

    /// <summary>Turns by Euler angles in degrees around this transform's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * Vec.Euler(eulerDegrees);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vec.Up);

    /// <summary>Turns forward toward <paramref name="worldPoint"/> with <paramref name="worldUp"/> as near to up as it allows.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - position;
        // Within about 0.00001 units there is no usable direction, so the rotation stays as it is.
        if (direction.LengthSquared() > 1e-10f)
        {
            rotation = Vec.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Links without keeping the world pose: local values stay and now count from this parent. The
    /// child must have no parent yet, as no other child list is updated.
    /// </summary>
    internal void AttachChildRaw(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkDirty();
        child.gameObject.ForgetActivation();
        UiSystem.LayoutChangedInCurrent();
    }

    /// <summary>
    /// Local values stay and become the world ones, so the object may jump, unlike SetParent with
    /// its default.
    /// </summary>
    internal void DetachRaw()
    {
        _parent?._children.Remove(this);
        _parent = null;
        MarkDirty();
        gameObject.ForgetActivation();
        UiSystem.LayoutChangedInCurrent();
    }

    /// <summary>
    /// A divisor near zero returns the first value unchanged, avoiding infinite scales.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private void MarkDirty()
    {
        // Already stale means the subtree and its colliders were marked earlier, so repeated moves
        // between reads cost nothing more.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        if (_colliders is not null)
        {
            foreach (var collider in _colliders)
            {
                collider.TransformMoved();
            }
        }

        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // Vectors multiply from the left, so the order reads scale, rotate, then translate, and
        // the parent's matrix follows the local one.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * _parent.localToWorldMatrix;
            // Quaternions compose the other way round, parent first. Carrying rotation apart from
            // the matrix keeps scale and skew out of it.
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }

        _dirty = false;
        _worldVersion++;
    }
}
