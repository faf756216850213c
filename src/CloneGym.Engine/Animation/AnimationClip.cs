namespace CloneGym.Engine.Animation;

/// <summary>A clip as the game sees it: a name, a length, looping, and its events.</summary>
public sealed record AnimationClip(string name, float length, bool loop, IReadOnlyList<AnimationEvent> events)
{
    public AnimationClip(string name, float length, bool loop, params AnimationEvent[] events)
        : this(name, length, loop, (IReadOnlyList<AnimationEvent>)events)
    {
    }
}
