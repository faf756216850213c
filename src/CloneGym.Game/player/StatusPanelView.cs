/*
 * Copies the character's current numbers onto the status panel's labels and bar, leaving the
 * character unchanged. PlayerProgression.UpdateToUI calls Show once it has looked up the stats, so
 * they must be set beforehand. A null panel or widget is skipped.
 */
using System.Globalization;

namespace CloneGym.Game.Player;

/// <summary>What the status panel shows of the player: power level, experience bar and the three stats.</summary>
public static class StatusPanelView
{
    private const string SpeedFormat = "G7";

    public static void Show(CharStatus? status, CharacterControl character)
    {
        if (status is null)
        {
            return;
        }

        if (status.currentPower is not null)
        {
            LabelNumbers.ShowInt(status.currentPower, character.levelPlayer);
        }

        if (status.level is not null)
        {
            LabelNumbers.ShowInt(status.level, character.level);
        }

        // Guards both reads of maxExp[level] below: with 10 entries, level 10 is the maximum and
        // would index past the end.
        var atMax = character.level >= character.maxExp.Length;
        if (status.exp is not null)
        {
            if (atMax)
            {
                status.exp.text = "MAX";
            }
            else
            {
                LabelNumbers.ShowFraction(status.exp, character.exp, character.maxExp[character.level]);
            }
        }

        if (status.fill is not null)
        {
            // The cast keeps the fraction: 30 of 120 gives 0.25, not 0. The ratio can pass 1 while
            // the unlock view holds back a level-up.
            status.fill.fillAmount = atMax ? 1f : character.exp / (float)character.maxExp[character.level];
        }

        if (status.hp is not null)
        {
            CurrencyManager.Show(status.hp, character.hp);
        }

        if (status.attack is not null)
        {
            CurrencyManager.Show(status.attack, character.attack);
        }

        if (status.speed is not null)
        {
            LabelNumbers.ShowFloat(status.speed, Rounded(character.atkSpeed), SpeedFormat);
        }
    }

    /// <summary>The speed stat as the panel prints it: to the hundredth, halves to even, no trailing zeros.</summary>
    public static string SpeedText(float value) => Rounded(value).ToString(SpeedFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// An exact half goes to the even hundredth: 1.125 gives 1.12, 1.375 gives 1.38.
    /// </summary>
    private static float Rounded(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);
}
