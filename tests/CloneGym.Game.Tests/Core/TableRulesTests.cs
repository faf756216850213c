/*
 * Checks the load-time rules of the master-data tables and of the battle map's bot groups, and how
 * an exercise row maps its columns to slots. The table test parses a shipped JSON table, damages
 * it through Break, writes it to a private temp folder through WriteCopy, then loads the registry
 * from there and compares the whole exception message. BrokenTables and Break are joined only by
 * their label strings, so a new case needs an entry in both. The bot-group and slot tests build
 * their objects in memory and leave the disk alone.
 */
using System.Text.Json.Nodes;
using CloneGym.Engine.Content;
using CloneGym.Game.Core;

namespace CloneGym.Game.Tests.Core;

/// <summary>Each table's rules, shown by breaking one value of the shipped content in a copy of it.</summary>
public sealed class TableRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder
    /// and parallel runs cannot collide. This only forms the path; WriteCopy creates the folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "clonegym-rules-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The in-memory tests never create the folder, and deleting a directory that does not
        // exist would throw.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    /// <summary>
    /// The columns are the table's file name, the label Break switches on, and the message after
    /// the file path. Row numbers count from 0 while levels and chapters count from 1, so row 12 is
    /// level 13. Messages are compared in full, so rewording a rule means changing its line here
    /// too.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTables => new()
    {
        { "DataChar", "LevelMuscle 0", "Sheet1 row 12 (level 13): LevelMuscle is 0, must be 1 to 5" },
        { "DataChar", "LevelMuscle 6", "Sheet1 row 149 (level 150): LevelMuscle is 6, must be 1 to 5" },
        { "DataChar", "149 rows", "Sheet1 has 149 rows, needs at least 150" },
        { "Data", "Weight 0", "Legs row 7 (level 8): Weight is 0, must be 1 to 5" },
        { "Data", "Weight 6", "Body row 49 (level 50): Weight is 6, must be 1 to 5" },
        { "Data", "49 arm rows", "Arms has 49 rows, needs at least 50" },
        { "Tournament", "24 rows", "Sheet1 has 24 rows, needs at least 25" },
        { "Tournament", "no name", "Sheet1 row 4 (chapter 5): oppName is empty" },
        { "FakeName", "no rows", "fakeName has 0 rows, needs at least 1" },
        { "FakeName", "no country", "fakeName row 3: Country is empty" },
        { "CostumeData", "missing list", "Sheet1 is missing" },
        { "Data", "no price", "Arms row 3: Price2 is missing" },
        { "Data", "negative price", "Legs row 10 (level 11): Price1 is -40, must be above 0" },
        { "Data", "free upgrade", "Body row 0 (level 1): Price3 is 0, must be above 0" },
        { "Data", "negative income", "Arms row 5 (level 6): Income2 is -7, must be a number of at least 0" },
        { "Data", "negative experience", "Body row 2 (level 3): Exp1 is -2, must be at least 0" },
        { "Data", "price 1e39", "Arms row 20 (level 21): Price3 is Infinity, must be above 0" },
        { "Data", "levels out of order", "Legs row 4 (level 5): Level is 6, must be 5 (rows go in order, one per level)" },
        { "Data", "level twice", "Arms row 1 (level 2): Level is 1, must be 2 (rows go in order, one per level)" },
        { "DataChar", "negative health", "Sheet1 row 40 (level 41): HP is -100, must be at least 1" },
        { "DataChar", "form goes down", "Sheet1 row 100 (level 101): LevelMuscle is 1, below the row before (5)" },
        { "DataChar", "no attack", "Sheet1 row 7: Attack is missing" },
        { "Tournament", "negative reward", "Sheet1 row 3 (chapter 4): Win is -1, must be a number of at least 0" },
        { "Tournament", "chapters out of order", "Sheet1 row 2 (chapter 3): Level is 8, must be above the row before (8)" },
        { "Tournament", "negative health", "Sheet1 row 0 (chapter 1): HP is -5, must be at least 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void Broken_table_names_its_file_row_and_field(string table, string breakage, string expected)
    {
        var json = JsonNode.Parse(File.ReadAllText(ShippedFile(table)))!;
        Break(json, breakage);
        WriteCopy(table, json.ToJsonString());

        var library = new ContentLibrary(_root, MasterDataJson.Default);
        var error = Assert.Throws<ContentException>(() => MasterDataRegistry.LoadAll(library));

        // The message is expected to carry an absolute path with forward slashes, so backslashes
        // are replaced to give the same text on Windows.
        var file = Path.GetFullPath(Path.Combine(_root, "MasterData", table + ".json")).Replace('\\', '/');
        Assert.Equal($"{file}: {expected}", error.Message);
    }

    [Fact]
    public void An_empty_costume_table_is_allowed()
    {
        // An empty list has to load, whereas the "missing list" case above, where the list is
        // null, has to fail. Only the costume table is loaded here, so no other table's rules take
        // part.
        WriteCopy("CostumeData", """{"Sheet1": []}""");

        Assert.Empty(new ContentLibrary(_root, MasterDataJson.Default).Load<CostumeData>(CostumeData.ResourcePath).Sheet1);
    }

    /// <summary>
    /// A null third value means the group must be accepted. The limits fit a range whose upper end
    /// is left out: 40 to 41 is the narrowest valid group, 12 to 12 is refused as empty, and 151 is
    /// one above the 150 character levels.
    /// </summary>
    public static TheoryData<int, int, string?> BotGroups => new()
    {
        { 1, 151, null },
        { 40, 41, null },
        { 0, 10, "BattleGroundManager: map1 row 1: minLevel is 0, must be at least 1" },
        { 5, 152, "BattleGroundManager: map1 row 1: maxLevel is 152, must be at most 151" },
        { 12, 12, "BattleGroundManager: map1 row 1: minLevel is 12, must be below maxLevel (12)" },
        { 20, 10, "BattleGroundManager: map1 row 1: minLevel is 20, must be below maxLevel (10)" },
    };

    [Theory]
    [MemberData(nameof(BotGroups))]
    public void Bot_groups_draw_levels_from_one_to_the_top_character_level(int minLevel, int maxLevel, string? expected)
    {
        // The group under test comes second behind a valid one, so the expected "row 1" also
        // proves that the index is reported and that checking goes on past the first row.
        DataMap[] map1 =
        [
            new() { num = 3, minLevel = 1, maxLevel = 5 },
            new() { num = 2, minLevel = minLevel, maxLevel = maxLevel },
        ];

        // Record.Exception returns null when nothing is thrown, which lets one body serve both the
        // accepted and the refused cases.
        var error = Record.Exception(() => DataMap.Check(map1, "BattleGroundManager", "map1"));

        if (expected is null)
        {
            Assert.Null(error);
        }
        else
        {
            Assert.Equal(expected, Assert.IsType<ContentException>(error).Message);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_bot_group_of_no_bots_is_refused_naming_its_row_and_field(int num)
    {
        DataMap[] map2 = [new() { num = 2, minLevel = 1, maxLevel = 5 }, new() { num = num, minLevel = 1, maxLevel = 5 }];

        var error = Assert.Throws<ContentException>(() => DataMap.Check(map2, "BattleGroundManager", "map2"));

        Assert.Equal($"BattleGroundManager: map2 row 1: num is {num}, must be at least 1", error.Message);
    }

    [Fact]
    public void An_arena_with_no_bot_groups_passes_but_a_missing_array_does_not()
    {
        // There is no assert on this call because an exception would itself fail the test.
        DataMap.Check([], "BattleGroundManager", "map2");

        var error = Assert.Throws<ContentException>(() => DataMap.Check(null, "BattleGroundManager", "map2"));
        Assert.Equal("BattleGroundManager: map2 is missing", error.Message);
    }

    [Theory]
    [InlineData(0, 10f, 1f, 1)]
    [InlineData(1, 20f, 2f, 2)]
    [InlineData(2, 30f, 3f, 3)]
    public void An_exercise_slot_takes_its_own_price_income_and_experience_columns(int slot, float price, float income, int exp)
    {
        // Every slot has its own values, so reading a neighbour's column would show. Slots count
        // from 0 and columns from 1: slot 1 must give Price2 = 20, Income2 = 2 and Exp2 = 2, while
        // Weight 4 is shared by the three slots.
        var row = new Entity
        {
            Weight = 4,
            Price1 = 10,
            Income1 = 1,
            Exp1 = 1,
            Price2 = 20,
            Income2 = 2,
            Exp2 = 2,
            Price3 = 30,
            Income3 = 3,
            Exp3 = 3,
        };

        var take = row.ToTakeData(slot);

        Assert.Equal((4, price, income, exp), (take.weight, take.price, take.income, take.exp));
    }

    /// <summary>
    /// Reads the content folder beside the test binaries, so the shipped tables must be copied to
    /// the build output.
    /// </summary>
    private static string ShippedFile(string table) =>
        Path.Combine(AppContext.BaseDirectory, "content", "MasterData", table + ".json");

    /// <summary>
    /// Changes the parsed tree in place. An unknown label throws, so a misspelt case fails with its
    /// own name.
    /// </summary>
    private static void Break(JsonNode json, string breakage)
    {
        switch (breakage)
        {
            case "LevelMuscle 0": json["Sheet1"]![12]!["LevelMuscle"] = 0; break;
            case "LevelMuscle 6": json["Sheet1"]![149]!["LevelMuscle"] = 6; break;
            case "149 rows": json["Sheet1"]!.AsArray().RemoveAt(149); break;
            case "Weight 0": json["Legs"]![7]!["Weight"] = 0; break;
            case "Weight 6": json["Body"]![49]!["Weight"] = 6; break;
            // Dropping the first row also shifts every level by one, yet the expected message is
            // about the count, so the row count has to be checked before the level order.
            case "49 arm rows": json["Arms"]!.AsArray().RemoveAt(0); break;
            case "24 rows": json["Sheet1"]!.AsArray().RemoveAt(24); break;
            case "no name": json["Sheet1"]![4]!["oppName"] = ""; break;
            case "no rows": json["fakeName"]!.AsArray().Clear(); break;
            // A single space, because a text of nothing but blanks must be refused as empty too.
            case "no country": json["fakeName"]![3]!["Country"] = " "; break;
            case "missing list": json["Sheet1"] = null; break;
            // Removes the key instead of writing 0, since an absent price is reported as missing
            // and a zero price as out of range.
            case "no price": json["Arms"]![3]!.AsObject().Remove("Price2"); break;
            case "negative price": json["Legs"]![10]!["Price1"] = -40; break;
            case "free upgrade": json["Body"]![0]!["Price3"] = 0; break;
            case "negative income": json["Arms"]![5]!["Income2"] = -7; break;
            case "negative experience": json["Body"]![2]!["Exp1"] = -2; break;
            // 1e39 is above the largest float, about 3.4e38, so it is read as Infinity. Parsing it
            // as JSON puts the number into the copy as written.
            case "price 1e39": json["Arms"]![20]!["Price3"] = JsonNode.Parse("1e39"); break;
            case "levels out of order": json["Legs"]![4]!["Level"] = 6; break;
            case "level twice": json["Arms"]![1]!["Level"] = 1; break;
            // Two tables share this label, and only the character table's rows have LevelPart. The
            // guarded case must stay first, since the plain one below takes whatever is left, here
            // the tournament table.
            case "negative health" when json["Sheet1"]![0]!["LevelPart"] is not null: json["Sheet1"]![40]!["HP"] = -100; break;
            case "negative health": json["Sheet1"]![0]!["HP"] = -5; break;
            case "form goes down": json["Sheet1"]![100]!["LevelMuscle"] = 1; break;
            case "no attack": json["Sheet1"]![7]!.AsObject().Remove("Attack"); break;
            case "negative reward": json["Sheet1"]![3]!["Win"] = -1; break;
            // The row before already holds 8, so this writes an equal value and shows that
            // chapters must strictly rise.
            case "chapters out of order": json["Sheet1"]![2]!["Level"] = 8; break;
            default: throw new ArgumentException(breakage);
        }
    }

    // The other tables are copied unchanged, so the whole registry runs and the broken one is named.
    private void WriteCopy(string table, string json)
    {
        var folder = Path.Combine(_root, "MasterData");
        Directory.CreateDirectory(folder);
        foreach (var shipped in Directory.GetFiles(Path.GetDirectoryName(ShippedFile(table))!, "*.json"))
        {
            File.Copy(shipped, Path.Combine(folder, Path.GetFileName(shipped)), overwrite: true);
        }

        // Has to come after the loop, which has just copied the intact version of this same table
        // and would otherwise overwrite the broken one.
        File.WriteAllText(Path.Combine(folder, table + ".json"), json);
    }
}
