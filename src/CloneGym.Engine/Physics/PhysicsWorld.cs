namespace CloneGym.Engine.Physics;

/// <summary>Finds trigger contacts once per frame and answers the character mover's queries.</summary>
public sealed class PhysicsWorld
{
    public void Step()
    {
    }
}
