namespace CloneGym.Game.Scenes.World;

/// <summary>The boxing ring's objects the fight entry works with: the zone, its floor marker, its icon and its reveal camera.</summary>
public sealed record BuiltFightZone(GameObject Zone, Transform FootPlane, GameObject Icon, FollowCamera Camera);
