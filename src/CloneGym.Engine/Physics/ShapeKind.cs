/*
 * Lets Overlap and Penetration choose between box and rounded-shape maths.
 */
namespace CloneGym.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
