using System.Globalization;

namespace CloneGym.Game.Player;

/// <summary>What the status panel shows of the player: power level, experience bar and the three stats.</summary>
public static class StatusPanelView
{
    public static void Show(CharStatus? status, CharacterControl character)
    {
        if (status is null)
        {
            return;
        }

        if (status.currentPower is not null)
        {
            status.currentPower.text = character.levelPlayer.ToString(CultureInfo.InvariantCulture);
        }

        if (status.level is not null)
        {
            status.level.text = character.level.ToString(CultureInfo.InvariantCulture);
        }

        var atMax = character.level >= character.maxExp.Length;
        if (status.exp is not null)
        {
            status.exp.text = atMax
                ? "MAX"
                : character.exp.ToString(CultureInfo.InvariantCulture) + " / " + character.maxExp[character.level].ToString(CultureInfo.InvariantCulture);
        }

        if (status.fill is not null)
        {
            status.fill.fillAmount = atMax ? 1f : character.exp / (float)character.maxExp[character.level];
        }

        if (status.hp is not null)
        {
            status.hp.text = CurrencyManager.Convert(character.hp);
        }

        if (status.attack is not null)
        {
            status.attack.text = CurrencyManager.Convert(character.attack);
        }

        if (status.speed is not null)
        {
            status.speed.text = SpeedText(character.atkSpeed);
        }
    }

    /// <summary>The speed stat as the panel prints it: to the hundredth, halves to even, no trailing zeros.</summary>
    public static string SpeedText(float value) =>
        ((float)Math.Round(value, 2, MidpointRounding.ToEven)).ToString("G7", CultureInfo.InvariantCulture);
}
