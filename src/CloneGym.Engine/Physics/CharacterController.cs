using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Physics;

/// <summary>
/// Moves an upright capsule by what the caller asks, sliding along solid colliders, climbing
/// steps up to <see cref="stepOffset"/> and standing on the ground. Gravity is the caller's.
/// A switched-off controller does not move; teleports set the transform directly.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    public float stepOffset = 0.3f;

    public float skinWidth = 0.08f;

    [field: NotCopied]
    public bool isGrounded { get; internal set; }

    /// <summary>How far the last move really went, per second of that frame.</summary>
    [field: NotCopied]
    public Vector3 velocity { get; internal set; }

    public CollisionFlags Move(Vector3 motion) => Runtime().MoveCharacter(this, motion);

    private static PhysicsWorld Runtime() => Core.Runtime.Current.Physics;
}
