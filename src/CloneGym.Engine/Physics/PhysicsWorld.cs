using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>Finds trigger contacts once per frame and moves character controllers through solid colliders.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];
    private readonly ColliderIndex _index = new();
    private readonly TriggerTracker _triggers = new();
    private readonly CharacterMover _mover = new();

    /// <summary>Colliders that have woken and not been destroyed, whether switched on or not.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Trigger contacts found by the last step.</summary>
    public int ContactCount => _triggers.ContactCount;

    internal IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Finds the trigger overlaps that began, lasted or ended and tells both sides.</summary>
    public void Step()
    {
        _index.Update(_colliders);
        _triggers.Step(_index);
    }

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
        {
            return;
        }

        collider.RegistryIndex = _colliders.Count;
        collider.Index = _index;
        _colliders.Add(collider);
        _index.Added(collider);
    }

    internal void Unregister(Collider collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[index] = last;
        last.RegistryIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.RegistryIndex = -1;
    }

    internal CollisionFlags MoveCharacter(CharacterController controller, Vector3 motion)
    {
        if (!controller.isActiveAndEnabled)
        {
            return CollisionFlags.None;
        }

        return _mover.Move(controller, motion, _index, Core.Runtime.Current.Time.deltaTime);
    }
}
