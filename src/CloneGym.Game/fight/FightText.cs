using System.Globalization;

namespace CloneGym.Game.Fight;

/// <summary>The fight panels' short number text: two decimals at most, no trailing zeros.</summary>
public static class FightText
{
    public static string TwoDecimals(float value) => Rounded(value).ToString(CultureInfo.CurrentCulture);

    /// <summary>Shows <see cref="TwoDecimals"/> in <paramref name="label"/>, making a string only when
    /// the text changes: the boost reading is refreshed every frame of a fight.</summary>
    public static void ShowTwoDecimals(Text label, float value)
    {
        Span<char> text = stackalloc char[32];
        Rounded(value).TryFormat(text, out var length, default, CultureInfo.CurrentCulture);
        label.SetText(text[..length]);
    }

    private static float Rounded(float value) => MathF.Round(value * 100f, MidpointRounding.ToEven) * 0.01f;
}
