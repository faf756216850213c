using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>
/// Moves an upright capsule by what the caller asks, sliding along solid colliders, climbing
/// steps up to <see cref="stepOffset"/> and standing on the ground. Gravity is the caller's.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    public float stepOffset = 0.3f;

    public float skinWidth = 0.08f;

    public bool isGrounded { get; internal set; }

    public Vector3 velocity { get; internal set; }

    public CollisionFlags Move(Vector3 motion) => Runtime().MoveCharacter(this, motion);

    private static PhysicsWorld Runtime() => Core.Runtime.Current.Physics;
}
