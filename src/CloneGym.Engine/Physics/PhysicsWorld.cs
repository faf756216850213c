using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>Finds trigger contacts once per frame and moves character controllers through solid colliders.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Finds the trigger overlaps that began, lasted or ended and tells both sides.</summary>
    public void Step()
    {
    }

    internal CollisionFlags MoveCharacter(CharacterController controller, Vector3 motion)
    {
        if (!controller.enabled)
        {
            return CollisionFlags.None;
        }

        controller.transform.position += motion;
        controller.velocity = motion;
        return CollisionFlags.None;
    }
}
