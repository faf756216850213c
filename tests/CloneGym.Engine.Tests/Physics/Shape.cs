/*
 * Picks the collider that World.Add creates in tests covering several shape pairs.
 */
namespace CloneGym.Engine.Tests.Physics;

public enum Shape
{
    Box,
    Sphere,
    Capsule,
}
