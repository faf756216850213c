/*
 * Loads the shipped tables from the content folder and checks the rules of balance and order the
 * game data has to keep. The first tests cover the table registry and compare the compiled JSON
 * readers with reflection. The rest walk through the exercise, character, tournament, name and
 * costume rows, mostly by comparing neighbours. Failure messages name the level, slot or opponent,
 * so a bad cell in the data can be found quickly.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using CloneGym.Engine.Content;
using CloneGym.Game.Core;

namespace CloneGym.Game.Tests.Core;

/// <summary>The tables the game ships with, read from the content folder beside the tests.</summary>
public sealed class ShippedContentTests
{
    private readonly ContentLibrary _content = ContentLibrary.ForAppFolder(MasterDataJson.Default);

    [Fact]
    public void Every_registered_table_loads_and_passes_its_checks()
    {
        // The list is compared in order, so adding, removing or moving a registered table means
        // changing it here too.
        Assert.Equal(
            ["MasterData/Data", "MasterData/DataChar", "MasterData/Tournament", "MasterData/FakeName", "MasterData/CostumeData"],
            MasterDataRegistry.Tables.Select(t => t.Path));

        foreach (var table in MasterDataRegistry.Tables)
        {
            Assert.IsType(table.Type, table.Load(_content));
        }
    }

    // The natively compiled build reads the tables only through the metadata made at compile
    // time: a table missing from it, or a column it reads differently, would show there alone.
    [Fact]
    public void The_compiled_table_readers_read_every_table_as_reflection_does()
    {
        var reflected = ContentLibrary.ForAppFolder();
        // Both copies are written out with these same reflection options, so a difference in the
        // text comes from what was loaded and not from how it was printed. IncludeFields brings
        // public fields into the comparison.
        var options = new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        foreach (var table in MasterDataRegistry.Tables)
        {
            Assert.NotNull(MasterDataJson.Default.GetTypeInfo(table.Type));
            Assert.Equal(
                JsonSerializer.Serialize(table.Load(reflected), table.Type, options),
                JsonSerializer.Serialize(table.Load(_content), table.Type, options));
        }
    }

    public static TheoryData<string> BodyParts => [nameof(Data.Arms), nameof(Data.Legs), nameof(Data.Body)];

    [Theory]
    [MemberData(nameof(BodyParts))]
    public void Each_exercise_level_costs_more_and_takes_a_little_longer_than_the_last(string part)
    {
        var rows = Rows(part);
        Assert.Equal(Data.MaxLevel, rows.Count);

        for (var slot = 0; slot < 3; slot++)
        {
            // Turns the slot's columns into one record for each level, so that the same
            // comparisons serve all three slots.
            var takes = rows.Select(r => r.ToTakeData(slot)).ToList();
            for (var k = 0; k + 1 < takes.Count; k++)
            {
                // k counts from zero, so next is level k + 2, the number the messages give.
                var (now, next) = (takes[k], takes[k + 1]);
                Assert.True(next.price > now.price, $"{part} slot {slot} price at level {k + 2}");
                Assert.True(next.income > now.income, $"{part} slot {slot} income at level {k + 2}");
                Assert.True(next.exp >= now.exp, $"{part} slot {slot} exp at level {k + 2}");
                // Price divided by income is the number of repetitions that pay for a level: a
                // price of 100 at 10 each takes 10. Price must grow at least as fast as income, or
                // a later level would be quicker to afford than the one before.
                Assert.True(
                    next.price / next.income >= now.price / now.income,
                    $"{part} slot {slot}: level {k + 2} takes fewer repetitions than level {k + 1}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BodyParts))]
    public void Exercise_rows_start_affordable_and_higher_slots_cost_and_pay_more(string part)
    {
        var rows = Rows(part);

        // A fresh player has 200 money and must be able to buy the first level of slot One at once.
        Assert.InRange(rows[0].Price1, 20f, 60f);
        for (var k = 0; k < rows.Count; k++)
        {
            var r = rows[k];
            Assert.Equal(k + 1, r.Level);
            // Weight goes up by one after each ten levels: k = 9, level 10, still has weight 1,
            // and k = 10, level 11, has weight 2.
            Assert.Equal((k / 10) + 1, r.Weight);
            Assert.True(r.Exp1 >= 1, $"{part} level {k + 1} pays no experience");
            Assert.True(r.Price1 < r.Price2 && r.Price2 < r.Price3, $"{part} level {k + 1} prices by slot");
            Assert.True(r.Income1 < r.Income2 && r.Income2 < r.Income3, $"{part} level {k + 1} incomes by slot");
        }
    }

    [Fact]
    public void Character_rows_grow_with_the_level_through_all_five_body_forms()
    {
        var rows = _content.Load<DataChar>(DataChar.ResourcePath).Sheet1;

        Assert.Equal(DataChar.MaxLevel, rows.Count);
        Assert.Equal(Enumerable.Range(1, 150), rows.Select(r => r.LevelPart));
        // Distinct keeps the order of first appearance, so this shows that no form is skipped;
        // together with the loop below, which forbids a drop, each form fills one unbroken run of
        // rows.
        Assert.Equal([1, 2, 3, 4, 5], rows.Select(r => r.LevelMuscle).Distinct());
        for (var k = 0; k + 1 < rows.Count; k++)
        {
            Assert.True(rows[k + 1].LevelMuscle >= rows[k].LevelMuscle, $"muscle level drops at level {k + 2}");
            Assert.True(rows[k + 1].Attack >= rows[k].Attack, $"attack drops at level {k + 2}");
            Assert.True(rows[k + 1].HP >= rows[k].HP, $"health drops at level {k + 2}");
            // Speed must rise strictly, while attack, health and muscle level may stay level
            // between neighbours.
            Assert.True(rows[k + 1].Speed > rows[k].Speed, $"speed does not rise at level {k + 2}");
        }

        Assert.Equal(1f, rows[0].Speed);
        Assert.InRange(rows[149].Speed, 2.5f, 3.5f);
    }

    [Fact]
    public void Each_tournament_ends_with_its_toughest_and_best_paid_chapter()
    {
        var rows = _content.Load<Tournament>(Tournament.ResourcePath).Sheet1;
        Assert.Equal(Tournament.MinChapters, rows.Count);
        // A win has to pay at least three times what a loss pays, and a loss must still pay
        // something.
        Assert.All(rows, r => Assert.True(r.Win >= 3 * r.Lose && r.Lose > 0, r.oppName));
        Assert.Equal(rows.Count, rows.Select(r => r.oppName).Distinct().Count());

        // Rows are grouped by position alone, so their order in the table decides which tournament
        // a chapter belongs to and which one is its boss.
        var tournaments = rows.Chunk(Tournament.ChaptersPerTournament).ToList();
        foreach (var t in tournaments)
        {
            var (boss, rest) = (t[^1], t[..^1]);
            // The boss must beat each other chapter in health, attack and reward, not just the one
            // before it.
            Assert.All(rest, r => Assert.True(boss.HP > r.HP && boss.Attack > r.Attack && boss.Win > r.Win, boss.oppName));
            for (var k = 0; k + 1 < rest.Length; k++)
            {
                Assert.True(rest[k + 1].HP > rest[k].HP && rest[k + 1].Win > rest[k].Win, rest[k + 1].oppName);
            }
        }

        for (var t = 0; t + 1 < tournaments.Count; t++)
        {
            // The opener is measured against the last chapter before the previous boss, at ^2,
            // because a boss stands out from its own tournament and the next opener may be weaker
            // than it.
            Assert.True(tournaments[t + 1][0].HP > tournaments[t][^2].HP, $"tournament {t + 2} opens weaker than tournament {t + 1}");
            Assert.True(tournaments[t + 1][^1].Win > tournaments[t][^1].Win, $"boss of tournament {t + 2}");
        }
    }

    [Fact]
    public void Fake_names_are_distinct_and_carry_two_letter_flag_codes_of_many_countries()
    {
        var rows = _content.Load<FakeName>(FakeName.ResourcePath).fakeName;

        Assert.True(rows.Count >= 60);
        Assert.Equal(rows.Count, rows.Select(r => r.Name).Distinct().Count());
        // Codes must be exactly two lower-case letters; the pattern checks the form, not that the
        // country exists.
        Assert.All(rows, r => Assert.Matches("^[a-z]{2}$", r.Country));
        Assert.True(rows.Select(r => r.Country).Distinct().Count() >= 12);
    }

    [Fact]
    public void Costumes_are_five_rows_numbered_from_zero()
    {
        var rows = _content.Load<CostumeData>(CostumeData.ResourcePath).Sheet1;

        // Ids equal row positions, and the next check holds trouser, hair and beard to the same
        // number, so one id describes a whole costume.
        Assert.Equal([0, 1, 2, 3, 4], rows.Select(r => r.id));
        Assert.All(rows, r => Assert.True(r.trouser == r.id && r.hair == r.id && r.beard == r.id));
    }

    private List<Entity> Rows(string part)
    {
        var data = _content.Load<Data>(Data.ResourcePath);
        // Any name other than Arms or Legs falls through to Body, so a new body part needs an arm
        // here as well as an entry in BodyParts.
        return part switch
        {
            nameof(Data.Arms) => data.Arms,
            nameof(Data.Legs) => data.Legs,
            _ => data.Body,
        };
    }
}
