using CloneGym.Game.Ui;

namespace CloneGym.Game.Core;

/// <summary>
/// The fight cooldown left when the hub starts: the saved remainder less the time away, always
/// within 0 and the full length, whatever the saved value or the clock did meanwhile.
/// </summary>
public static class FightCooldownClock
{
    public const float FullLength = UIManager.FightCooldown;

    public static float Remaining(float saved, int secondsAway)
    {
        if (float.IsNaN(saved))
        {
            return FullLength;
        }

        return Math.Clamp(saved - Math.Max(0, secondsAway), 0f, FullLength);
    }
}
