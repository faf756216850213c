using System.Runtime.CompilerServices;

namespace CloneGym.Engine.Animation;

/// <summary>A clip's events sorted by moment, worked out once per clip, so they fire in the order they happen.</summary>
internal static class AnimationEventOrder
{
    private static readonly ConditionalWeakTable<AnimationClip, AnimationEvent[]> Sorted = [];

    public static AnimationEvent[] Of(AnimationClip clip) =>
        Sorted.GetValue(clip, c => [.. c.events.OrderBy(e => e.normalizedTime)]);
}
