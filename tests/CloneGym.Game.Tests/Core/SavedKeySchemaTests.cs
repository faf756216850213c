/*
 * Checks the rules that guard saved values: which keys have one, which values pass and what a bad
 * value is turned into. Single rules are asked through RuleFor and Mend, while whole saves go
 * through SavedValueCheck.Check, where an empty result means that nothing had to change.
 * Reflection over SavedKeys ties the schema to the constants the game declares, so a new constant
 * without a rule fails here.
 */
using System.Reflection;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Core;

namespace CloneGym.Game.Tests.Core;

public sealed class SavedKeySchemaTests
{
    private readonly SavedKeySchema _schema = SavedKeySchema.Instance;

    /// <summary>
    /// Each row holds a key, a saved value and the value expected after mending. A finite number
    /// goes to the nearer end of its range, so level 51 becomes 50 and -3e38 money becomes 0. NaN,
    /// infinite or wrongly typed money goes to 200, the amount a fresh game holds.
    /// </summary>
    public static TheoryData<string, object, object> OutOfRange => new()
    {
        { "levelBicepCurl", 0, 1 },
        { "levelSquat", -3, 1 },
        { "levelDeadlift", 51, 50 },
        { "levelShoulderPress", 9999, 50 },
        { "levelPlayer", 9999, 40 },
        { "levelPlayer", 0, 1 },
        { "levelGrow", 151, 150 },
        { "levelMuscle", 9, 5 },
        { "money", float.NaN, 200f },
        { "money", float.PositiveInfinity, 200f },
        { "money", float.NegativeInfinity, 200f },
        { "money", -3e38f, 0f },
        { "delayFight", 864_042f, 90f },
        { "delayFight", -5f, 0f },
        { "currentToolsArm0", 7, 4 },
        { "CurrentTut", -1, 0 },
        { "sound", 2, 1 },
        { "unlockedCenterMap2", -1, 0 },
        { "offline", "12/22/2026 11:04:05 PM", "" },
        { "money", "lots", 200f },
        { "levelEnemy", 0, 1 },
        { "levelEnemy", 400, 26 },
        { "soundVolume", float.NaN, 1f },
        { "musicVolume", 4f, 1f },
        { "uiScale", 0.1f, 0.8f },
        { "fullScreen", -1, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_saved_value_outside_its_range_is_brought_back_in(string key, object value, object expected)
    {
        var rule = _schema.RuleFor(key);

        Assert.NotNull(rule);
        // If Mend returned null for a value it accepts, the left-out Value would be null and fail
        // against the expected one.
        Assert.Equal(expected, rule.Mend(value)?.Value);
    }

    [Fact]
    public void Every_value_a_fresh_game_would_hold_passes()
    {
        // Some values sit on the edge of what is allowed, such as delayFight at its full 90 and
        // currentSkin at -1, so tightening a range by one step would show here.
        var values = new Dictionary<string, object>
        {
            ["money"] = 200f,
            ["levelPlayer"] = 1,
            ["expPlayer"] = 0,
            ["levelGrow"] = 1,
            ["levelArms"] = 0,
            ["levelMuscle"] = 1,
            ["levelBicepCurl"] = 1,
            ["currentToolsBody2"] = 0,
            ["delayFight"] = 90f,
            ["offline"] = OfflineStamp.Format(new DateTime(2026, 12, 22, 23, 4, 5)),
            ["fight"] = 0,
            ["currentSkin"] = -1,
            ["ShowDemoCamCenterMap1"] = 1,
            ["joingame"] = 12,
            ["levelEnemy"] = 3,
        };

        Assert.Empty(SavedValueCheck.Check(values, _schema));
    }

    [Fact]
    public void A_player_who_has_won_every_chapter_keeps_the_end_view_and_the_fight_end_stamp()
    {
        // 26 is the highest levelEnemy that is kept, the value to which the row with 400 above is
        // brought down.
        var values = new Dictionary<string, object>
        {
            ["levelEnemy"] = 26,
            ["fightEnd"] = OfflineStamp.Format(new DateTime(2026, 12, 22, 23, 4, 5)),
        };

        Assert.Empty(SavedValueCheck.Check(values, _schema));
    }

    [Fact]
    public void Every_fixed_key_the_game_saves_has_a_rule()
    {
        // IsLiteral keeps only const fields, whose values can be read without running any
        // initializer; a static readonly string would not be covered.
        var keys = typeof(SavedKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!);

        Assert.DoesNotContain(keys, key => _schema.RuleFor(key) is null);
    }

    [Fact]
    public void The_nine_exercises_the_nine_clone_slots_and_both_arenas_have_their_keys()
    {
        var keys = _schema.Keys.ToHashSet();

        Assert.Equal(9, keys.Count(k => k.StartsWith("currentTools", StringComparison.Ordinal)));
        Assert.Equal(2, keys.Count(k => k.StartsWith("unlocked", StringComparison.Ordinal)));
        Assert.Equal(2, keys.Count(k => k.StartsWith("ShowDemoCam", StringComparison.Ordinal)));
        // These six keys also start with "level" but belong to no exercise. Another key of that
        // kind must be listed here, or the count of nine breaks.
        string[] notExercises = ["levelMuscle", "levelArms", "levelLegs", "levelGrow", "levelPlayer", "levelEnemy"];
        Assert.Equal(9, keys.Count(k => k.StartsWith("level", StringComparison.Ordinal) && !notExercises.Contains(k)));
    }
}
