/*
 * Pins down how a SavedKeyRule mends one value and how SavedValueCheck applies rules to a whole
 * set. The theory looks up a rule by name and compares what Mend offers with the expected value,
 * where null means the value may stay as it is. The second test runs the check over a dictionary
 * with the schema below, which hands out the same rules by key.
 */
using CloneGym.Engine.Persistence;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class SavedKeyRuleTests
{
    /// <summary>
    /// Lowest, highest and default value, in that order.
    /// </summary>
    private static readonly SavedKeyRule _level = SavedKeyRule.Int(1, 50, 1);
    private static readonly SavedKeyRule _money = SavedKeyRule.Float(0f, float.MaxValue, 200f);
    private static readonly SavedKeyRule _stamp = SavedKeyRule.Text(text => text.StartsWith("20", StringComparison.Ordinal));

    /// <summary>
    /// A number past a limit goes to that limit, so level 51 becomes 50. A wrong type or a number
    /// that isn't finite goes to the default, so level 7f becomes 1 and not 7. The money rows tell
    /// the two apart: -0.5 is clamped to 0, while NaN becomes 200.
    /// </summary>
    public static TheoryData<string, object, object?> Cases => new()
    {
        { "level", 1, null },
        { "level", 50, null },
        { "level", 0, 1 },
        { "level", -3, 1 },
        { "level", 51, 50 },
        { "level", 9999, 50 },
        { "level", int.MinValue, 1 },
        { "level", 7f, 1 },
        { "level", "7", 1 },
        { "money", 0f, null },
        { "money", 1234.5f, null },
        { "money", float.NaN, 200f },
        { "money", float.PositiveInfinity, 200f },
        { "money", float.NegativeInfinity, 200f },
        { "money", -1e30f, 0f },
        { "money", -0.5f, 0f },
        { "money", 200, 200f },
        { "stamp", "2026-12-22 23:04:05", null },
        { "stamp", "yesterday", "" },
        { "stamp", 5, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_outside_its_rule_is_brought_back_in_or_to_the_default(string rule, object value, object? expected)
    {
        var mended = RuleNamed(rule).Mend(value);

        Assert.Equal(expected, mended?.Value);
    }

    [Fact]
    public void The_check_names_every_broken_key_once_and_passes_the_rest_and_unknown_keys()
    {
        var values = new Dictionary<string, object>
        {
            ["levelBicepCurl"] = 9999,
            ["levelSquat"] = 12,
            ["money"] = float.NaN,
            ["someone else's key"] = -5,
        };

        // Two of the four entries may be reported: 12 lies within 1 to 50, and the last key has no
        // rule, so its -5 is left alone.
        var repairs = SavedValueCheck.Check(values, new Schema());

        Assert.Equal(
            [
                "Saved value \"levelBicepCurl\" is 9999, above 50: 50 is kept instead.",
                "Saved value \"money\" is NaN: 200 is kept instead.",
            ],
            repairs.Select(r => r.LogLine));
    }

    /// <summary>
    /// Names other than the first two get the text rule, so a new rule needs its own arm here.
    /// </summary>
    private static SavedKeyRule RuleNamed(string name) => name switch
    {
        "level" => _level,
        "money" => _money,
        _ => _stamp,
    };

    private sealed class Schema : ISavedKeySchema
    {
        public SavedKeyRule? RuleFor(string key) => key switch
        {
            "money" => _money,
            _ when key.StartsWith("level", StringComparison.Ordinal) => _level,
            _ => null,
        };
    }
}
