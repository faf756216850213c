/*
 * Result of a nearest-point query, left at default when nothing is found.
 */
using System.Numerics;

namespace CloneGym.Engine.Navigation;

public struct NavMeshHit
{
    public Vector3 position;

    public float distance;

    public bool hit;
}
