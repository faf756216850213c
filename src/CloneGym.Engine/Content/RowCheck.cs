using System.Globalization;

namespace CloneGym.Engine.Content;

/// <summary>The rules for one row of a table list; each failure names the row and the field.</summary>
public readonly struct RowCheck
{
    private readonly TableCheck _table;
    private readonly string _list;
    private readonly string? _label;

    internal RowCheck(TableCheck table, string list, int index, string? label)
    {
        _table = table;
        _list = list;
        _label = label;
        Index = index;
    }

    /// <summary>0-based position of the row in its list.</summary>
    public int Index { get; }

    public void Range(int value, int min, int max, string field)
    {
        if (value < min || value > max)
        {
            throw Fail(Text($"{field} is {value}, must be {min} to {max}"));
        }
    }

    public void Range(float value, float min, float max, string field)
    {
        // Written so that NaN fails too.
        if (!(value >= min && value <= max))
        {
            throw Fail(Text($"{field} is {value}, must be {min} to {max}"));
        }
    }

    /// <summary>A finite number no smaller than <paramref name="min"/>; catches NaN and the infinity 1e39 reads as.</summary>
    public void AtLeast(float value, float min, string field)
    {
        if (!(value >= min && float.IsFinite(value)))
        {
            throw Fail(Text($"{field} is {value}, must be a number of at least {min}"));
        }
    }

    /// <summary>A finite number above 0.</summary>
    public void Positive(float value, string field)
    {
        if (!(value > 0f && float.IsFinite(value)))
        {
            throw Fail(Text($"{field} is {value}, must be above 0"));
        }
    }

    /// <summary>A column that numbers the rows: each row's value is exactly <paramref name="expected"/>.</summary>
    public void Numbered(int value, int expected, string field)
    {
        if (value != expected)
        {
            throw Fail(Text($"{field} is {value}, must be {expected} (rows go in order, one per level)"));
        }
    }

    /// <summary>A value that may only grow down the list: never below the row before's.</summary>
    public void NotBelow(int value, int previous, string field)
    {
        if (value < previous)
        {
            throw Fail(Text($"{field} is {value}, below the row before ({previous})"));
        }
    }

    /// <summary>A value that must grow down the list: above the row before's.</summary>
    public void Above(int value, int previous, string field)
    {
        if (value <= previous)
        {
            throw Fail(Text($"{field} is {value}, must be above the row before ({previous})"));
        }
    }

    public void AtLeast(int value, int min, string field)
    {
        if (value < min)
        {
            throw Fail(Text($"{field} is {value}, must be at least {min}"));
        }
    }

    public void AtMost(int value, int max, string field)
    {
        if (value > max)
        {
            throw Fail(Text($"{field} is {value}, must be at most {max}"));
        }
    }

    public void Below(int value, int limit, string field, string limitField)
    {
        if (value >= limit)
        {
            throw Fail(Text($"{field} is {value}, must be below {limitField} ({limit})"));
        }
    }

    public void NotEmpty(string? value, string field)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            throw Fail($"{field} is empty");
        }
    }

    /// <summary>An exception for a problem of this row; <paramref name="problem"/> should name the field.</summary>
    public ContentException Fail(string problem)
    {
        var label = _label is null ? "" : $" ({_label})";
        return _table.Fail(Text($"{_list} row {Index}{label}: {problem}"));
    }

    // Messages read the same on every machine, whatever its culture.
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
