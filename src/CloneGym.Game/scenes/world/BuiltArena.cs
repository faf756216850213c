namespace CloneGym.Game.Scenes.World;

/// <summary>
/// One battleground: its gate (trigger in the opening, gate line at its origin, local +X into
/// the arena), the barrier whose collider blocks the way while locked, the locked look
/// (<see cref="AdsSign"/>, a child of the barrier) and the arena's named points.
/// </summary>
public sealed record BuiltArena(
    GameObject Gate,
    Transform GateLine,
    BoxCollider Barrier,
    GameObject AdsSign,
    Transform Centre,
    Transform Entrance,
    Transform Corners,
    FollowCamera DemoCam);
