namespace CloneGym.Game.Fight;

/// <summary>
/// The moment the last fight ended, saved with the result, so the cooldown counts from the end
/// of the fight whatever happened since (a pause, a closed game, a crash on the result screen).
/// </summary>
public static class FightEndStamp
{
    public const string Key = "fightEnd";

    public static void Record() => SavedState.SetString(Key, OfflineStamp.Format(Runtime.Current.Clock.Now));

    public static bool Has => SavedState.HasKey(Key);

    /// <summary>
    /// Seconds of cooldown left now, 0 to <paramref name="cooldown"/>. A stamp in the future (the
    /// clock was set back) or one that does not read back counts as a fight that just ended.
    /// </summary>
    public static float Remaining(float cooldown) =>
        Math.Clamp(cooldown - OfflineStamp.SecondsSince(SavedState.GetString(Key, ""), "fight end time", "the cooldown waits its full length"), 0f, cooldown);
}
