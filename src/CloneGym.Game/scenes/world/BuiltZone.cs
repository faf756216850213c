namespace CloneGym.Game.Scenes.World;

/// <summary>What a training zone's builder hands back: the zone, its camera view, its centre and its machines in slot order.</summary>
public sealed record BuiltZone(GameObject Zone, FollowCamera Camera, Transform Centre, Transform[] Machines);
