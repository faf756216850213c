namespace CloneGym.Engine.Animation;

/// <summary>A named state playing one clip at a speed.</summary>
public sealed record AnimatorState(string name, AnimationClip clip, float speed = 1f);
