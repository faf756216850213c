/*
 * Reports where a move met something, as bits that combine.
 */
namespace CloneGym.Engine.Physics;

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
