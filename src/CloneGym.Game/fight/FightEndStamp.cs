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
    /// clock was set back) is taken as a fight that just ended.
    /// </summary>
    public static float Remaining(float cooldown)
    {
        var since = OfflineStamp.SecondsSince(SavedState.GetString(Key, ""));
        if (since < 0)
        {
            Debug.Log($"The last fight ended {-since} s in the future: the full cooldown is left");
            since = 0;
        }

        return Math.Clamp(cooldown - since, 0f, cooldown);
    }
}
