namespace CloneGym.Desktop.Characters;

/// <summary>The animator's view of a character for one frame: the current state name, its
/// normalized time (0 at the start of the clip, 1 at its end, growing past 1 for looping
/// states) and the walk blend parameter "Speed" (0 standing .. 15 full run).</summary>
public readonly record struct CharacterAnimation(string State, float NormalizedTime, float Speed = 0f)
{
    public const float FullRunSpeed = 15f;

    public static CharacterAnimation Idle(float normalizedTime) => new("Idle", normalizedTime);
}
