/*
 * Checks how ContentLibrary reads JSON tables from a folder, checks them and keeps them for later
 * loads. Each test writes files into its own temporary ContentFolder, points a library at that
 * folder and loads by resource path. Bad tables must fail with a ContentException whose message is
 * one line that starts with the file. Good ones are parsed once and shared afterwards.
 */
using System.Globalization;
using CloneGym.Engine.Content;

namespace CloneGym.Engine.Tests.Content;

public sealed class ContentLibraryTests : IDisposable
{
    /// <summary>
    /// Inside this class the name hides System.IO.Path, so file paths are put together by
    /// ContentFolder.
    /// </summary>
    private const string Path = "MasterData/Weights";
    /// <summary>
    /// The first row leaves out Speed on purpose, to show that a missing field keeps its default of
    /// 1.
    /// </summary>
    private const string Good = """{"Sheet1": [{"Weight": 1}, {"Weight": 3, "Speed": 2.5}, {"Weight": 5}]}""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder,
    /// and Dispose deletes it afterwards.
    /// </summary>
    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each entry holds a label, the file's text and a piece of the expected message; null text
    /// means no file is written. Messages count rows from 0 and levels from 1, so the third row is
    /// "row 2 (level 3)". A table needs three rows, so the entries for a bad Weight or Speed have
    /// exactly three and fail on the value alone.
    /// </summary>
    public static TheoryData<string, string?, string> BadTables => new()
    {
        { "missing file", null, "file not found" },
        { "cut-off JSON", """{"Sheet1": [{"Weight": 1},""", "unreadable JSON at line 1" },
        { "text in a number", """{"Sheet1": [{"Weight": "heavy"}]}""", "unreadable JSON at line 1 ($.Sheet1[0].Weight)" },
        { "misspelt field", """{"Sheet1": [{"Wieght": 2}]}""", "Wieght" },
        { "null document", "null", "holds no table" },
        { "null list", """{"Sheet1": null}""", "Sheet1 is missing" },
        { "too few rows", """{"Sheet1": [{"Weight": 1}, {"Weight": 1}]}""", "Sheet1 has 2 rows, needs at least 3" },
        { "null row", """{"Sheet1": [{"Weight": 1}, null, {"Weight": 1}]}""", "Sheet1 row 1 (level 2): the row is empty" },
        { "Weight 0", """{"Sheet1": [{"Weight": 1}, {"Weight": 1}, {"Weight": 0}]}""", "Sheet1 row 2 (level 3): Weight is 0, must be 1 to 5" },
        { "Weight 6", """{"Sheet1": [{"Weight": 6}, {"Weight": 1}, {"Weight": 1}]}""", "Sheet1 row 0 (level 1): Weight is 6, must be 1 to 5" },
        { "Speed too low", """{"Sheet1": [{"Weight": 1}, {"Weight": 1, "Speed": 0.25}, {"Weight": 1}]}""", "Sheet1 row 1 (level 2): Speed is 0.25, must be 0.5 to 3" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void Bad_table_throws_one_line_naming_the_file_the_row_and_the_field(string kind, string? json, string expected)
    {
        if (json is not null)
        {
            _folder.Write(Path, json);
        }

        var error = Assert.Throws<ContentException>(() => new ContentLibrary(_folder.Root).Load<WeightTable>(Path));

        Assert.StartsWith(_folder.FileOf(Path) + ": ", error.Message);
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        // The length limit keeps a message from carrying the whole document or a stack trace; the
        // label tells which case broke it.
        Assert.True(error.Message.Length < 300, $"{kind}: {error.Message}");
    }

    [Fact]
    public void Messages_use_a_dot_for_decimals_whatever_the_culture()
    {
        _folder.Write(Path, """{"Sheet1": [{"Weight": 1, "Speed": 3.5}, {"Weight": 1}, {"Weight": 1}]}""");
        var before = CultureInfo.CurrentCulture;
        // German writes 3.5 as "3,5", so a message formatted with the current culture would fail
        // the check below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var error = Assert.Throws<ContentException>(() => new ContentLibrary(_folder.Root).Load<WeightTable>(Path));
            Assert.EndsWith("Speed is 3.5, must be 0.5 to 3", error.Message);
        }
        finally
        {
            // Restored even when an assertion throws, so that the German culture can't leak into
            // code that runs later on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Good_table_is_parsed_and_a_second_load_returns_the_same_object()
    {
        _folder.Write(Path, Good);
        var library = new ContentLibrary(_folder.Root);

        var first = library.Load<WeightTable>(Path);

        Assert.Equal([1, 3, 5], first.Sheet1.Select(r => r.Weight));
        Assert.Equal(2.5f, first.Sheet1[1].Speed);
        Assert.Equal(1f, first.Sheet1[0].Speed);
        // Callers share one object, so a change made through one reference is seen by every later
        // load.
        Assert.Same(first, library.Load<WeightTable>(Path));
    }

    [Fact]
    public void A_table_that_failed_its_check_is_not_kept_and_loads_once_fixed()
    {
        _folder.Write(Path, """{"Sheet1": [{"Weight": 0}, {"Weight": 1}, {"Weight": 1}]}""");
        var library = new ContentLibrary(_folder.Root);
        Assert.Throws<ContentException>(() => library.Load<WeightTable>(Path));

        // The same library is used again after the file is replaced, so a kept failure or a kept
        // bad table would show here.
        _folder.Write(Path, Good);

        Assert.Equal(3, library.Load<WeightTable>(Path).Sheet1.Count);
    }

    [Fact]
    public void Tables_without_checks_load_as_plain_records()
    {
        // One row with Weight 0 breaks two rules of WeightTable, the row count and the range. It
        // loads here because the checks come with the table type, not with WeightRow.
        _folder.Write("Plain", """{"Sheet1": [{"Weight": 0}]}""");

        var plain = new ContentLibrary(_folder.Root).Load<PlainTable>("Plain");

        Assert.Equal(0, plain.Sheet1[0].Weight);
    }

    public sealed class PlainTable
    {
        public List<WeightRow> Sheet1 = [];
    }
}
