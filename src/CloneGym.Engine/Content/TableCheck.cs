namespace CloneGym.Engine.Content;

/// <summary>
/// Checks the lists of one table and turns the first broken rule into a one-line
/// <see cref="ContentException"/>: "source: list row i (label): problem".
/// </summary>
public sealed class TableCheck(string source)
{
    /// <summary>The file (or scene array) being checked, as it appears in messages.</summary>
    public string Source => source;

    /// <summary>
    /// Checks that <paramref name="rows"/> exists and has at least <paramref name="minRows"/> rows, then
    /// runs <paramref name="eachRow"/> on every row. <paramref name="rowLabel"/> names what a row stands
    /// for (such as "level 13" for row 12), or null when the position means nothing.
    /// </summary>
    public void Rows<T>(
        IReadOnlyList<T>? rows,
        string list,
        int minRows,
        Func<int, string>? rowLabel = null,
        Action<RowCheck, T>? eachRow = null)
        where T : class
    {
        if (rows is null)
        {
            throw Fail($"{list} is missing");
        }

        if (rows.Count < minRows)
        {
            throw Fail($"{list} has {rows.Count} rows, needs at least {minRows}");
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = new RowCheck(this, list, i, rowLabel?.Invoke(i));
            var value = rows[i] ?? throw row.Fail("the row is empty (null)");
            eachRow?.Invoke(row, value);
        }
    }

    /// <summary>An exception for a problem of the whole table.</summary>
    public ContentException Fail(string problem) => new($"{source}: {problem}");
}
