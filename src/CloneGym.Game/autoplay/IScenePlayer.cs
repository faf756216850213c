namespace CloneGym.Game.Autoplay;

/// <summary>
/// How the built-in player plays a scene other than the hub (a tournament fight, the
/// battleground): taught to it with <see cref="AutoPlayer.Learn"/>, given the same finger and
/// seeded random numbers, and asked once a frame for the stick's direction (null lets go).
/// </summary>
public interface IScenePlayer
{
    Vector2? Step(Runtime runtime, PointerHand hand, RandomSource random, float dt);
}
