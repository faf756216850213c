using System.Globalization;

namespace CloneGym.Game.Ui;

/// <summary>
/// Numbers written into labels in place: the status panel is refreshed with every repetition,
/// and a label gets a new string only when what it reads changes.
/// </summary>
public static class LabelNumbers
{
    private const int Room = 48;

    /// <summary>The number, then <paramref name="suffix"/> if one is given: "12", "4s".</summary>
    public static void ShowInt(Text label, int value, string suffix = "")
    {
        Span<char> text = stackalloc char[Room];
        var length = Write(text, value);
        suffix.AsSpan().CopyTo(text[length..]);
        label.SetText(text[..(length + suffix.Length)]);
    }

    /// <summary>"3 / 10".</summary>
    public static void ShowFraction(Text label, int value, int of)
    {
        Span<char> text = stackalloc char[Room];
        var length = Write(text, value);
        " / ".AsSpan().CopyTo(text[length..]);
        length += 3;
        length += Write(text[length..], of);
        label.SetText(text[..length]);
    }

    public static void ShowFloat(Text label, float value, string format)
    {
        Span<char> text = stackalloc char[Room];
        value.TryFormat(text, out var length, format, CultureInfo.InvariantCulture);
        label.SetText(text[..length]);
    }

    private static int Write(Span<char> text, int value)
    {
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        return length;
    }
}
