using System.Globalization;

namespace CloneGym.Game.Fight;

/// <summary>The fight panels' short number text: two decimals at most, no trailing zeros.</summary>
public static class FightText
{
    public static string TwoDecimals(float value)
    {
        var rounded = MathF.Round(value * 100f, MidpointRounding.ToEven) * 0.01f;
        return rounded.ToString(CultureInfo.CurrentCulture);
    }
}
