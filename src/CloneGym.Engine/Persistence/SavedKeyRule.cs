using System.Globalization;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// What one saved key may hold: its kind (int, float or string) and, for numbers, the range a
/// value is brought back into. <see cref="Default"/> replaces a value that has no place in the
/// range at all (NaN, an infinity, the wrong kind, a string the game cannot read).
/// </summary>
public sealed record SavedKeyRule
{
    private SavedKeyRule(Type kind, double min, double max, object defaultValue, Func<string, bool>? readable)
    {
        Kind = kind;
        Min = min;
        Max = max;
        Default = defaultValue;
        Readable = readable;
    }

    public Type Kind { get; }

    public double Min { get; }

    public double Max { get; }

    public object Default { get; }

    /// <summary>For strings: whether the game can read the text; null takes any text.</summary>
    public Func<string, bool>? Readable { get; }

    public static SavedKeyRule Int(int min, int max, int defaultValue) => new(typeof(int), min, max, defaultValue, null);

    /// <summary>0 or 1.</summary>
    public static SavedKeyRule Flag(int defaultValue) => Int(0, 1, defaultValue);

    public static SavedKeyRule Float(float min, float max, float defaultValue) => new(typeof(float), min, max, defaultValue, null);

    public static SavedKeyRule Text(Func<string, bool>? readable = null) => new(typeof(string), 0, 0, "", readable);

    /// <summary>The value to keep instead of <paramref name="value"/>, and why; null when it is fine as it is.</summary>
    public (object Value, string Why)? Mend(object value)
    {
        if (value.GetType() != Kind)
        {
            return (Default, $"is a {KindName(value.GetType())}, not a {KindName(Kind)}");
        }

        return value switch
        {
            int i when i < Min => ((int)Min, $"is {i}, below {Show(Min)}"),
            int i when i > Max => ((int)Max, $"is {i}, above {Show(Max)}"),
            float f when !float.IsFinite(f) => (Default, $"is {Show(f)}"),
            float f when f < Min => ((float)Min, $"is {Show(f)}, below {Show(Min)}"),
            float f when f > Max => ((float)Max, $"is {Show(f)}, above {Show(Max)}"),
            string s when Readable is not null && !Readable(s) => (Default, $"is \"{s}\", which cannot be read"),
            _ => null,
        };
    }

    internal static string KindName(Type kind) =>
        kind == typeof(int) ? "int" : kind == typeof(float) ? "float" : kind == typeof(string) ? "string" : kind.Name;

    internal static string Show(double value) => value.ToString("G9", CultureInfo.InvariantCulture);
}
